using Raylib_cs;
using Wakeline.Desktop.Hosting;

namespace Wakeline.Tests.Desktop.Hosting;

public class KeyMapTests
{
    [Fact]
    public void Every_key_code_is_fed_by_a_key_or_a_pad_button()
    {
        foreach (KeyCode code in Enum.GetValues<KeyCode>())
        {
            if (code == KeyCode.None)
                continue;
            bool mapped = KeyMap.Keys.Any(k => k.Code == code) || KeyMap.Buttons.Any(b => b.Code == code);
            Assert.True(mapped, $"{code} has no key or button");
        }
    }

    [Theory]
    [InlineData(KeyCode.Escape, KeyboardKey.Escape)]
    [InlineData(KeyCode.Back, KeyboardKey.Escape)]
    [InlineData(KeyCode.Return, KeyboardKey.Enter)]
    [InlineData(KeyCode.Return, KeyboardKey.KpEnter)]
    [InlineData(KeyCode.A, KeyboardKey.A)]
    [InlineData(KeyCode.Z, KeyboardKey.Z)]
    [InlineData(KeyCode.Alpha7, KeyboardKey.Seven)]
    [InlineData(KeyCode.Alpha7, KeyboardKey.Kp7)]
    [InlineData(KeyCode.F12, KeyboardKey.F12)]
    [InlineData(KeyCode.RightArrow, KeyboardKey.Right)]
    public void Keys_reach_their_codes(KeyCode code, KeyboardKey key) => Assert.Contains((code, key), KeyMap.Keys);

    [Theory]
    [InlineData(KeyCode.GamepadSouth, GamepadButton.RightFaceDown)]
    [InlineData(KeyCode.GamepadNorth, GamepadButton.RightFaceUp)]
    [InlineData(KeyCode.GamepadRightTrigger, GamepadButton.RightTrigger2)]
    [InlineData(KeyCode.GamepadStart, GamepadButton.MiddleRight)]
    [InlineData(KeyCode.GamepadDpadLeft, GamepadButton.LeftFaceLeft)]
    public void Pad_buttons_reach_their_codes_by_position(KeyCode code, GamepadButton button) => Assert.Contains((code, button), KeyMap.Buttons);

    [Fact]
    public void No_key_or_button_is_listed_twice_for_one_code()
    {
        Assert.Equal(KeyMap.Keys.Length, KeyMap.Keys.Distinct().Count());
        Assert.Equal(KeyMap.Buttons.Length, KeyMap.Buttons.Select(b => b.Button).Distinct().Count());
    }
}
