namespace Wakeline.Platform.Overlay;

/// <summary>
/// A device screen drawn on its overlay layer: a modal root over the game, built the first time
/// the screen is asked for and hidden until then, that shows and hides as one.
/// </summary>
public abstract class OverlayScreen : Component
{
    readonly string _panelName;
    readonly Color _shade;
    GameObject? _panel;

    /// <param name="shade">What covers the game behind the screen; the dim shade unless a screen hides the game outright.</param>
    protected OverlayScreen(string panelName, Color? shade = null)
    {
        _panelName = panelName;
        _shade = shade ?? OverlayLook.Dim;
    }

    public bool IsShowing => _panel is { activeSelf: true };

    /// <summary>The modal root, built on first use (hidden).</summary>
    protected GameObject Panel
    {
        get
        {
            if (_panel is null)
            {
                _panel = OverlayUi.Modal(gameObject, _panelName, _shade);
                BuildOn(_panel);
                _panel.SetActive(false);
            }
            return _panel;
        }
    }

    /// <summary>Build the screen unless it is built.</summary>
    protected void Build() => _ = Panel;

    protected void ShowPanel() => Panel.SetActive(true);

    /// <summary>Hide the screen; nothing happens before it was built.</summary>
    protected void HidePanel() => _panel?.SetActive(false);

    /// <summary>Lay out the screen's parts on its modal root.</summary>
    protected abstract void BuildOn(GameObject panel);

    /// <summary>Take away the buttons a screen made for what it showed last, at once: the new ones may have the same names.</summary>
    protected static void RemoveButtons(GameObject holder)
    {
        foreach (var old in holder.GetComponentsInChildren<Button>(includeInactive: true))
        {
            old.gameObject.SetActive(false);
            Destroy(old.gameObject);
        }
    }
}
