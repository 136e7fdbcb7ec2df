using System.Diagnostics.CodeAnalysis;

namespace Wakeline.Game.Services;

/// <summary>
/// The five-star rate pop-up. Each showing starts with no star lit; a star below four offers
/// the thank-you button, four or five the rate button (the store page). Which action button
/// shows before the first star is the scene's choice. Rating either way is remembered for good;
/// later is not.
/// </summary>
[SuppressMessage("Naming", "CA1707:Identifiers should not contain underscores", Justification = "The game's own vocabulary: the name scenes, scripts and saved data use")]
[PublishedOnWake]
public sealed class RatePopUp_Orvane : Component
{
    /// <summary>From this many stars on, the player is sent to the store to rate there.</summary>
    public const int StoreRatingFrom = 4;

    public static RatePopUp_Orvane? Instance => LiveInstance<RatePopUp_Orvane>.Find();

    /// <summary>Stars chosen, 0 to 5.</summary>
    public int selectedStars;

    /// <summary>The five star buttons in order; each one's first child is its lit image.</summary>
    public GameObject[] Stars = [];

    public GameObject? RateButton;
    public GameObject? ThankYouButton;
    public GameObject? LaterButton;

    protected override void OnEnable()
    {
        LaterButton?.SetActive(ServerDataHandler.Instance is { BaseData.RatePopUp.isNotNowButton: true });
        LightStars(0);
        selectedStars = 0;
    }

    /// <summary>Star <paramref name="index"/> (0 to 4) was chosen.</summary>
    public void ChooseStars(int index)
    {
        selectedStars = index + 1;
        if (selectedStars < StoreRatingFrom)
            EnableThankYou();
        else
            EnableRate();
        LightStars(selectedStars);
    }

    void EnableThankYou()
    {
        RateButton?.SetActive(false);
        ThankYouButton?.SetActive(true);
    }

    void EnableRate()
    {
        ThankYouButton?.SetActive(false);
        RateButton?.SetActive(true);
    }

    // All lit images off, then the first count of them on.
    void LightStars(int count)
    {
        for (int i = 0; i < Stars.Length; i++)
            Lit(i)?.SetActive(false);
        for (int i = 0; i < count && i < Stars.Length; i++)
            Lit(i)?.SetActive(true);
    }

    GameObject? Lit(int star) =>
        Stars[star] is { } s && s.transform.childCount > 0 ? s.transform.GetChild(0).gameObject : null;

    /// <summary>The rate button: the pop-up goes, the rating is remembered and this game's store page opens.</summary>
    public void RateButtonClicked(GameObject obj)
    {
        obj.SetActive(false);
        GameDataHandler.MarkRated();
        ServiceRelays.SetReachedPage("New_RatePop_Rate_Button_Clicked");
        ServiceRelays.RateUS();
    }

    /// <summary>The thank-you button: the pop-up goes, the rating is remembered, a word of thanks.</summary>
    public void ThankYouButtonClicked(GameObject obj)
    {
        obj.SetActive(false);
        GameDataHandler.MarkRated();
        ServiceRelays.ShowTextToast("Thank You for Your Feedback");
        ServiceRelays.SetReachedPage("New_RatePop_Thankyou_Button_Clicked");
    }

    /// <summary>The later button: the pop-up goes and may come back at another level.</summary>
    public void CloseButton(GameObject obj)
    {
        obj.SetActive(false);
        ServiceRelays.SetReachedPage("New_RatePop_later_Button_Clicked");
    }
}
