using Wakeline.Engine.UI;

namespace Wakeline.Tests.Game.Localization;

/// <summary>
/// A label of a built scene that shows a key of the language table: where it was met, the label
/// itself (its box, size and wrapping), its key, whether the code puts values in the key's places,
/// and what the code writes before the key's text (an amount).
/// </summary>
public sealed record TextBox(string Scene, string Path, Text Label, string Key, bool Filled, string Before = "");
