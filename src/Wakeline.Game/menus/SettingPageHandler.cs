using Wakeline.Engine.Core;
using Wakeline.Engine.Diagnostics;
using Wakeline.Engine.Graphics;
using Wakeline.Engine.UI;
using Wakeline.Game.Audio;
using Wakeline.Game.Core;
using Wakeline.Game.Services;
using Wakeline.Game.UI;

namespace Wakeline.Game.Menus;

/// <summary>
/// The settings panel: switches all sound and music off or on until the game is closed, and leads
/// back to its scene's main page, to the store, or home to the main menu.
/// </summary>
public sealed class SettingPageHandler : ClickPage
{

    /// <summary>The registered settings page; while none is, the first live one found is registered.</summary>
    public static SettingPageHandler? Instance => LiveInstance<SettingPageHandler>.Find();

    public Text? TOTAL_COINS;
    public Text? TEXT_BOAT_NAME;

    /// <summary>The sound button's image, showing <see cref="BTN_SOUND_ON"/> or <see cref="BTN_SOUND_OFF"/>.</summary>
    public Image? BTN_SOUND;
    public Sprite? BTN_SOUND_ON;
    public Sprite? BTN_SOUND_OFF;

    protected override void Awake() => LiveInstance<SettingPageHandler>.Publish(this);

    protected override void OnDestroy() => LiveInstance<SettingPageHandler>.Withdraw(this);

    // Read again every time the panel shows: the balance moves while it is hidden.
    protected override void OnEnable() => PlayerLabels.Show(TOTAL_COINS, TEXT_BOAT_NAME);

    // A scene that builds the game core shows its first page before the core has read the store.
    protected override void Start() => PlayerLabels.Show(TOTAL_COINS, TEXT_BOAT_NAME);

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
