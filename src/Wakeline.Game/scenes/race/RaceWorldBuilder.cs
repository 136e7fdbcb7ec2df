/*
 * Assembles a race course in dependency order and returns the handles a scene needs. The style
 * from RaceAtmosphere.Apply feeds nearly every later step, and the water comes before the boats,
 * gantry and gate because each is given it. The gantry takes both boat roots, so the boats precede
 * it. The camera object exists before its components do, because Scenery needs its transform while
 * ChaseCamera needs the finished rigs and overheads.
 */
using Wakeline.Game.Boats;
using Wakeline.Game.Race3D;

namespace Wakeline.Game.Scenes.Race;

/// <summary>
/// Builds everything 3D of a race scene: sky and sun, the water, the two boats with all their
/// models, the marked course with its start gantry and finish gate, the scenery of the look and
/// the chase camera. The scene's controllers are added by the scene afterwards.
/// </summary>
public static class RaceWorldBuilder
{
    public static RaceWorld Build(RaceLook look)
    {
        var style = RaceAtmosphere.Apply(look);

        var sun = new GameObject("Sun");
        var light = sun.AddComponent<Light>();
        light.color = style.sunColor;
        light.intensity = style.sunIntensity;
        // The light faces against sunDirection, so the vector is negated; it must not be zero,
        // since it is normalised.
        sun.transform.rotation = MathUtil.LookRotation(-Vector3.Normalize(style.sunDirection), Vector3.UnitY);

        var water = new GameObject("Water").AddComponent<WaterSurface>();
        water.waves = style.waves;
        water.deepColor = style.waterDeep;
        water.shallowColor = style.waterShallow;
        water.foamColor = style.foam;
        water.foamThreshold = style.foamThreshold;

        // RacingBoat fits the collider to the first plan, so neither catalogue list may be empty.
        // Models keep catalogue order, which makes a boat's number its index.
        var player = RacingBoat.Build("PlayerBoat", "Player", CourseLayout.PlayerLaneZ, BoatCatalog.PlayerBoats, water, style);
        var opponent = RacingBoat.Build("OpponentBoat", "AI", CourseLayout.OpponentLaneZ, BoatCatalog.Opponents, water, style);

        CourseMarks.Build(style, water);
        var gantry = StartGantry.Build(style, water, [player.root.transform, opponent.root.transform]);
        var finishGate = FinishGate.Build(style, water);
        var trigger = FinishGate.Trigger();
        var finishPoint = new GameObject("FinishPoint");
        finishPoint.transform.position = new Vector3(CourseLayout.FinishX, 0f, 0f);

        var cameraGo = new GameObject("Main Camera") { tag = "MainCamera" };
        Scenery.Build(style, cameraGo.transform);

        var camera = cameraGo.AddComponent<Camera>();
        camera.nearClipPlane = 0.5f;
        camera.farClipPlane = 4500f;
        var chase = cameraGo.AddComponent<ChaseCamera>();
        chase.player = player.rig;
        chase.opponent = opponent.rig;
        // StartGantry.Build puts its Overhead on the root it returns, which is why the lookup is
        // taken as non-null.
        chase.overheads = [gantry.GetComponent<Overhead>()!, finishGate.GetComponent<Overhead>()!];
        // Snap only once both rigs and the overheads are set.
        chase.Follow(snap: true);
        water.follow = cameraGo.transform;

        // The root lies at the bow and boats run along +x, so -4 places the sound four units
        // behind the bow.
        var engineSound = Child(player.root, "EngineSound", new Vector3(-4f, 1f, 0f));
        var boatSound = Child(player.root, "BoatSound", new Vector3(-4f, 0.5f, 0f));
        var effectSound = Child(cameraGo, "EffectSound", Vector3.Zero);

        return new RaceWorld
        {
            PlayerBoat = player.root,
            PlayerModels = player.models,
            OpponentBoat = opponent.root,
            OpponentModels = opponent.models,
            FinishTrigger = trigger,
            FinishPoint = finishPoint.transform,
            Camera = cameraGo,
            EngineSound = engineSound,
            BoatSound = boatSound,
            EffectSound = effectSound,
        };
    }

    static GameObject Child(GameObject parent, string name, Vector3 at)
    {
        var go = new GameObject(name);
        // Passing false keeps local values, so the position set next counts from the parent.
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = at;
        return go;
    }
}
