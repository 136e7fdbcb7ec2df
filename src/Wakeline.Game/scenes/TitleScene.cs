using Wakeline.Engine.Tweening;
using Wakeline.Game.Audio;
using Wakeline.Game.Boats;
using Wakeline.Game.Scenes.Menus;

namespace Wakeline.Game.Scenes;

/// <summary>
/// The first scene: it creates the long-lived game object and shows the game's name over a boat
/// on the water, with the menu music.
/// </summary>
public static class TitleScene
{
    public const string Name = "Title";

    public static void Build()
    {
        var manager = GameCorePrefab.Build();
        manager.BGSoundTransform!.AddComponent<BGSoundController>();
        MenuBackdrop.Build(BoatInUse.Plan(), orbitDegreesPerSecond: 6f);
        Splash();
    }

    static void Splash()
    {
        var canvas = UiBuilder.Canvas("TitleCanvas");
        // A darker sky band behind the name keeps it readable over any frame of the water.
        var band = UiBuilder.Image(canvas, "TopShade", ShapeSprites.VerticalGradient, Theme.Navy.WithAlpha(0.35f), Anchor.Top, Vector2.Zero, new Vector2(1280f, 340f));
        band.raycastTarget = false;

        var logo = Wordmark.Build(canvas, Anchor.Top, new Vector2(0f, -70f));
        var tagline = UiBuilder.Label(logo, "TEXT_TAGLINE", "TITLE_TAGLINE", Theme.BodySize + 2, Theme.Sun, Anchor.Top, new Vector2(0f, -176f), new Vector2(800f, 40f));
        tagline.gameObject.AddComponent<Outline>().effectColor = Theme.Navy.WithAlpha(0.7f);
        Tween.MoveFrom(logo, new TweenArgs { y = 180f, time = 0.9f, delay = 0.15f, easeType = EaseType.easeOutBack, isLocal = true });
        // The title page leads on to the menu and brings a nameplate in behind the name.
        TitlePageBuilder.Build(canvas, logo);
        LanguageDropdownBuilder.Build(canvas, Anchor.TopRight, new Vector2(-24f, -24f));

        var chip = UiBuilder.Image(canvas, "VersionChip", ShapeSprites.Pill, Theme.NavyGlass, Anchor.Bottom, new Vector2(0f, 28f), new Vector2(300f, 44f));
        UiBuilder.Label(chip.gameObject, "TEXT_VERSION", "TITLE_GET_READY", Theme.SmallSize, Theme.Mist, Anchor.Stretch, Vector2.Zero, Vector2.Zero);
    }
}
