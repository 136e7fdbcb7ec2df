/*
 * Looks up the live handler at the moment of each call and passes the request on; where that
 * handler is absent, the `?.` relays and the guarded methods do nothing, so callers need no check
 * of their own. Toasts, immediate, delayed or for a promo code, all end in ShowToast, which picks
 * between the in-game object and the native one. The pop-up overloads that take a level number
 * only decide whether the offer is due, then call the plain overload. Store links go straight to
 * the platform's URL opener.
 */
using System.Collections;
using Wakeline.Engine.Core;
using Wakeline.Engine.Diagnostics;
using Wakeline.Engine.Storage;
using Wakeline.Engine.UI;
using Wakeline.Game.Core;
using Wakeline.Game.Localization;
using Wakeline.Game.UI;

namespace Wakeline.Game.Services;

// Toasts, sharing, the store and the pop-ups, each relayed to the component that does the work.
public sealed partial class PluginManager
{
    /// <summary>The in-game toast when there is one, else the native toast.</summary>
    public void ShowToast(string msg)
    {
        // An object without a ToastPopupScript counts as no in-game toast, so the message still
        // goes to the native one.
        if (toastPopUp && toastPopUp!.GetComponent<ToastPopupScript>() is { } toast)
        {
            // The text is set before the toast is shown; without a bridge, or when it returns
            // null, the message stands as given.
            if (toastPopUp.GetComponentInChildren<Text>() is { } text)
                text.text = BridgeManager_Orvane.Instance?.ToastContent(msg) ?? msg;
            toast.ShowToast();
        }
        else
        {
            OrvaneLibHandler_Orvane.Instance?.ShowToast(msg);
        }
    }

    /// <summary>
    /// The no-video answer waits out the loading toast this way: 1 second into its 2.5, it passes a
    /// delay of 1.5.
    /// </summary>
    public void ShowDelayToast(float delay, string msg) => StartCoroutine(DelayToast(delay, msg));

    IEnumerator DelayToast(float delay, string msg)
    {
        yield return new WaitForSeconds(delay);
        // The live facade may have changed during the wait; then the message is dropped.
        if (Instance == this)
            ShowToast(msg);
    }

    public void NativeShare(NativeShare target) => OrvaneLibHandler_Orvane.Instance?.NativeSharing(target);

    /// <summary>The store on the configured app (a package id has dots) or publisher.</summary>
    public void MoreGames()
    {
        if (ServerDataHandler.Instance is not { } config)
            return;
        string target = config.CommonData.MoreGames;
        // "a.b" opens that app's details, while "ab", having no dot, becomes a publisher search.
        string link = target.Contains('.', StringComparison.Ordinal)
            ? "market://details?id=" + target
            : "market://search?q=pub:" + target;
        Log.Debug("MoreGames " + link);
        Application.OpenURL(link);
    }

    /// <summary>This app's page in the store.</summary>
    public void RateUS() => Application.OpenURL("market://details?id=" + Application.identifier);

    public void ShowSharePopUp()
    {
        if (OrvaneLibHandler_Orvane.Instance is { } bridge && ServerDataHandler.Instance is { } config)
            // The message is the served document's own, passed as it stands; the buttons are the game's.
            bridge.ShowAlertDialog(config.BaseData.SharePopUp.message, Texts.Get("Share"), Texts.Get("Cancel"), NativeDialogType.SHAREPOPUP);
    }

    public void ShowSharePopUp(int levelNumber)
    {
        if (ServerDataHandler.Instance is { } config && config.BaseData.SharePopUp.levelNumbers.Contains(levelNumber))
            ShowSharePopUp();
    }

    public void ShowRatePopUp() =>
        OrvaneLibHandler_Orvane.Instance?.ShowAlertDialog(Texts.Get("Please Rate this game"), Texts.Get("Rate US"), Texts.Get("Cancel"), NativeDialogType.RATEPOPUP);

    public void ShowRatePopUp(int levelNumber)
    {
        // IsDue also requires a saved game that is not yet rated, so without one no dialog opens.
        if (RatePopHandler.IsDue(levelNumber))
            ShowRatePopUp();
    }

    public void ShowPromoPage(string msg, string YesNameButton, string NoNameButton) =>
        OrvaneLibHandler_Orvane.Instance?.ShowAlertPromoCode(msg, YesNameButton, NoNameButton, NativeDialogType.PROMOPAGE);

    public void OnPromoCodeSuccess(int coins) => ShowToast(Texts.Get("Promo Code Applied Successfully"));

    public void ExitPage() => BridgeManager_Orvane.Instance?.ShowExitPage();

    public void ShowLoading() => OrvaneLibHandler_Orvane.Instance?.ShowLoading();

    public void DismissLoading() => OrvaneLibHandler_Orvane.Instance?.DismissLoading();

    public void OnNoAdsFound() => DismissLoading();

    /// <summary>
    /// The key's presence alone counts, whatever value it holds; IsDue reads the saved game's
    /// isRated instead.
    /// </summary>
    public static bool IsRated() => PlayerPrefs.HasKey(GameConstants_Orvane.RATED);

    public void OnSignIn(bool signedIn) => BridgeManager_Orvane.Instance?.OnSignInEvent(signedIn);

    /// <summary>
    /// Raises the same bridge event as OnSignIn, so only the flag tells the two apart.
    /// </summary>
    public void OnSignOut(bool signedIn) => BridgeManager_Orvane.Instance?.OnSignInEvent(signedIn);
}
