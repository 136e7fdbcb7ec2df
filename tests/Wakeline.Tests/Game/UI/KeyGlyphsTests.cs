using Wakeline.Game.Localization;

namespace Wakeline.Tests.Game.UI;

public class KeyGlyphsTests
{
    // A word key missing from the table would show its key ("KEY_D_UP") on the cap.
    [Fact]
    public void Every_key_named_by_a_word_has_its_name_in_the_shipped_table()
    {
        var table = Resources.Load<TextAsset>(Wakeline.Game.Localization.TextReader.DefaultResource)!;
        var english = LanguageTable.Parse(table.text)[0];
        var words = Enum.GetValues<KeyCode>().Where(k => KeyGlyphs.TextKey(k) is not null).ToList();
        Assert.Contains(KeyCode.Space, words);
        // In English the cap reads as the key's own name.
        Assert.All(words, k => Assert.Equal(KeyGlyphs.Label(k), english.ValueOfKey(KeyGlyphs.TextKey(k)!)));
    }
}
