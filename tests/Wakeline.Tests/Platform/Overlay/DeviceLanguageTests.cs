using Wakeline.Platform;
using Wakeline.Platform.Ads;
using Wakeline.Tests.Platform.Ads;
using Wakeline.Tests.Services;

namespace Wakeline.Tests.Platform.Overlay;

/// <summary>
/// The store page and the ads ask the real services server in the device's language and show its
/// words in it; a language the server has no words of reads English.
/// </summary>
public sealed class DeviceLanguageTests
{
    const string RegattaEnglish = "Read the wind, tack at the buoys and beat the fleet across the bay in short, sharp sailing races.";
    const string HarbourEnglish = "Steer a little ferry between the piers of a busy harbour and get every passenger home before dark.";

    // "zh-Hant" is a language the game may name but the server has no words of.
    public static readonly TheoryData<string, string> Listings = new()
    {
        { "ja", "風を読み、ブイでタックして、湾を横切る短く鋭いセーリングレースで船団に勝とう。" },
        { "fr", "Lisez le vent, virez aux bouées et devancez la flotte d'un bout à l'autre de la baie dans des régates courtes et nerveuses." },
        { "en", RegattaEnglish },
        { "zh-Hant", RegattaEnglish },
    };

    public static readonly TheoryData<string, string, string> Creatives = new()
    {
        { "ja", "にぎやかな港の桟橋のあいだで小さなフェリーを操り、暗くなる前に乗客をみんな家へ送り届けよう。", "インストール" },
        { "ar", "قُد عبّارة صغيرة بين أرصفة ميناء مزدحم وأوصل كل راكب إلى بيته قبل حلول الظلام.", "تثبيت" },
        { "en", HarbourEnglish, "INSTALL" },
        { "zh-Hant", HarbourEnglish, "INSTALL" },
    };

    [Theory]
    [MemberData(nameof(Listings))]
    public async Task The_store_page_reads_the_listing_in_the_device_s_language(string tag, string regatta)
    {
        await using var server = await ServicesTestServer.StartAsync();
        using var d = new DeviceFixture();
        PlatformSettings.Current = new PlatformSettings { ServicesUrl = server.BaseUrl };
        TextLanguage.current = tag;

        Application.OpenURL("market://details?id=com.wakeline.regatta");
        Assert.True(d.StepUntil(() => d.IsActive("BTN_STORE_INSTALL_com.wakeline.regatta"), 20), "the listing did not arrive");
        Assert.Equal(regatta, d.TextOf("TEXT_STORE_DESCRIPTION").text);
        // The app's name is the app's in every language.
        Assert.Equal("Regatta Rush", d.TextOf("TEXT_STORE_NAME").text);
    }

    [Theory]
    [MemberData(nameof(Creatives))]
    public void An_ad_reads_its_tagline_and_call_to_action_in_the_device_s_language(string tag, string harbour, string cta)
    {
        using var f = new AdFixture();
        TextLanguage.current = tag;
        f.Init(AdUnit.Interstitial);
        f.Sdk.LoadInterstitial("interstitial-0");
        Assert.True(f.WaitForEvent("InterstitialAdReady"));
        f.Sdk.ShowInterstitial();
        f.Script($"""
            frames 1
            expect text TEXT_AD_GAME "Harbour Hop"
            expect text TEXT_AD_TAGLINE "{harbour}"
            expect text BTN_AD_CTA/Label "{cta}"
            """);
    }
}
