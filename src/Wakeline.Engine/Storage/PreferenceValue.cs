namespace Wakeline.Engine.Storage;

/// <summary>One stored preference: an int or a string, never both.</summary>
readonly record struct PreferenceValue(string? Text, int Number)
{
    public bool IsString => Text is not null;

    public static PreferenceValue Of(int number) => new(null, number);

    public static PreferenceValue Of(string text) => new(text, 0);
}
