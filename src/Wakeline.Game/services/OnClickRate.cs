using System.Globalization;

namespace Wakeline.Game.Services;

/// <summary>One star of the rate pop-up: its object's name ("0" to "4") says which.</summary>
public sealed class OnClickRate : Component
{
    /// <summary>The button of this star's own object.</summary>
    public Button? button;

    protected override void Awake()
    {
        button = GetComponent<Button>();
        button?.onClick.AddListener(OnClick);
    }

    void OnClick()
    {
        if (!int.TryParse(gameObject.name, NumberStyles.None, CultureInfo.InvariantCulture, out int index))
        {
            Log.Error("rate star " + gameObject.name + ": its name is not a star number");
            return;
        }
        RatePopUp_Orvane.Instance?.ChooseStars(index);
    }
}
