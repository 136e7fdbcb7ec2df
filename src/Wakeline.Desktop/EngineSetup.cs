using Wakeline.Desktop.Audio;
using Wakeline.Engine.Audio;
using Wakeline.Engine.Storage;
using Wakeline.Engine.Tweening;
using Wakeline.Engine.UI;
using Wakeline.Platform.Store;
using Wakeline.Shaping;

namespace Wakeline.Desktop;

/// <summary>The engine systems every run has: preferences flushing, UI events, tweens, audio.</summary>
public static class EngineSetup
{
    /// <summary>Install them on <paramref name="rt"/>; the returned audio system is disposed at shutdown.</summary>
    public static AudioSystem Install(Runtime rt, bool headless)
    {
        EventSystem.Install(rt);
        TweenSystem.Install(rt);
        rt.AddSystem(new PreferencesFlush());
        // Store links the game opens show the device's store page.
        StoreLinks.EnsureListening();
        // Text is measured by the shaper that draws it, with a window or without.
        TextMetrics.Loader = ShapedTextMetrics.TryLoad;
        return DesktopAudio.Install(rt, headless);
    }

    /// <summary>The control a pointer press at a canvas point would reach now, or null.</summary>
    public static GameObject? PointerTarget(Vector2 canvasPoint) => EventSystem.RaycastReceiver(canvasPoint);

    /// <summary>Whatever lies on top at a canvas point, taking input or not.</summary>
    public static GameObject? TopmostAt(Vector2 canvasPoint) => EventSystem.RaycastTopmost(canvasPoint);

    /// <summary>Preferences changed during a frame reach the disk at its end.</summary>
    sealed class PreferencesFlush : ITickSystem
    {
        public TickPhase Phase => TickPhase.EndOfTick;
        public void Tick(Runtime runtime) => PlayerPrefs.Store.Flush();
    }
}
