using Wakeline.Engine.Graphics;
using Wakeline.Engine.UI;

namespace Wakeline.Game.Localization;

/// <summary>A UI picture with lettering in it: one picture a language, in the table's order.</summary>
public sealed class ImageObserver : Observer
{
    public Image? targetImg;
    public Sprite?[] sourceSprites = [];

    public override void OnLanguageChanged(string value)
    {
        int index = LanguageHandler.currentLanguageIndex;
        if (targetImg is not null && index >= 0 && index < sourceSprites.Length)
            targetImg.sprite = sourceSprites[index];
    }
}
