/*
 * Checks that a locale string yields an English language name, and that unset, unknown and "C"
 * locales fall back to English.
 */
namespace Wakeline.Tests.Engine.Core;

public class ApplicationTests
{
    [Theory]
    [InlineData("de_DE.UTF-8", "German")]
    [InlineData("pt_BR", "Portuguese")]
    [InlineData("en_US.UTF-8", "English")]
    [InlineData("C", "English")]
    [InlineData("xx_YY", "English")]
    [InlineData("", "English")]
    [InlineData(null, "English")]
    [InlineData("fr:en", "French")]
    public void The_system_language_is_the_English_name_of_the_locale(string? locale, string expected)
    {
        // For a colon-separated list the first entry decides, so fr:en gives French.
        Assert.Equal(expected, Application.LanguageFromLocale(locale));
        Assert.False(string.IsNullOrEmpty(Application.systemLanguage));
    }
}
