/*
 * Runs the service object alone in a scene, with thirty frames first so that start-up allocations
 * stay out of the measurement, then requires zero allocation over sixty more.
 */
using Wakeline.Game.Scenes;

namespace Wakeline.Tests.Game.Services;

public class ServiceObjectSteadyTests
{
    [Fact]
    public void The_kept_service_object_makes_no_garbage_frame_after_frame()
    {
        using var game = new HeadlessGame("service-steady", seed: 2);
        game.Rt.Scenes.Registry.Register("Quiet", () => ServiceObjectPrefab.Build(""));
        game.Rt.LoadFirstScene("Quiet");
        for (int i = 0; i < 30; i++)
            game.Rt.Tick();
        Assert.Equal(0, SteadyAllocation.Of(() =>
        {
            for (int i = 0; i < 60; i++)
                game.Rt.Tick();
        }));
    }
}
