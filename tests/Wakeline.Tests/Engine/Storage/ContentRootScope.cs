namespace Wakeline.Tests.Engine.Storage;

/// <summary>A content folder of the test's own, with one file outside it to try to reach; puts Content.Root back.</summary>
public sealed class ContentRootScope : IDisposable
{
    readonly string _previousRoot;
    readonly TempFolder _temp = new();

    public ContentRootScope()
    {
        TestEngine.Ensure();
        _previousRoot = Content.Root;
        Root = _temp.File("content");
        Directory.CreateDirectory(Root);
        File.WriteAllText(_temp.File("secret.txt"), "outside the content folder");
        File.WriteAllText(_temp.File("secret"), "outside the content folder");
        Content.Root = Root;
    }

    public string Root { get; }

    /// <summary>Put a file under the content folder; <paramref name="relPath"/> uses '/'.</summary>
    public string Add(string relPath, byte[] bytes)
    {
        var full = Path.Combine(Root, relPath.Replace('/', Path.DirectorySeparatorChar));
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
        return full;
    }

    public string Add(string relPath, string text) => Add(relPath, System.Text.Encoding.UTF8.GetBytes(text));

    public void Dispose()
    {
        Content.Root = _previousRoot;
        _temp.Dispose();
    }
}
