/*
 * Checks what a race world hands over: the two boat roots with their physics parts and models, the
 * camera, the finish and the sound objects. Each test builds its own RaceWorldRun and reads the
 * world from it. The race runs along +X while boat meshes are built along Z, so here length is
 * measured on X and beam on Z. WorldBounds makes that possible by turning a mesh's own box into
 * world axes.
 */
using Wakeline.Engine.Physics;
using Wakeline.Game.Boats;
using Wakeline.Game.Scenes.Race;
using Wakeline.Tests.Game.Scenes.Race;

namespace Wakeline.Tests.Game.Boats;

public sealed class BoatRootTests
{
    [Theory]
    [InlineData("Player", 10)]
    [InlineData("AI", 16)]
    public void Each_boat_root_has_its_body_collider_and_every_model_hidden_bow_forward(string tag, int models)
    {
        // Model -1 picks no boat for either side, which is why every model in both lists is
        // expected to be hidden.
        using var run = new RaceWorldRun(RaceLook.MorningLake, playerModel: -1, opponentModel: -1);
        run.Frames(2);
        bool player = tag == "Player";
        var root = player ? run.World.PlayerBoat : run.World.OpponentBoat;
        var list = player ? run.World.PlayerModels : run.World.OpponentModels;
        var plans = player ? BoatCatalog.PlayerBoats : BoatCatalog.Opponents;

        Assert.Equal(tag, root.tag);
        Assert.False(root.GetComponent<Rigidbody>()!.isKinematic);
        var box = root.GetComponent<BoxCollider>()!;
        Assert.False(box.isTrigger);
        Assert.Equal(models, list.Length);
        for (int i = 0; i < models; i++)
        {
            Assert.False(list[i].activeSelf);
            Assert.True(list[i].transform.IsChildOf(root.transform));
            // Models stand in catalog order, so one index names both the plan and its model.
            Assert.Equal(plans[i].name, list[i].name);
            // A dot product above 0.999 allows the bow to stray less than 3 degrees from +X.
            Assert.True(Vector3.Dot(list[i].transform.forward, Vector3.UnitX) > 0.999f, $"{list[i].name} points {list[i].transform.forward}");
        }
    }

    /// <summary>
    /// The rows take in the first and last index of both lists: 0 and 9 for the player, 0 and 15
    /// for the opponent.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 12)]
    [InlineData(5, 15)]
    public void The_collider_fits_the_shown_hull_and_the_hull_sits_in_the_water(int playerModel, int opponentModel)
    {
        using var run = new RaceWorldRun(RaceLook.MorningLake, playerModel, opponentModel);
        run.Frames(30);
        foreach (var (root, plan) in new[] { (run.World.PlayerBoat, BoatCatalog.PlayerBoats[playerModel]), (run.World.OpponentBoat, BoatCatalog.Opponents[opponentModel]) })
        {
            var box = root.GetComponent<BoxCollider>()!;
            var (min, max) = box.WorldBounds();
            // The collider reaches forward exactly to the bow on the root, and back the boat's length.
            Assert.Equal(root.transform.position.X, max.X, 3);
            Assert.Equal(plan.length, max.X - min.X, 3);
            Assert.Equal(plan.beam, max.Z - min.Z, 3);

            var (hullMin, hullMax) = WorldBounds(root.transform.Find("Visual/" + plan.name + "/Body")!.GetComponent<MeshRenderer>()!);
            Assert.InRange(hullMax.X - root.transform.position.X, -0.3f, 0.3f);
            // Parts behind the hull may stick out up to 1.5 past the back of the collider, which
            // covers the boat's length only.
            Assert.InRange(hullMin.X - min.X, -1.5f, 0.3f);
            // The root sits at the bow, so half a length back is the middle of the boat; a boat of
            // length 10 is sampled 5 behind its root.
            float water = run.Water.SampleHeight(root.transform.position.X - plan.length * 0.5f, root.transform.position.Z);
            Assert.True(hullMin.Y < water - 0.1f, $"{plan.name}'s keel at {hullMin.Y} is not under the water at {water}");
            Assert.True(hullMax.Y > water + 0.5f, $"{plan.name} is under water");
        }
    }

    [Fact]
    public void The_course_hands_over_its_camera_finish_and_sound_objects()
    {
        using var run = new RaceWorldRun(RaceLook.SunsetBay);
        var world = run.World;
        Assert.Equal("MainCamera", world.Camera.tag);
        Assert.NotNull(world.Camera.GetComponent<Camera>());
        Assert.True(world.FinishTrigger.GetComponent<BoxCollider>()!.isTrigger);
        Assert.Equal(CourseLayout.FinishX, world.FinishPoint.position.X);
        Assert.Equal(3, new[] { world.EngineSound, world.BoatSound, world.EffectSound }.Distinct().Count());
        Assert.True(world.BoatSound.transform.IsChildOf(world.PlayerBoat.transform));
    }

    /// <summary>
    /// Transforming just the box's min and max would give wrong extents for a turned boat, so all
    /// eight corners are transformed and their extremes kept.
    /// </summary>
    static (Vector3 Min, Vector3 Max) WorldBounds(MeshRenderer r)
    {
        var b = r.mesh!.bounds;
        var m = r.transform.localToWorldMatrix;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            // The three low bits of i choose min or max for X, Y and Z: i = 5 takes max X, min Y
            // and max Z.
            var corner = new Vector3((i & 1) == 0 ? b.min.X : b.max.X, (i & 2) == 0 ? b.min.Y : b.max.Y, (i & 4) == 0 ? b.min.Z : b.max.Z);
            var w = Vector3.Transform(corner, m);
            min = Vector3.Min(min, w);
            max = Vector3.Max(max, w);
        }
        return (min, max);
    }
}
