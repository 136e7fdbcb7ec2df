using System.Text.Json;

namespace Wakeline.Services.Data;

/// <summary>The one JSON form of the server's files and answers: camel-case keys, indented files.</summary>
static class Json
{
    public static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 16,
    };
}
