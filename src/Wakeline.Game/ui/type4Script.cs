namespace Wakeline.Game.UI;

/// <summary>A plain flip-book of five pictures turning every 0.5 s; held while disabled.</summary>
public sealed class type4Script : AttentionMotion
{
    public Sprite[] type4SpirteList = [];
    /// <summary>The next picture.</summary>
    public int textureCount;

    protected override void Begin()
    {
        textureCount = 1;
        Invoke(nameof(changeTexture), 0.5f);
    }

    public void changeTexture()
    {
        textureCount = TurnPage(type4SpirteList, textureCount, 4);
        Invoke(nameof(changeTexture), 0.5f);
    }
}
