/*
 * Asks the same routes with different hl values and compares the answers with the English one or
 * with a known translation. The first three tests go through a running server, with its default
 * listings or with a JSON file written after the start. The last one skips HTTP and goes through
 * the text table directly, looking for gaps in any language.
 */
using System.Text.Json;
using Wakeline.Services.Texts;

namespace Wakeline.Tests.Services;

/// <summary>The store and ad routes answer in the language hl= names, English without one or for one the server lacks.</summary>
public class ServerTextsTests
{
    /// <summary>
    /// Compared whole with the served text, so a reworded translation must be changed here too.
    /// </summary>
    const string RegattaJapanese = "風を読み、ブイでタックして、湾を横切る短く鋭いセーリングレースで船団に勝とう。";
    const string RegattaPortuguese = "Leia o vento, cambe nas boias e vença a frota de ponta a ponta da baía em regatas curtas e eletrizantes.";

    // Each hl= and the description it must bring; null: the English answer, byte for byte.
    [Theory]
    [InlineData("ja", RegattaJapanese)]
    [InlineData("JA", RegattaJapanese)]
    [InlineData("ja-JP", RegattaJapanese)]
    [InlineData("pt-BR", RegattaPortuguese)]
    [InlineData("en", null)]
    [InlineData("", null)]
    [InlineData("xx", null)]
    [InlineData("zh-Hant", null)]
    [InlineData("..%2Fja", null)]
    [InlineData("ja%00", null)]
    [InlineData("ja&hl=fr", null)]
    [InlineData("jajajajajajajajajaja", null)]
    public async Task A_listing_is_in_the_language_hl_names_and_else_exactly_the_English_one(string hl, string? description)
    {
        // English answers are taken from the same server without hl, so the null rows need no copy
        // of the text.
        await using var server = await ServicesTestServer.StartAsync();
        string english = await server.Client.GetStringAsync("/store/apps/com.wakeline.regatta");
        string englishList = await server.Client.GetStringAsync("/store/search?pub=Wakeline%20Studio");

        // The value goes into the URL unescaped, so a row can send what it likes: "ja&hl=fr" gives
        // hl twice, and "..%2Fja" is "../ja" once decoded. Both must bring English.
        string page = await server.Client.GetStringAsync("/store/apps/com.wakeline.regatta?hl=" + hl);
        string list = await server.Client.GetStringAsync("/store/search?pub=Wakeline%20Studio&hl=" + hl);

        if (description is null)
        {
            Assert.Equal(english, page);
            Assert.Equal(englishList, list);
            return;
        }
        using var doc = JsonDocument.Parse(page);
        Assert.Equal(description, doc.RootElement.GetProperty("description").GetString());
        // The name stays as it is in every language; only the description is translated.
        Assert.Equal("Regatta Rush", doc.RootElement.GetProperty("name").GetString());
        using var listed = JsonDocument.Parse(list);
        Assert.Contains(description, listed.RootElement.EnumerateArray().Select(a => a.GetProperty("description").GetString()));
    }

    [Fact]
    public async Task An_ad_s_tagline_and_call_to_action_are_in_the_language_hl_names()
    {
        await using var server = await ServicesTestServer.StartAsync();
        // With one promoted app the ad is for Regatta Rush, and its tagline can be compared with
        // that app's store description.
        server.WriteFile("ads.json", """{"latencyMs": 0, "promoted": ["com.wakeline.regatta"]}""");

        var plain = await Load(server, "");
        var japanese = await Load(server, "&hl=ja");
        var unknown = await Load(server, "&hl=xx");

        Assert.Equal(("Read the wind, tack at the buoys and beat the fleet across the bay in short, sharp sailing races.", "INSTALL"), plain);
        Assert.Equal((RegattaJapanese, "インストール"), japanese);
        Assert.Equal(plain, unknown);
    }

    /// <summary>A tester who rewrites a listing in apps.json sees it as written, never a translation of the old words.</summary>
    [Fact]
    public async Task A_rewritten_listing_is_served_as_written_in_every_language()
    {
        await using var server = await ServicesTestServer.StartAsync();
        // Only the description differs from the default listing, so the changed words alone must
        // stop the translation.
        server.WriteFile("apps.json", """
            [{"packageId": "com.wakeline.regatta", "name": "Regatta Rush", "developer": "Wakeline Studio", "description": "Sail faster."}]
            """);

        using var doc = JsonDocument.Parse(await server.Client.GetStringAsync("/store/apps/com.wakeline.regatta?hl=ja"));
        Assert.Equal("Sail faster.", doc.RootElement.GetProperty("description").GetString());
    }

    /// <summary>
    /// Index 0 is skipped because it is the language the texts are written in. An answer equal to
    /// the English counts as missing, so a translation that happens to be the same word would be
    /// reported too.
    /// </summary>
    [Fact]
    public void Every_text_of_the_server_has_every_language()
    {
        var missing = new List<string>();
        foreach (var english in Texts())
            for (int language = 1; language < ServerTexts.Languages.Count; language++)
                if (ServerTexts.Say(english, language) == english)
                    missing.Add($"{ServerTexts.Languages[language]}: {english}");
        Assert.Empty(missing);
    }

    /// <summary>
    /// The texts checked for gaps. One that is neither a default app's description nor the call to
    /// action must be added here to be covered.
    /// </summary>
    static string[] Texts() =>
    [
        .. Wakeline.Services.Store.DefaultApps.All.Select(a => a.Description),
        Wakeline.Services.Ads.AdBook.CallToAction,
    ];

    /// <summary>
    /// The hl argument is a piece of query, empty or starting with "&amp;". Both strings are read
    /// before the document is disposed, and a missing property throws.
    /// </summary>
    static async Task<(string? Tagline, string? Cta)> Load(ServicesTestServer server, string hl)
    {
        using var doc = JsonDocument.Parse(await server.Client.GetStringAsync("/ads/load?unit=interstitial&placement=p&app=k" + hl));
        return (doc.RootElement.GetProperty("game").GetProperty("tagline").GetString(), doc.RootElement.GetProperty("cta").GetString());
    }
}
