using Wakeline.Game.Audio;
using Wakeline.Game.Menus;
using Wakeline.Game.Services;

namespace Wakeline.Game.Localization;

/// <summary>
/// The language panel: one button a language on its board, child i for language i, the chosen one
/// lit. While it shows it stands on the back stack, so the back key closes it.
/// </summary>
public sealed class LanguageSelection : Component
{
    /// <summary>The language buttons; child i stands for language i.</summary>
    public GameObject? Board;

    /// <summary>The picture of a button, and of the chosen language's button.</summary>
    public Sprite? normaltx;
    public Sprite? hilighttx;

    /// <summary>This panel's entry on the back stack while it shows.</summary>
    public CallMethod? callMethod;

    static StackManager? Stack => OrvaneLibHandler_Orvane.Instance?.StackManager;

    protected override void OnEnable()
    {
        HighLightButton();
        // The stack takes no second copy of the entry already on its top.
        callMethod ??= new CallMethod { fun = OnCloseClick };
        Stack?.Push(callMethod);
    }

    // Hidden without its close (its settings panel switched away, its scene unloaded): the back
    // key must not run the close of a panel no one sees.
    protected override void OnDisable()
    {
        if (callMethod is not null)
            Stack?.Remove(callMethod);
    }

    /// <summary>Shows the panel (the settings panel's language button).</summary>
    public void Open()
    {
        SoundHandler.Instance?.playSound(ClickPage.ClickSound);
        gameObject.SetActive(true);
    }

    /// <summary>Lights the button of the current language; every other one shows the normal picture.</summary>
    public void HighLightButton()
    {
        if (Board is null)
            return;
        int current = LanguageHandler.currentLanguageIndex;
        var board = Board.transform;
        for (int i = 0; i < board.childCount; i++)
            if (board.GetChild(i).GetComponent<Image>() is { } image)
                image.sprite = i == current ? hilighttx : normaltx;
    }

    /// <summary>A language button: the game switches to that language at once and keeps it.</summary>
    public void OnLanguageSelect(int indx)
    {
        LanguageHandler.Instance?.SetLanguageIndex(indx);
        HighLightButton();
    }

    /// <summary>The close button and the back key.</summary>
    public void OnCloseClick()
    {
        // The panel's own entry goes, wherever it stands: an entry pushed over it keeps its place.
        if (callMethod is not null)
            Stack?.Remove(callMethod);
        gameObject.SetActive(false);
    }
}
