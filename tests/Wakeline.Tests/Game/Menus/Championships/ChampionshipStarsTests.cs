/*
 * Checks the star rows on the championship cards: how many stars a stored level lights, and that
 * they are drawn above the locked veil.
 */
using Wakeline.Game.Menus;
using Wakeline.Game.Scenes.Menus;
using static Wakeline.Tests.Game.Menus.Championships.ChampionshipFixture;
using static Wakeline.Tests.TestStage;

namespace Wakeline.Tests.Game.Menus.Championships;

public class ChampionshipStarsTests
{
    // Lit stars on each card, championship 0 first: the opponents of that championship beaten.
    [Theory]
    [InlineData(0, "0000")]
    [InlineData(3, "3000")]
    [InlineData(5, "4100")]
    [InlineData(15, "4443")]
    [InlineData(16, "4444")]
    [InlineData(40, "4444")]
    public void Each_card_lights_one_star_per_opponent_beaten(int level, string lit)
    {
        using var game = new ChampionshipFixture(level);
        game.Open(ChampionshipScene.Name);
        var rows = new ChampionshipStars[ChampionshipScene.CardCount];
        // Rows are placed by their own championship number, so the order in which they are found
        // does not matter. A championship without a row stays null and fails the test below.
        foreach (var row in EngineObject.FindObjectsOfType<ChampionshipStars>())
            rows[row.championship] = row;
        var shown = new char[rows.Length];
        for (int c = 0; c < rows.Length; c++)
        {
            // A star must have exactly the lit or the unlit colour. Level 15 fills three cards and
            // leaves three stars on the last, giving "4443".
            int n = 0;
            foreach (var star in rows[c].stars)
                if (star!.color == rows[c].lit)
                    n++;
                else
                    Assert.Equal(rows[c].unlit, star.color);
            shown[c] = (char)('0' + n);
        }
        Assert.Equal(lit, new string(shown));
    }

    [Fact]
    public void The_stars_draw_over_the_locked_veil_so_a_won_cup_keeps_them_bright()
    {
        // At level 9 championship 2 is open, so card 0 is won and still veiled. A later sibling
        // draws over an earlier one.
        using var game = new ChampionshipFixture(9);
        game.Open(ChampionshipScene.Name);
        var card = Page.BTN_LOCKED[0]!.transform.parent!;
        int veil = card.children.IndexOf(Page.BTN_LOCKED[0]!.transform);
        for (int i = 0; i < 4; i++)
            Assert.True(card.Find("Star" + i)!.GetSiblingIndex() > veil);
        Assert.True(Shown(Page.BTN_LOCKED[0]));
    }
}
