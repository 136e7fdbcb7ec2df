/*
 * Checks that GUI input is switched off while a page handler runs under the exit pop-up flag and
 * is switched on again afterwards, even if the handler throws. The handler records the flag from
 * inside, and the test reads it again after two frames.
 */
namespace Wakeline.Tests.Game.Menus;

public class GuiPassTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_the_exit_pop_up_flag_input_is_off_only_inside_the_handler_even_when_it_throws(bool handlerThrows)
    {
        using var game = new HeadlessGame("guipass", seed: 1);
        var seenInside = new List<bool>();
        GameStates.RegisterStates(GAME_STATE.STORE_PAGE, () =>
        {
            seenInside.Add(GUIManager.guiInputEnabled);
            if (handlerThrows)
                throw new InvalidOperationException("page handler broke");
        });
        GameStates.SetCurrentStateTO(GAME_STATE.STORE_PAGE);
        game.Rt.Scenes.Registry.Register("Pass", () => new GameObject("Manager").AddComponent<GUIManager>().exitpopupflag = true);
        game.Rt.LoadFirstScene("Pass");

        game.Frames(2);

        // Two entries for two frames: an exception in the first pass does not stop the second.
        Assert.Equal([false, false], seenInside);
        Assert.True(GUIManager.guiInputEnabled);
        Assert.True(Log.Contains("PopUp_Exit"));
    }
}
