/*
 * Checks sound operations that take effect later or act on volume and pause, using a SoundRig that
 * steps the game frame by frame. Sixty frames make one game second, so a delay of 0.5 is due on
 * frame 30. Each delay is tested on both sides: nothing has happened one frame early, and the
 * effect is there on the frame itself.
 */
using Wakeline.Engine.Audio;
using static Wakeline.Tests.Game.Audio.SoundRig;

namespace Wakeline.Tests.Game.Audio;

/// <summary>The delayed plays and the volume and pause operations.</summary>
public sealed class DelayedSoundTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sound_played_after_a_delay_starts_when_the_game_time_is_up(bool oneTimePlay)
    {
        using var rig = new SoundRig();

        rig.Manager.PlaySoundAfter(SOUND_CLIP.SD_COIN, rig.Effects, 0.5f, 1f, oneTimePlay, false);
        // The source is added when the sound is asked for, not when it is due.
        Assert.NotNull(SourceOf(rig.Effects));
        Time.timeScale = 0f;
        // With the time scale at zero these 60 frames must not count, although they are twice the
        // delay in real time.
        rig.Frames(60);
        Time.timeScale = 1f;
        rig.Frames(29);
        Assert.False(rig.Sounding(SOUND_CLIP.SD_COIN));

        rig.Frames(1);
        Assert.True(rig.Sounding(SOUND_CLIP.SD_COIN));
        // A one-shot plays beside the source's own clip, not as it.
        Assert.Equal(oneTimePlay ? null : "SD_COIN", Playing(rig.Effects));
    }

    [Fact]
    public void The_pause_switch_is_checked_when_a_delayed_sound_is_asked_for_and_again_when_it_is_due()
    {
        using var rig = new SoundRig();
        rig.Game.isSoundPause = true;
        // Refused on asking, so no source is ever added to the effects object, even though the
        // switch is off again straight afterwards.
        rig.Manager.PlaySoundAfter(SOUND_CLIP.SD_COIN, rig.Effects, 0.1f, 1f, false, false);
        rig.Game.isSoundPause = false;
        rig.Manager.startSound(SOUND_CLIP.SD_BUY, rig.Engine, 0.1f, false, false, 1f);
        // The engine sound was accepted with the switch off and comes due after 6 frames with it
        // on, so it stays silent.
        rig.Game.isSoundPause = true;

        rig.Frames(10);

        Assert.Null(SourceOf(rig.Effects));
        Assert.Null(Playing(rig.Engine));
    }

    [Fact]
    public void A_source_volume_is_zero_at_once_and_the_given_volume_after_the_delay()
    {
        using var rig = new SoundRig();
        // Gives the object a source at volume 1, so that the drop to zero can be seen.
        rig.Handler.playSound(13);
        var source = SourceOf(rig.JetSki)!;

        rig.Manager.setAudioSourceVolume(rig.JetSki, 0.4f, 0.25f);
        Assert.Equal(0f, source.volume);
        rig.Frames(14);
        Assert.Equal(0f, source.volume);
        rig.Frames(1);
        Assert.Equal(0.4f, source.volume);
    }

    [Fact]
    public void The_volume_operations_reach_the_listener_and_one_source()
    {
        using var rig = new SoundRig();
        rig.Handler.playSound(4);

        rig.Manager.setVolume(0.3f);
        rig.Manager.setVolume(rig.Effects, 0.5f);

        Assert.Equal(0.3f, AudioListener.volume);
        Assert.Equal(0.5f, SourceOf(rig.Effects)!.volume);
        // Listener and source volumes multiply: 0.3 * 0.5 = 0.15.
        Assert.Equal(0.15f, SourceOf(rig.Effects)!.effectiveVolume, 5);
    }

    [Fact]
    public void Pausing_holds_every_sound_silent_and_resuming_lets_it_go_on()
    {
        using var rig = new SoundRig();
        rig.Handler.playSound(13);
        rig.Frames(5);
        var source = SourceOf(rig.JetSki)!;

        rig.Manager.PauseSound();
        rig.Frames(10);
        Assert.True(AudioListener.pause);
        Assert.Equal(0f, AudioListener.volume);
        // Five frames were played before the pause, and the ten paused ones add nothing.
        Assert.Equal(5 / 60f, source.time, 3);

        rig.Manager.ResumeSound();
        rig.Frames(3);
        Assert.False(AudioListener.pause);
        Assert.Equal(1f, AudioListener.volume);
        // Playback goes on from where it was held: 5 + 3 frames.
        Assert.Equal(8 / 60f, source.time, 3);
    }
}
