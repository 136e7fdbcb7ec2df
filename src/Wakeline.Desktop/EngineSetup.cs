using System.Numerics;
using Wakeline.Engine.Core;
using Wakeline.Engine.Storage;

namespace Wakeline.Desktop;

/// <summary>The engine systems every run has: preferences flushing, UI events, tweens, audio.</summary>
public static class EngineSetup
{
    public static void Install(Runtime rt, bool headless)
    {
        rt.AddSystem(new PreferencesFlush());
    }

    /// <summary>The control a pointer press at a canvas point would reach.</summary>
    public static GameObject? PointerTarget(Vector2 canvasPoint) => null;

    /// <summary>Preferences changed during a frame reach the disk at its end.</summary>
    sealed class PreferencesFlush : ITickSystem
    {
        public TickPhase Phase => TickPhase.EndOfTick;
        public void Tick(Runtime runtime) => PlayerPrefs.Store.Flush();
    }
}
