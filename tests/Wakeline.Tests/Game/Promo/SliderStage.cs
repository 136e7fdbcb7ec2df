using Wakeline.Engine.Web;
using Wakeline.Game.Promo;
using Wakeline.Game.Scenes.Menus;
using Wakeline.Game.Services;
using Wakeline.Platform.Device;
using Wakeline.Tests.Engine.Web;
using Wakeline.Tests.Game.Services;

namespace Wakeline.Tests.Game.Promo;

/// <summary>
/// The real game from start-up to the main menu with a cached set of the maker's other games in
/// its data folder: the saved game naming the ids, and for the game at position i a large picture
/// (AD{i}.jpg, <see cref="PictureWidth"/> + i pixels wide) and an icon (AD{i}_I.png,
/// <see cref="IconWidth"/> + i wide), so a test tells by its width which file an image shows.
/// The pointer moves through the engine's input, one fixed step at a time.
/// </summary>
public sealed class SliderStage : IDisposable
{
    public const int PictureWidth = 40, IconWidth = 20;

    /// <summary>Where gestures press: over the picture, away from every button.</summary>
    public const float GestureY = 420f;

    public ServiceStage Stage { get; }

    /// <param name="cached">The ids the saved game records; null for a saved game without a set.</param>
    /// <param name="installed">Ids on the device before the game starts.</param>
    /// <param name="services">Run against the test's server (online) instead of none.</param>
    public SliderStage(string[]? cached, string[]? installed = null, bool services = false)
    {
        Stage = new ServiceStage(services);
        WebAccess.FileRoot = Stage.DataDir;
        using (var file = File.Create(Path.Combine(Stage.DataDir, "GameData.dat")))
            BinaryRecord.Write(file, new GameData { miniMoregames = cached?.ToList() });
        for (int i = 0; i < (cached?.Length ?? 0); i++)
        {
            File.WriteAllBytes(DataFile(PromoFiles.Picture(i)), Picture(PictureWidth + i));
            File.WriteAllBytes(DataFile(PromoFiles.Icon(i)), Picture(IconWidth + i));
        }
        foreach (var id in installed ?? [])
            Assert.True(InstalledApps.Install(id, id));
    }

    public string DataFile(string name) => Path.Combine(Stage.DataDir, name);

    static byte[] Picture(int width) => TinyPictures.Png(width, 9, TinyPictures.Pattern(width, 9));

    public static SliderMenuAdHandler Handler => SliderMenuAdHandler.Instance ?? throw new InvalidOperationException("no slider on the page");
    public static SliderView_Orvane View => SliderView_Orvane.Instance ?? throw new InvalidOperationException("the slider never opened");
    public static GameObject Icon => Handler.SliderMenuAdIcon!;
    public static bool SliderShown => Handler.SliderMenuAd is { activeSelf: true };
    public static float StripX => ((RectTransform)View.Content!.transform).anchoredPosition.X;
    public static float PlaceOf(int item) => -SliderView_Orvane.W * item;

    /// <summary>The width of the picture an image shows; 0 while it shows none.</summary>
    public static int Shown(Image? image) => image is { enabled: true, sprite: { } s } ? s.texture.width : 0;

    public static int ItemPicture(int item) => Shown(View.items[item].GetComponent<SliderView_Item_orvane>()!.picture);

    /// <summary>Run a script on the game; fails the test when an expectation does not hold.</summary>
    public void Pass(string script)
    {
        var (code, output) = Stage.Script(script);
        Assert.True(code == 0, output + "\n" + ServiceStage.LogText());
    }

    public void ReachMenu() => Pass("pref int PlayerPref -1\nwaitfor scene Menu within 15\nframes 2");

    public void ReachIcon()
    {
        ReachMenu();
        Stage.Until(() => Icon.activeSelf, "the side icon shows");
    }

    /// <summary>Click the icon and wait until the strip stands still at the game it opened on.</summary>
    public void Open()
    {
        ReachIcon();
        Pass("click " + PromoSliderBuilder.IconName);
        Settle();
    }

    public void Settle() => Stage.Until(() => StripX == PlaceOf(View.ShowingItem), "the strip comes to rest on its item");

    public void Press(float x)
    {
        Stage.Rt.Input.SetPointer(new Vector2(x, GestureY), true);
        Stage.Step();
    }

    /// <summary>Keep the pointer down at <paramref name="x"/> for one step.</summary>
    public void Hold(float x) => Press(x);

    public void Release(float x)
    {
        Stage.Rt.Input.SetPointer(new Vector2(x, GestureY), false);
        Stage.Step();
    }

    public void Dispose() => Stage.Dispose();
}
