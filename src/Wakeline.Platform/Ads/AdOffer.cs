using System.Globalization;
using System.Text.Json;
using Wakeline.Engine.Graphics;

namespace Wakeline.Platform.Ads;

/// <summary>
/// The ad server's answer to a load before its picture is fetched. Parsing is strict about what
/// the ad needs (an id, a game with a name, a picture link) and bounds the times it is given.
/// </summary>
internal sealed record AdOffer(string Id, AdGame Game, string PicturePath, string Cta, float SkipSeconds, float LengthSeconds)
{
    /// <summary>No ad runs longer than this, whatever the server says.</summary>
    public const float MaxSeconds = 120f;

    const int MaxTextLength = 200;

    static readonly JsonSerializerOptions Json = new() { PropertyNameCaseInsensitive = true, MaxDepth = 8 };
    static readonly Color FallbackColour = Color.Hex(0x1F8FB5);

    sealed record Wire(string? Id, string? Kind, WireGame? Game, string? Picture, string? Cta, double? SkipSeconds, double? LengthSeconds);

    sealed record WireGame(string? PackageId, string? Name, string? Tagline, string? Colour);

    /// <summary>The offer in <paramref name="json"/>, or null and why it is not one.</summary>
    public static AdOffer? Parse(string? json, out string? problem)
    {
        Wire? wire;
        try
        {
            wire = string.IsNullOrWhiteSpace(json) ? null : JsonSerializer.Deserialize<Wire>(json, Json);
        }
        catch (JsonException e)
        {
            problem = "the answer is not JSON: " + e.Message;
            return null;
        }
        if (wire is null || string.IsNullOrWhiteSpace(wire.Id) || wire.Game is null || string.IsNullOrWhiteSpace(wire.Game.Name)
            || string.IsNullOrWhiteSpace(wire.Picture))
        {
            problem = "the answer lacks an id, a game name or a picture";
            return null;
        }
        problem = null;
        var g = wire.Game;
        var game = new AdGame(Clip(g.PackageId), Clip(g.Name), Clip(g.Tagline), ParseColour(g.Colour));
        return new AdOffer(Clip(wire.Id), game, wire.Picture, Clip(wire.Cta), Seconds(wire.SkipSeconds, 5), Seconds(wire.LengthSeconds, 15));
    }

    static string Clip(string? s)
    {
        s = (s ?? "").Trim();
        return s.Length <= MaxTextLength ? s : s[..MaxTextLength];
    }

    static float Seconds(double? value, float fallback) =>
        value is double v && double.IsFinite(v) ? (float)Math.Clamp(v, 0, MaxSeconds) : fallback;

    static Color ParseColour(string? hex)
    {
        if (hex is { Length: 7 } && hex[0] == '#'
            && uint.TryParse(hex.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint rgb))
            return Color.Hex(rgb);
        return FallbackColour;
    }
}
