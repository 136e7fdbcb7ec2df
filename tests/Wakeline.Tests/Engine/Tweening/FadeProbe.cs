namespace Wakeline.Tests.Engine.Tweening;

/// <summary>The smallest fadeable graphic.</summary>
public sealed class FadeProbe : Component, IHasAlpha
{
    public float alpha { get; set; } = 1f;
}
