/*
 * Holds BoatCatalog to the tables that refer to it: the showroom names to the selection page, the
 * opponents' ids to RaceTuning. Order matters in both lists, since they are compared position by
 * position and each showroom boat must be longer than the one before. The last test builds every
 * plan through BoatModel.Meshes and checks triangle count and size.
 */
using Wakeline.Game.Boats;
using Wakeline.Game.Menus;
using Wakeline.Tests.Engine.Core;

namespace Wakeline.Tests.Game.Boats;

public sealed class BoatCatalogTests
{
    [Fact]
    public void The_showroom_boats_are_the_pages_ten_growing_from_a_runabout_to_an_offshore_racer()
    {
        var h = new EngineHarness();
        h.Start("Empty");
        // The names are read from a live page component, so the engine has to be started first.
        var page = new GameObject("Page").AddComponent<BoatSelectionPageHandler>();
        var boats = BoatCatalog.PlayerBoats;
        Assert.Equal(page.boatName, boats.Select(b => b.name));
        for (int i = 1; i < boats.Count; i++)
            Assert.True(boats[i].length > boats[i - 1].length, $"{boats[i].name} is no longer than {boats[i - 1].name}");
        Assert.Equal(1, boats[0].hull.engineCount);
        Assert.False(boats[0].hull.wing);
        Assert.Equal(2, boats[^1].hull.engineCount);
        Assert.True(boats[^1].length >= 10f);
        Assert.Equal(BoatTop.Canopy, boats[^1].top);
        Assert.Equal(boats.Count, boats.Select(b => b.hull.hullColor).Distinct().Count());
    }

    [Fact]
    public void Every_opponent_of_the_ladder_has_its_own_boat()
    {
        var ids = RaceTuning.OpponentBoatDesigns;
        Assert.Equal(ids, BoatCatalog.Opponents.Select(p => p.id));
        Assert.Equal(ids.Count, BoatCatalog.Opponents.Distinct().Count());
        foreach (var id in ids)
            Assert.Equal(id, BoatCatalog.Opponent(id).id);
        // An unknown id throws instead of falling back to some other boat.
        Assert.Throws<ArgumentException>(() => BoatCatalog.Opponent("raft-plywood"));
        // The hull word of the identifier is the boat's form.
        Assert.All(BoatCatalog.Opponents.Where(p => p.id.StartsWith("cat-", StringComparison.Ordinal)), p => Assert.Equal(HullKind.Catamaran, p.kind));
        Assert.All(BoatCatalog.Opponents.Where(p => p.id.StartsWith("cuddy-", StringComparison.Ordinal)), p => Assert.Equal(BoatTop.Cuddy, p.top));
        Assert.All(BoatCatalog.Opponents.Where(p => p.id.StartsWith("skiff-", StringComparison.Ordinal)), p => Assert.Equal(BoatTop.Console, p.top));
        Assert.All(BoatCatalog.Opponents.Where(p => p.id.StartsWith("twin-", StringComparison.Ordinal)), p => Assert.Equal(2, p.hull.engineCount));
    }

    [Fact]
    public void Every_boat_builds_into_drawable_meshes_of_modest_size()
    {
        foreach (var plan in BoatCatalog.PlayerBoats.Concat(BoatCatalog.Opponents))
        {
            var meshes = BoatModel.Meshes(plan);
            Assert.Null(meshes.body.Problem());
            Assert.Null(meshes.lights.Problem());
            // A boat may have no glass; the null then passes this check as well.
            Assert.Null(meshes.glass?.Problem());
            Assert.InRange(meshes.triangleCount, 1000, 8000);
            // The hull's length and width are the plan's.
            var b = meshes.body.bounds;
            // A plan of length 10 may measure 9.8 to 12.5, which leaves room for parts that reach
            // beyond the hull.
            Assert.InRange(b.size.Z, plan.length * 0.98f, plan.length * 1.25f);
            Assert.InRange(b.size.X, plan.beam * 0.95f, plan.beam * 1.15f);
            // Asking again returns the same object, so boats of one plan share their meshes.
            Assert.Same(meshes, BoatModel.Meshes(plan));
        }
    }
}
