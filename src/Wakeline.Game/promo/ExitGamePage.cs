using Wakeline.Game.Services;

namespace Wakeline.Game.Promo;

/// <summary>
/// The page offered when the player leaves: one promoted game's picture with a button to its
/// store page, EXIT, and a way back into the game, which the back key takes too. It sits on a
/// kept canvas, so it opens over whatever scene is on screen.
/// </summary>
public sealed class ExitGamePage : Component
{
    /// <summary>Shows the promoted game; keeps what it was built with until the picture has arrived.</summary>
    public Image? exitTexture;

    /// <summary>What the picture's place shows until the picture arrives; it steps aside for the picture.</summary>
    public GameObject? placeholder;

    /// <summary>This page's entry on the back stack while it shows.</summary>
    public CallMethod? callMethod;

    static StackManager? Stack => OrvaneLibHandler_Orvane.Instance?.StackManager;

    protected override void OnEnable()
    {
        if (Stack is not { } stack)
            return;
        if (callMethod is not null && stack.pages.Count > 0 && ReferenceEquals(stack.pages[^1], callMethod))
            return;
        callMethod = new CallMethod { fun = cancleQuit };
        stack.Push(callMethod);
    }

    protected override void Start()
    {
        if (exitTexture is { } image && PluginManager.Instance?.gameExitTexture is { } picture)
        {
            image.sprite = Sprite.Create(picture);
            image.color = Color.white;
            // A picture of another shape leaves bars of the frame, not of the placeholder.
            placeholder?.SetActive(false);
        }
    }

    /// <summary>The EXIT button.</summary>
    public void onExitPage() => Application.Quit();

    /// <summary>The keep-playing button and the back key: the page's entry leaves the stack and the page closes.</summary>
    public void cancleQuit()
    {
        // Only this page's own entry goes, wherever it stands: one pushed over it later keeps its place.
        if (callMethod is not null)
            Stack?.Remove(callMethod);
        gameObject.SetActive(false);
    }

    /// <summary>The promoted game's button.</summary>
    public void openExitgameURL()
    {
        if (ServerDataHandler.Instance is { } config)
            PromoStore.Open(config.BaseData.ExitGame.gamePackage);
    }
}
