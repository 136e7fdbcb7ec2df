namespace Wakeline.Platform.Overlay;

/// <summary>
/// The back key goes to the topmost device screen that shows (a dialog, the share sheet, the
/// store), which closes and takes the press, so the game does not also act on it; with none of
/// them showing the game has the key. Runs with the input, before any Update. Escape is the
/// back key on the desktop, for these screens as for the game, so neither hears a press the
/// other took.
/// </summary>
internal sealed class OverlayBackKey(OverlayHost host) : ITickSystem
{
    public TickPhase Phase => TickPhase.Input;

    public void Tick(Runtime runtime)
    {
        if (host.IsDestroyed || !(runtime.Input.GetKeyDown(KeyCode.Back) || runtime.Input.GetKeyDown(KeyCode.Escape)))
            return;
        IBackKeyLayer? top = null;
        int topOrder = int.MinValue;
        var t = host.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var layer = t.GetChild(i).gameObject;
            if (layer.GetComponent<IBackKeyLayer>() is { IsShowing: true } open && layer.GetComponent<Canvas>() is { } canvas && canvas.sortingOrder > topOrder)
            {
                top = open;
                topOrder = canvas.sortingOrder;
            }
        }
        if (top is null)
            return;
        top.Back();
        runtime.Input.ConsumeKeyDown(KeyCode.Back);
        runtime.Input.ConsumeKeyDown(KeyCode.Escape);
    }
}
