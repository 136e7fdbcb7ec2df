namespace Wakeline.Game.Audio;

/// <summary>
/// The pause and settings pages' sound button: one switch for effects and music, kept for this
/// run only. Off stops the music playing; on starts the menu music over.
/// </summary>
public static class SoundSwitch
{
    public static void Flip(Image? button, Sprite? onSprite, Sprite? offSprite)
    {
        if (GameManager.Instance is not { } gm)
            return;
        gm.isSoundPause = !gm.isSoundPause;
        gm.isMusicPause = gm.isSoundPause;
        if (gm.isMusicPause)
        {
            SoundManager.Instance?.stopSound(SoundManager.currentMusicClip, gm.BGSoundTransform);
            if (button is not null)
                button.sprite = offSprite;
        }
        else
        {
            SoundManager.Instance?.playMusicSound(SOUND_CLIP.SD_MENU_BG, gm.BGSoundTransform, 1f, true);
            if (button is not null)
                button.sprite = onSprite;
        }
    }
}
