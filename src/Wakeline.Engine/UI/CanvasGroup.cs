namespace Wakeline.Engine.UI;

/// <summary>
/// Fades and locks a whole branch of the UI at once: its opacity multiplies into every graphic
/// below, and it can make the branch ignore or pass the pointer through.
/// </summary>
public sealed class CanvasGroup : Component, IHasAlpha
{
    float _alpha = 1f;
    bool _interactable = true;

    public float alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether controls below take input; when false they show their disabled tint.</summary>
    public bool interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
                return;
            _interactable = value;
            Selectable.RefreshStatesBelow(gameObject);
        }
    }

    /// <summary>Whether graphics below catch the pointer; when false it passes through to what lies under.</summary>
    public bool blocksRaycasts { get; set; } = true;

    /// <summary>Start fresh here instead of combining with groups further up.</summary>
    public bool ignoreParentGroups { get; set; }

    protected internal override void OnEnable() => Selectable.RefreshStatesBelow(gameObject);

    protected internal override void OnDisable() => Selectable.RefreshStatesBelow(gameObject);
}
