namespace Wakeline.Engine.Core;

/// <summary>Screen values as the game sees them: the canvas's reference size, whatever the window.</summary>
public static class Screen
{
    public const int ReferenceWidth = 1280;
    public const int ReferenceHeight = 720;

    public static int width => ReferenceWidth;
    public static int height => ReferenceHeight;

    /// <summary>Seconds of no input before the screen dims; <see cref="SleepTimeout.NeverSleep"/> keeps it on.</summary>
    public static int sleepTimeout
    {
        get => RunState.Current.Get<Sleep>().Timeout;
        set => RunState.Current.Get<Sleep>().Timeout = value;
    }

    // The game asks for it once a run; a new run starts on the system's setting.
    sealed class Sleep
    {
        public int Timeout = SleepTimeout.SystemSetting;
    }
}

public static class SleepTimeout
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;
}
