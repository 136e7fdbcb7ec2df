using Wakeline.Game.Race;
using Wakeline.Game.Services;

namespace Wakeline.Game.Scenes.RaceHud;

// The rate pop-up: five big stars to choose from, and the way on to the results whichever
// button the player leaves by.
public static partial class RacePopups
{
    public const float StarSize = 92f;
    const float StarGap = 14f;

    public static GameObject Rate(GameObject canvas, IngameHandler hud)
    {
        var popup = Popup(canvas, "RatePopup");
        var card = UiBuilder.Card(popup, "RateCard", "RATE_TITLE", Theme.Sun, new Vector2(0f, -20f), new Vector2(600f, 500f));
        var c = card.gameObject;
        UiBuilder.Label(c, "Question", "RATE_QUESTION", Theme.BodySize + 4, UiBuilder.CardInk, Anchor.Top, new Vector2(0f, -72f), new Vector2(540f, 40f), shadow: false);
        UiBuilder.Label(c, "Message", "RATE_MESSAGE", Theme.SmallSize, UiBuilder.CardInk.WithAlpha(0.75f), Anchor.Top, new Vector2(0f, -114f), new Vector2(540f, 30f), bold: false, shadow: false);

        // The component goes on before the stars, so their clicks find it awake.
        var rate = popup.AddComponent<RatePopUp_Orvane>();
        var stars = new GameObject[5];
        float left = -(stars.Length - 1) * (StarSize + StarGap) / 2f;
        for (int i = 0; i < stars.Length; i++)
            stars[i] = Star(c, i, new Vector2(left + i * (StarSize + StarGap), -166f));
        rate.Stars = stars;

        // Before a star is chosen the rate button offers the store straight away.
        var rateButton = UiBuilder.Button(c, "BTN_RATEPOPUP_RATE", "RATE_RATE", Theme.Go, Anchor.Bottom, new Vector2(0f, 104f), new Vector2(300f, 76f), Icons.Star, Theme.BodySize + 2);
        rateButton.onClick.AddListener(() =>
        {
            rate.RateButtonClicked(popup);
            hud.RatePopupPassed();
        });
        var thanks = UiBuilder.Button(c, "BTN_RATEPOPUP_THANKYOU", "RATE_THANK_YOU", Theme.Ocean, Anchor.Bottom, new Vector2(0f, 104f), new Vector2(300f, 76f), Icons.Check, Theme.BodySize + 2);
        thanks.onClick.AddListener(() =>
        {
            rate.ThankYouButtonClicked(popup);
            hud.RatePopupPassed();
        });
        thanks.gameObject.SetActive(false);
        var later = UiBuilder.Button(c, "BTN_RATEPOPUP_LATER", "RATE_LATER", Color.Hex(0x7C8DA6), Anchor.Bottom, new Vector2(0f, 28f), new Vector2(220f, 58f), null, Theme.SmallSize);
        later.onClick.AddListener(() =>
        {
            rate.CloseButton(popup);
            hud.RatePopupPassed();
        });
        UiBuilder.BindKeys(rateButton.gameObject, Anchor.Right, new Vector2(14f, 0f), KeyCode.Return, KeyCode.GamepadSouth);
        UiBuilder.BindKeys(thanks.gameObject, Anchor.Right, new Vector2(14f, 0f), KeyCode.Return, KeyCode.GamepadSouth);
        rate.RateButton = rateButton.gameObject;
        rate.ThankYouButton = thanks.gameObject;
        rate.LaterButton = later.gameObject;
        popup.AddComponent<BackKeyPage>().closeControl = later;
        return popup;
    }

    // A star button named by its index, its lit picture as its first child over the unlit one;
    // the number key of its place chooses it too.
    static GameObject Star(GameObject card, int index, Vector2 offset)
    {
        var slot = UiBuilder.Image(card, index.ToString(System.Globalization.CultureInfo.InvariantCulture), HudArt.RatingStar(lit: false), Color.white,
            Anchor.Top, offset, new Vector2(StarSize, StarSize), raycast: true);
        var star = slot.gameObject;
        var lit = UiBuilder.Image(star, "Lit", HudArt.RatingStar(lit: true), Color.white, Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        lit.gameObject.SetActive(false);
        var button = star.AddComponent<Button>();
        button.targetGraphic = slot;
        star.AddComponent<ButtonClick>().to = new Vector3(0.9f, 0.9f, 1f);
        star.AddComponent<OnClickRate>();
        UiBuilder.BindKeys(star, Anchor.Bottom, new Vector2(0f, -6f), KeyCode.Alpha1 + index);
        return star;
    }
}
