using Wakeline.Engine.Core;

namespace Wakeline.Game.Scenes;

/// <summary>The platform at work: buttons, fills, texts, a tween, a boat on animated water under a sky.</summary>
public static class ShowcaseScene
{
    public static void Build()
    {
        new GameObject("Main Camera") { tag = "MainCamera" };
    }
}
