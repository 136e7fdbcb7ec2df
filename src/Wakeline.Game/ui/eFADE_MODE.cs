namespace Wakeline.Game.UI;

/// <summary>Which end a <see cref="FadeEffectHandler"/> starts from: transparent (FadeIn) or opaque (fadeOut).</summary>
public enum eFADE_MODE
{
    FadeIn = 0,
    fadeOut = 1,
}
