namespace Wakeline.Game.UI;

/// <summary>
/// Marks a label the code fills with a value (a number, a clock, a boat's or a player's name, a
/// key cap): what it shows is no text of the language table, so no translation is missing there.
/// </summary>
public sealed class ValueLabel : Component
{
}
