namespace Wakeline.Tests.Audio;

/// <summary>A content folder of the test's own; Content.Root is put back afterwards.</summary>
public sealed class ContentScope : IDisposable
{
    readonly string _previous = Content.Root;

    public ContentScope()
    {
        Root = Path.Combine(Path.GetTempPath(), "wakeline-audio-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        Content.Root = Root;
    }

    public string Root { get; }

    public void Add(string relPath, byte[] bytes)
    {
        var full = Path.Combine(Root, relPath.Replace('/', Path.DirectorySeparatorChar));
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
    }

    public void Dispose()
    {
        Content.Root = _previous;
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}
