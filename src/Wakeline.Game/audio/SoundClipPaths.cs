namespace Wakeline.Game.Audio;

/// <summary>The resource path of every clip, built once so a lookup never builds a string.</summary>
public static class SoundClipPaths
{
    public const string Folder = "SOUNDS/";

    static readonly string[] Paths = Build();

    /// <summary>How many clip values there are (the size of the clip cache).</summary>
    public static int Count => Paths.Length;

    /// <summary>"SOUNDS/SD_MENU_BG" for SD_MENU_BG; null for a value that is no clip.</summary>
    public static string? Of(SOUND_CLIP clip) => (uint)clip < (uint)Paths.Length ? Paths[(int)clip] : null;

    static string[] Build()
    {
        var values = Enum.GetValues<SOUND_CLIP>();
        int count = 0;
        foreach (var v in values)
            count = Math.Max(count, (int)v + 1);
        var paths = new string[count];
        foreach (var v in values)
            paths[(int)v] = Folder + v.ToString();
        return paths;
    }
}
