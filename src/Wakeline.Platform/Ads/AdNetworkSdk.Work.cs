using Wakeline.Engine.Core;

namespace Wakeline.Platform.Ads;

public sealed partial class AdNetworkSdk
{
    readonly Runtime _runtime;
    readonly AdSlot _interstitial = new();
    readonly AdSlot _rewarded = new();

    AdNetworkSdk(Runtime runtime)
    {
        _runtime = runtime;
    }

    static void OnMain(Action work)
    {
        if (MainThread.IsMainThread)
            work();
        else
            MainThread.Post(work);
    }

    void InitNow(string appKey, AdUnit[] units) { }
    void ValidateNow() { }
    void LoadInterstitialNow(string placement) { }
    void ShowInterstitialNow() { }
    void ShowRewardedNow(string placement) { }
    void LoadBannerNow(BannerSize size, int position) { }
    void SetBannerShown(bool shown) { }
    void PauseNow(bool paused) { }
}
