/*
 * Checks how locale variables become a language name. The variables come through a lookup
 * delegate, so the result does not depend on the machine running the tests.
 */
using Wakeline.Game.Localization;

namespace Wakeline.Tests.Game.Localization;

public class DeviceLanguageTests
{
    /// <summary>
    /// Encoding and modifier suffixes do not change the result, but the territory does for Chinese:
    /// zh_CN and zh_TW give different names. "C" counts as set, so in LC_ALL it ends the search as
    /// Unknown even though LANG names Japanese.
    /// </summary>
    [Theory]
    [InlineData(null, null, "ja_JP.UTF-8", "Japanese")]
    [InlineData(null, null, "zh_CN", "ChineseSimplified")]
    [InlineData(null, null, "zh_TW.UTF-8", "ChineseTraditional")]
    [InlineData(null, null, "pt_BR.UTF-8@euro", "Portuguese")]
    [InlineData(null, null, "C", DeviceLanguage.Unknown)]
    [InlineData(null, null, "POSIX", DeviceLanguage.Unknown)]
    [InlineData(null, null, "", DeviceLanguage.Unknown)]
    [InlineData(null, null, null, DeviceLanguage.Unknown)]
    // LC_ALL before LC_MESSAGES before LANG; an empty one counts as not set.
    [InlineData("de_DE.UTF-8", "fr_FR.UTF-8", "ja_JP.UTF-8", "German")]
    [InlineData(null, "fr_FR.UTF-8", "ja_JP.UTF-8", "French")]
    [InlineData("", "", "ko_KR.UTF-8", "Korean")]
    [InlineData("C", null, "ja_JP.UTF-8", DeviceLanguage.Unknown)]
    public void The_desktop_language_comes_from_the_first_set_locale_variable(string? lcAll, string? lcMessages, string? lang, string expected)
    {
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        Assert.Equal(expected, DeviceLanguage.FromEnvironment(name => variables.GetValueOrDefault(name)));
    }
}
