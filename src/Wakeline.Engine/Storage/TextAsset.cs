using System.Text;

namespace Wakeline.Engine.Storage;

/// <summary>A text resource (a language table, a packed configuration): its bytes and their UTF-8 text.</summary>
public sealed class TextAsset
{
    // The lookup order for a resource path given without its extension.
    static readonly string[] Extensions = ["", ".txt", ".tsv", ".json", ".csv"];

    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    readonly byte[] _bytes;
    string? _text;

    public TextAsset(string name, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(bytes);
        this.name = name;
        _bytes = bytes;
    }

    public TextAsset(string name, string text) : this(name, Utf8.GetBytes(text)) => _text = text;

    /// <summary>The resource's name: the last part of its path, without extension.</summary>
    public string name { get; }

    /// <summary>The raw bytes. Shared, not copied: treat as read-only.</summary>
    public byte[] bytes => _bytes;

    /// <summary>The bytes as UTF-8, a leading byte-order mark dropped; line endings are left exactly as stored.</summary>
    public string text => _text ??= Decode(_bytes);

    public override string ToString() => text;

    /// <summary>The built-in loader: the first of path, path.txt, .tsv, .json, .csv that exists under Content.</summary>
    internal static TextAsset? LoadFromContent(string path)
    {
        foreach (var extension in Extensions)
        {
            var candidate = path + extension;
            if (Content.TryReadAllBytes(candidate, out var content))
                return new TextAsset(NameOf(path), content);
            // A rejected path stays rejected whatever is appended; one log line is enough.
            if (ContentPath.Problem(candidate) is not null)
                return null;
        }
        return null;
    }

    static string NameOf(string path)
    {
        var slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }

    static string Decode(byte[] content)
    {
        ReadOnlySpan<byte> span = content;
        ReadOnlySpan<byte> bom = [0xEF, 0xBB, 0xBF];
        if (span.StartsWith(bom))
            span = span[bom.Length..];
        return Utf8.GetString(span);
    }
}
