using Wakeline.Game.Audio;
using Wakeline.Game.Menus;
using Wakeline.Game.Services;

namespace Wakeline.Game.Race;

/// <summary>
/// The pause page. Game time stands still while it shows, so its buttons skip the click
/// protocol's wait and call <see cref="ClickPage.OnClickComplete"/> at once: the click sound,
/// then the action by name.
/// </summary>
public sealed class PausePage : BalancePage
{
    /// <summary>The sound button's image, showing <see cref="BTN_SOUND_ON"/> or <see cref="BTN_SOUND_OFF"/>.</summary>
    public Image? BTN_SOUND;
    public Sprite? BTN_SOUND_ON;
    public Sprite? BTN_SOUND_OFF;

    protected override void Dispatch(string click)
    {
        switch (click)
        {
            case "BTN_RESTART":
                Time.timeScale = 1f;
                SceneManager.LoadScene(GameManager.Instance?.GoToScene ?? "");
                Log.Debug("BTN_RESTART");
                break;
            case "BTN_HOME":
                Time.timeScale = 1f;
                Log.Debug("BTN_HOME");
                SceneManager.LoadScene("Menu");
                break;
            case "BTN_MOREGAMES":
                Log.Debug("BTN_MOREGAMES");
                ServiceRelays.Call_MoreGames();
                break;
            case "BTN_SOUND":
                Log.Debug("BTN_SOUND");
                SwitchSound();
                break;
            case "BTN_RESUME" or "BTN_BACK":
                Time.timeScale = 1f;
                IngameHandler.Instance?.ShowHud();
                Log.Debug("BTN_RESUME");
                GameStates.SetCurrentStateTO(GAME_STATE.INGAME);
                break;
        }
    }

    void SwitchSound() => SoundSwitch.Flip(BTN_SOUND, BTN_SOUND_ON, BTN_SOUND_OFF);
}
