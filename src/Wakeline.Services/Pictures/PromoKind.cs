namespace Wakeline.Services.Pictures;

/// <summary>The pieces of promotion material each of the maker's games has.</summary>
enum PromoKind
{
    /// <summary>The slider's large picture for a landscape game, 1280 × 720 JPEG.</summary>
    LargeLandscape,

    /// <summary>The slider's large picture for a portrait game, 720 × 1280 JPEG.</summary>
    LargePortrait,

    /// <summary>The side icon, 256 × 256 PNG, a rounded square.</summary>
    Icon,

    /// <summary>The menu ad for a landscape game, 1200 × 744 JPEG.</summary>
    MenuAdLandscape,

    /// <summary>The menu ad for a portrait game, 676 × 1200 JPEG.</summary>
    MenuAdPortrait,

    /// <summary>The video ad, a looping 480 × 270 GIF.</summary>
    Video,
}
