using Wakeline.Shaping;

namespace Wakeline.Tests.Shaping;

/// <summary>The fonts packed with the game, as the build copies them, opened once for every test here.</summary>
public static class CommittedFonts
{
    static readonly Lazy<TextShaper> _shaper = new(() =>
        TextShaper.TryLoad() is { } s ? s : throw new InvalidOperationException("the packed fonts cannot be read"));

    public static TextShaper Shaper => _shaper.Value;

    public static FontFile Font(TextFont font) => Shaper.Fonts.Get(font) ?? throw new InvalidOperationException($"{font} cannot be read");

    /// <summary>The repository's root, found from the test's build folder.</summary>
    public static string RepositoryRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Wakeline.slnx")))
                    return dir.FullName;
            throw new InvalidOperationException("no Wakeline.slnx above " + AppContext.BaseDirectory);
        }
    }
}
