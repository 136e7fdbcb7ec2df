/*
 * Feeds small tab-separated tables to the parser and checks the languages it returns. The first
 * line names the languages, and each later line holds a key and its texts in the same column
 * order. Faulty input does not stop the parsing: it is reported through the error log, which
 * ErrorLines counts.
 */
using Wakeline.Game.Localization;

namespace Wakeline.Tests.Game.Localization;

public class LanguageTableTests
{
    static List<Language> Parse(string table)
    {
        // Called before parsing so the engine is set up, as these tests build no game rig of their
        // own.
        TestEngine.Ensure();
        return LanguageTable.Parse(table);
    }

    static int ErrorLines(string containing) => Log.Snapshot().Count(e => e.Level == Log.Level.Error && e.Text.Contains(containing, StringComparison.Ordinal));

    [Fact]
    public void A_header_of_key_english_and_french_gives_two_languages_in_its_order()
    {
        // The spaces around French are intended: both names come out trimmed, with name in upper
        // case and headerName in the header's own case.
        var languages = Parse("Key\tEnglish\t French \nHELLO\tHello\tBonjour\n");
        Assert.Equal(["ENGLISH", "FRENCH"], languages.Select(l => l.name));
        Assert.Equal(["English", "French"], languages.Select(l => l.headerName));
        Assert.Equal("Bonjour", languages[1].ValueOfKey("HELLO"));
        Assert.Equal("", languages[1].ValueOfKey("MISSING"));
        Assert.Equal(0, ErrorLines("Language table"));
    }

    [Fact]
    public void Carriage_returns_of_a_table_saved_with_crlf_are_no_part_of_names_or_texts()
    {
        var languages = Parse("Key\tEnglish\tFrench\r\nHELLO\tHello\tBonjour\r\nBYE\tBye\tSalut\r\n");
        Assert.Equal("FRENCH", languages[1].name);
        Assert.Equal("Bonjour", languages[1].ValueOfKey("HELLO"));
        Assert.Equal("Salut", languages[1].ValueOfKey("BYE"));
        Assert.Equal(0, ErrorLines("Language table"));
    }

    [Fact]
    public void A_key_listed_twice_keeps_the_texts_of_its_first_line()
    {
        // The second HELLO line is dropped for both languages, so neither Hi nor Salut appears.
        var languages = Parse("Key\tEnglish\tFrench\nHELLO\tHello\tBonjour\nHELLO\tHi\tSalut\n");
        Assert.Equal(["Hello", "Bonjour"], languages.Select(l => l.ValueOfKey("HELLO")));
    }

    [Fact]
    public void A_short_line_fills_the_languages_it_has_and_the_lines_after_it_are_still_read()
    {
        var languages = Parse("Key\tEnglish\tFrench\tGerman\nHELLO\tHello\tBonjour\nBYE\tBye\tSalut\tTschüss\n");
        Assert.Equal(["Hello", "Bonjour", ""], languages.Select(l => l.ValueOfKey("HELLO")));
        Assert.Equal(["Bye", "Salut", "Tschüss"], languages.Select(l => l.ValueOfKey("BYE")));
        Assert.Equal(1, ErrorLines("Language table line 2 has texts for 2 of 3 languages: HELLO"));
    }

    [Fact]
    public void A_header_that_names_no_language_reads_its_first_text_column_as_english()
    {
        // Only the first text column has a language to go to, so Hello is kept as English and
        // Bonjour belongs to none.
        var languages = Parse("Key\nHELLO\tHello\tBonjour\n");
        var only = Assert.Single(languages);
        Assert.Equal("ENGLISH", only.name);
        Assert.Equal("Hello", only.ValueOfKey("HELLO"));
        Assert.Equal(1, ErrorLines("header names no language"));
    }
}
