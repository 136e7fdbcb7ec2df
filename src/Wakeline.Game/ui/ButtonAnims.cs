namespace Wakeline.Game.UI;

/// <summary>
/// Plays, and reverses, the <see cref="MoveUIBase"/> animations of a container and its active
/// descendants as one group, optionally with a dimming overlay.
/// </summary>
public sealed class ButtonAnims : Component
{
    /// <summary>The group, gathered once (objects shown later are not part of it).</summary>
    public List<MoveUIBase> _buttons = new();
    /// <summary>Whether the group also shows the overlay.</summary>
    public bool blackScreen;
    /// <summary>The overlay object; its image is on while the group is shown.</summary>
    public GameObject? _blackTexture;

    bool _gathered;

    protected override void Start() => Gather();

    /// <summary>Show the group.</summary>
    public void CallAllAnims()
    {
        Log.Error("Calling :");
        Gather();
        if (blackScreen)
            SetOverlay(true);
        foreach (var b in _buttons)
            if (b)
                b.CallStart();
    }

    /// <summary>Hide the group.</summary>
    public void ReverseAll()
    {
        Gather();
        if (blackScreen)
            SetOverlay(false);
        foreach (var b in _buttons)
            if (b)
                b.Reverse();
    }

    // A control may call the group in the very frame its page opens, before Start has run.
    void Gather()
    {
        if (_gathered)
            return;
        _gathered = true;
        _buttons = gameObject.GetComponentsInChildren<MoveUIBase>();
    }

    void SetOverlay(bool on)
    {
        if (_blackTexture && _blackTexture!.GetComponent<Image>() is { } image)
            image.enabled = on;
    }
}
