/*
 * Picks the scenery builder by style.look and gathers its output under one root; only the harbour
 * is given the viewer, and MorningLake is served by the default case.
 */
namespace Wakeline.Game.Scenes.Race;

/// <summary>What surrounds the course, by look.</summary>
internal static class Scenery
{
    public static GameObject Build(LookStyle style, Transform viewer)
    {
        var root = SceneParts.Group("Scenery");
        switch (style.look)
        {
            case RaceLook.SunsetBay: BayScenery.Build(style, root); break;
            case RaceLook.NightHarbour: HarbourScenery.Build(style, root, viewer); break;
            case RaceLook.GreySwell: SwellScenery.Build(style, root); break;
            default: LakeScenery.Build(style, root); break;
        }
        return root;
    }
}
