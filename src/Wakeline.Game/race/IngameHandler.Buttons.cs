using Wakeline.Game.Services;

namespace Wakeline.Game.Race;

// The race pages' buttons. They follow the page click protocol: each press acts 0.35 s of game
// time later (so not while the game is paused), after the click sound, by its exact name.
public sealed partial class IngameHandler
{
    protected override void Dispatch(string click)
    {
        switch (click)
        {
            case "BTN_PAUSE":
                Pause();
                break;
            case "BTN_RETRY":
                string open = SceneManager.GetActiveScene().name;
                if (IsRaceScene(open))
                    SceneManager.LoadScene(open);
                Log.Debug("BTN_RESTART");
                break;
            case "BTN_RETRY_COMPLETE":
                SceneManager.LoadScene(GameManager.Instance?.GoToScene ?? "");
                Log.Debug("BTN_RESTART");
                break;
            case "BTN_NEXT":
                SceneManager.LoadScene("BoatSelection");
                Log.Debug("BTN_NEXT");
                break;
            case "BTN_HOME":
                SceneManager.LoadScene("Menu");
                Log.Debug("BTN_HOME");
                break;
            case "BTN_RATE":
                Log.Debug("BTN_RATE");
                SceneManager.LoadScene("Menu");
                break;
            case "BTN_SHARE":
                ServiceRelays.NativeShare(NativeShare.COMMON);
                Log.Debug("BTN_SHARE");
                break;
            case "BTN_FACEBOOK_SHARE":
                ServiceRelays.NativeShare(NativeShare.FACEBOOK);
                Log.Debug("BTN_FACEBOOK_SHARE");
                break;
            case "BTN_FACEBOOK":
                Log.Debug("BTN_FACEBOOK");
                ServiceRelays.Call_FbShare();
                break;
            case "BTN_MOREGAMES":
                Log.Debug("BTN_MOREGAMES");
                ServiceRelays.Call_MoreGames();
                break;
            case "BTN_WATCHVIDEOFORDOUBLEREWARD":
                Log.Debug("BTN_WATCHVIDEOFORDOUBLEREWARD");
                ServiceRelays.Call_RewardVideo(0);
                break;
            case "BTN_WATCHVIDEO":
                Log.Debug("BTN_WATCH_VIDEO");
                break;
            case "BTN_SETTINGS" or "BTN_INSTAGRAM" or "BTN_YOUTUBE":
                Log.Debug(click);
                break;
            case "BTN_HOME_SYMBOL":
                // Whether a "GameUI" scene exists is up to the scene list; an unknown one is refused.
                SceneManager.LoadScene("GameUI");
                break;
        }
    }

    void Pause()
    {
        Log.Debug("BTN_PAUSE");
        // A press made just before the line acts after it: the result owns the screen by then.
        if (CheckPointHandler.instance is { statusCheck: true })
        {
            Log.Debug("BTN_PAUSE: the race is decided, no pause");
            return;
        }
        GameStates.SetCurrentStateTO(GAME_STATE.PAUSE_PAGE);
        for (int i = 0; i < PanelPause; i++)
            SetPanel(i, false);
        SetPanel(PanelPause, true);
        Time.timeScale = 0f;
    }
}
