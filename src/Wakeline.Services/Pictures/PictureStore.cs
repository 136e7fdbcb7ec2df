using System.Collections.Concurrent;
using Wakeline.Services.Store;

namespace Wakeline.Services.Pictures;

/// <summary>
/// The pictures the server draws, each painted when first asked for and then served from
/// memory; an app's pictures are painted again when what they show of it changes in apps.json.
/// </summary>
sealed class PictureStore
{
    const int MaxKept = 96;

    static readonly Rgb Sunset = new(0.86f, 0.45f, 0.25f);
    static readonly Rgb FallbackColour = new(0.16f, 0.5f, 0.66f);

    // A picture depends on nothing but its key, so every server of the process (the tests run
    // many) shares the paintings; a request that finds one being painted waits for it.
    static readonly ConcurrentDictionary<string, Lazy<byte[]>> Shared = new(StringComparer.Ordinal);

    static readonly SemaphoreSlim PaintFew = new(2, 2);

    readonly ConcurrentDictionary<string, Lazy<byte[]>> _kept = Shared;

    /// <summary>The exit page's picture: the harbour light and a boat heading home.</summary>
    public byte[] Exit(bool portrait) => Keep(portrait ? "exit:portrait" : "exit:landscape", () => portrait
        ? PosterPainter.Png(540, 960, Sunset,
            [new(Silhouette.Lighthouse, 0.24f, 0.26f), new(Silhouette.Speedboat, 0.64f, 0.6f)])
        : PosterPainter.Png(960, 540, Sunset,
            [new(Silhouette.Lighthouse, 0.18f, 0.13f), new(Silhouette.Speedboat, 0.6f, 0.36f)]));

    /// <summary>An app's store picture: its colour and its shape.</summary>
    public byte[] App(AppEntry app) => Keep($"app:{app.PackageId}:{app.Colour}:{app.Silhouette}", () =>
    {
        var shape = Silhouette.ByName(app.Silhouette);
        return PosterPainter.Png(640, 360, Rgb.Parse(app.Colour, FallbackColour), [new(shape, 0.5f, shape.Width)]);
    });

    /// <summary>An ad's full-screen creative: the app's colour, its shape large and off-centre, a small other one far out.</summary>
    public byte[] Ad(AppEntry app) => Keep($"ad:{app.PackageId}:{app.Colour}:{app.Silhouette}", () =>
    {
        var shape = Silhouette.ByName(app.Silhouette);
        var far = shape == Silhouette.Lighthouse ? Silhouette.Speedboat : Silhouette.Lighthouse;
        return PosterPainter.Png(960, 540, Rgb.Parse(app.Colour, FallbackColour),
            [new(far, 0.88f, far.Width * 0.4f), new(shape, 0.36f, shape.Width * 1.25f)]);
    });

    /// <summary>
    /// A piece of an app's promotion material (<see cref="PromoKind"/>). A game asks for a whole
    /// set at once; they are painted two at a time on workers, so the server inside the game
    /// takes a core or two from it for a moment, never all of them.
    /// </summary>
    public async Task<byte[]> PromoAsync(AppEntry app, PromoKind kind, CancellationToken ct)
    {
        var picture = Kept(PromoKey(app, kind), () => PaintPromo(app, kind));
        if (picture.IsValueCreated)
            return picture.Value;
        await PaintFew.WaitAsync(ct);
        try
        {
            return await Task.Run(() => picture.Value, CancellationToken.None);
        }
        finally
        {
            PaintFew.Release();
        }
    }

    static string PromoKey(AppEntry app, PromoKind kind) =>
        $"promo:{kind}:{app.PackageId}:{app.Colour}:{app.Silhouette}:{app.Name}:{app.Developer}:{app.Description}";

    static byte[] PaintPromo(AppEntry app, PromoKind kind)
    {
        var game = new PromoPainter.Game(app.Name, app.Description, app.Developer, Rgb.Parse(app.Colour, FallbackColour), Silhouette.ByName(app.Silhouette));
        return kind switch
        {
            PromoKind.LargeLandscape => PromoPainter.Large(game, portrait: false),
            PromoKind.LargePortrait => PromoPainter.Large(game, portrait: true),
            PromoKind.Icon => PromoPainter.Icon(game),
            PromoKind.MenuAdLandscape => PromoPainter.MenuAd(game, portrait: false),
            PromoKind.MenuAdPortrait => PromoPainter.MenuAd(game, portrait: true),
            _ => PromoFilm.Gif(game),
        };
    }

    byte[] Keep(string key, Func<byte[]> paint) => Kept(key, paint).Value;

    Lazy<byte[]> Kept(string key, Func<byte[]> paint)
    {
        if (_kept.Count >= MaxKept && !_kept.ContainsKey(key))
            _kept.Clear(); // a tester cycling colours must not grow this without end
        return _kept.GetOrAdd(key, _ => new Lazy<byte[]>(paint));
    }
}
