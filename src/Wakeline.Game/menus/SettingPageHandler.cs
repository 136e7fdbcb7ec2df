using Wakeline.Game.Audio;
using Wakeline.Game.Services;

namespace Wakeline.Game.Menus;

/// <summary>
/// The settings panel: switches all sound and music off or on until the game is closed, and leads
/// back to its scene's main page, to the store, or home to the main menu.
/// </summary>
[PublishedOnWake]
public sealed class SettingPageHandler : BalancePage
{
    /// <summary>The registered settings page; while none is, the first live one found is registered.</summary>
    public static SettingPageHandler? Instance => LiveInstance<SettingPageHandler>.Find();

    /// <summary>The sound button's image, showing <see cref="BTN_SOUND_ON"/> or <see cref="BTN_SOUND_OFF"/>.</summary>
    public Image? BTN_SOUND;
    public Sprite? BTN_SOUND_ON;
    public Sprite? BTN_SOUND_OFF;

    protected override void Dispatch(string click)
    {
        switch (click)
        {
            case "BTN_SOUND":
                Log.Debug(click);
                SwitchSound();
                break;
            case "BTN_BACK":
                Log.Debug(click);
                PanelReturn.MenuOrShowroom(SceneManager.GetActiveScene().name, PanelReturn.MainPage);
                break;
            case "BTN_STORE":
                Log.Debug(click);
                PanelReturn.MenuOrShowroom(SceneManager.GetActiveScene().name, PanelReturn.StorePage);
                break;
            case "BTN_HOME":
                SceneManager.LoadScene("Menu");
                break;
            case "BTN_MOREGAMES":
                Log.Debug(click);
                ServiceRelays.Call_MoreGames();
                break;
            case "BTN_Promo":
                ServiceRelays.Call_Promo();
                break;
            case "BTN_WATCHVIDEO":
                Log.Debug(click);
                break;
        }
    }

    void SwitchSound() => SoundSwitch.Flip(BTN_SOUND, BTN_SOUND_ON, BTN_SOUND_OFF);
}
