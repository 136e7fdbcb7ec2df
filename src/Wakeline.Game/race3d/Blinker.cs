using Wakeline.Engine.Core;

namespace Wakeline.Game.Race3D;

/// <summary>Switches an object on and off in a steady rhythm (harbour beacons, aviation lights).</summary>
public sealed class Blinker : Component
{
    public GameObject? target;
    /// <summary>Seconds for one on-off cycle, and the share of it spent on.</summary>
    public float period = 2f;
    public float onShare = 0.5f;
    public float phase;

    protected override void LateUpdate()
    {
        if (target is null || period <= 0f)
            return;
        float t = (Time.time + phase) % period;
        bool on = t < period * onShare;
        if (target.activeSelf != on)
            target.SetActive(on);
    }
}
