namespace Wakeline.Game.UI;

/// <summary>
/// The life of a looping attention animation: it begins when its object starts, is held (its
/// delayed calls cancelled) while the object is disabled, and begins afresh when enabled again.
/// </summary>
public abstract class AttentionMotion : Component
{
    bool _started;

    protected sealed override void Start()
    {
        _started = true;
        Begin();
    }

    protected sealed override void OnEnable()
    {
        if (_started)
            Begin();
    }

    protected sealed override void OnDisable()
    {
        CancelInvoke();
        Hold();
    }

    /// <summary>Set the motion going from its first step.</summary>
    protected abstract void Begin();

    /// <summary>Stop what runs besides the delayed calls and leave the object as whatever takes over expects it.</summary>
    protected virtual void Hold() { }

    /// <summary>Show picture <paramref name="index"/> of a flip-book and give the one after it, round to 0 after <paramref name="last"/>.</summary>
    protected int TurnPage(Sprite[] pictures, int index, int last)
    {
        AttentionSpace.ShowFrame(gameObject, pictures, index);
        return index < last ? index + 1 : 0;
    }
}
