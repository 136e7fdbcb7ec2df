using System.Globalization;
using Wakeline.Engine.Core;
using Wakeline.Engine.Diagnostics;
using Wakeline.Engine.Graphics;
using Wakeline.Engine.Storage;
using Wakeline.Engine.UI;
using Wakeline.Game.Audio;
using Wakeline.Game.Core;
using Wakeline.Game.Services;

namespace Wakeline.Game.Race;

/// <summary>
/// The pause page. Game time stands still while it shows, so its buttons act at once instead
/// of waiting out the race buttons' delay.
/// </summary>
public sealed class PausePage : Component
{
    public Text? TOTAL_COINS;
    public Text? TEXT_BOAT_NAME;

    /// <summary>The sound button's image, showing <see cref="BTN_SOUND_ON"/> or <see cref="BTN_SOUND_OFF"/>.</summary>
    public Image? BTN_SOUND;
    public Sprite? BTN_SOUND_ON;
    public Sprite? BTN_SOUND_OFF;

    protected override void Start()
    {
        if (TOTAL_COINS is not null)
            TOTAL_COINS.text = PlayerPrefs.GetInt(ProgressKeys.TotalCoins).ToString(CultureInfo.InvariantCulture);
        if (TEXT_BOAT_NAME is not null)
            TEXT_BOAT_NAME.text = PlayerPrefs.GetString(ProgressKeys.BoatNames);
    }

    public void OnClickComplete(string click)
    {
        SoundHandler.Instance?.playSound(IngameHandler.ButtonClickSound);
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
                if (IngameHandler.Instance is { } hud)
                {
                    hud.SetPanel(IngameHandler.PanelHud, true);
                    for (int i = 1; i <= IngameHandler.PanelPause; i++)
                        hud.SetPanel(i, false);
                }
                Log.Debug("BTN_RESUME");
                GameStates.SetCurrentStateTO(GAME_STATE.INGAME);
                break;
        }
    }

    void SwitchSound() => SoundSwitch.Flip(BTN_SOUND, BTN_SOUND_ON, BTN_SOUND_OFF);
}
