namespace Wakeline.Engine.Audio;

/// <summary>The ears of the game: a global volume and a global pause over every source.</summary>
public static class AudioListener
{
    static AudioSystem System => AudioSystem.For(Runtime.Current);

    /// <summary>Scales every source that does not ignore it; 0..1.</summary>
    public static float volume
    {
        get => System.ListenerVolume;
        set => System.ListenerVolume = value;
    }

    /// <summary>Holds every voice where it is, silenced, until cleared; sources keep reporting isPlaying.</summary>
    public static bool pause
    {
        get => System.ListenerPause;
        set => System.ListenerPause = value;
    }
}
