using Wakeline.Engine.Graphics;
using Wakeline.Engine.Rendering;

namespace Wakeline.Game.Localization;

/// <summary>A 2D sprite (a picture in the world) with lettering in it: one sprite a language, in the table's order.</summary>
public sealed class SpriteeObserver : Observer
{
    public SpriteRenderer? targetImg;
    public Texture2D?[] sourceSprites = [];

    public override void OnLanguageChanged(string value)
    {
        int index = LanguageHandler.currentLanguageIndex;
        if (targetImg is not null && index >= 0 && index < sourceSprites.Length)
            targetImg.sprite = sourceSprites[index];
    }
}
