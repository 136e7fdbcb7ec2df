/*
 * Drives whole engine ticks through EngineHarness and checks what physics did in that time. One
 * test reads the enter and exit events that Probe components collected, the other counts physics
 * steps with time running and stopped.
 */
using Wakeline.Engine.Physics;
using Wakeline.Tests.Engine.Core;

namespace Wakeline.Tests.Engine.Physics;

public class TriggerTests
{
    [Fact]
    public void A_body_entering_a_trigger_is_reported_once_with_its_tag_and_leaving_once()
    {
        var h = new EngineHarness();
        h.Start("Empty");
        var finish = new GameObject("Finish");
        finish.transform.position = new Vector3(0, 0, 10);
        var box = finish.AddComponent<BoxCollider>();
        box.isTrigger = true;
        // The trigger spans z 9.5 to 10.5. The boat reaches 1 ahead of its centre at speed 6, so
        // it touches after about 1.42 s and is clear after about 1.92 s, between the two checks.
        box.size = new Vector3(20, 5, 1);
        var judge = finish.AddComponent<Probe>();

        var boat = new GameObject("Boat") { tag = "Player" };
        boat.AddComponent<BoxCollider>().size = new Vector3(1, 1, 2);
        var body = boat.AddComponent<Rigidbody>();
        var boatProbe = boat.AddComponent<Probe>();
        body.velocity = new Vector3(0, 0, 6);

        h.Seconds(1.5);
        Assert.Equal(["enter Player"], judge.Triggers);
        h.Seconds(1.5);
        Assert.Equal(["enter Player", "exit Player"], judge.Triggers);
        Assert.Equal(["enter Untagged", "exit Untagged"], boatProbe.Triggers);
        Assert.InRange(boat.transform.position.Z, 17.9f, 18.1f);
    }

    [Fact]
    public void Physics_steps_follow_game_time_and_stop_at_time_scale_zero()
    {
        var h = new EngineHarness();
        h.Start("Empty");
        var body = new GameObject("B").AddComponent<Rigidbody>();
        body.velocity = Vector3.UnitX;
        h.Seconds(1);
        int steps = h.Rt.Physics.StepCount;
        // Sixty ticks give 50 steps, so physics advances 0.02 s a step, independent of the tick
        // rate.
        Assert.Equal(50, steps);
        Time.timeScale = 0f;
        h.Seconds(1);
        Assert.Equal(steps, h.Rt.Physics.StepCount);
        Assert.InRange(body.transform.position.X, 0.999f, 1.001f);
    }
}
