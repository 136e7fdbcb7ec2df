#:package StbImageSharp@2.30.16
// Whether two PNG files show the same picture, whatever their encoding (palette or not,
// compression level): exit 0 when every pixel is the same, 1 when the pictures differ, 2 when
// a file cannot be read. The screenshot script keeps a committed picture when it is the same.
using StbImageSharp;

if (args.Length != 2)
{
    Console.Error.WriteLine("usage: dotnet run SamePixels.cs A.png B.png");
    return 2;
}
try
{
    var a = Decode(args[0]);
    var b = Decode(args[1]);
    return a.Width == b.Width && a.Height == b.Height && a.Data.AsSpan().SequenceEqual(b.Data) ? 0 : 1;
}
catch (Exception e) when (e is IOException or InvalidOperationException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"SamePixels: {e.Message}");
    return 2;
}

static ImageResult Decode(string path) => ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
