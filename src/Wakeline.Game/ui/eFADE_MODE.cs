using System.Diagnostics.CodeAnalysis;

namespace Wakeline.Game.UI;

/// <summary>Which end a <see cref="FadeEffectHandler"/> starts from: transparent (FadeIn) or opaque (fadeOut).</summary>
[SuppressMessage("Naming", "CA1707:Identifiers should not contain underscores", Justification = "The game's own vocabulary: the name scenes, scripts and saved data use")]
public enum eFADE_MODE
{
    FadeIn = 0,
    fadeOut = 1,
}
