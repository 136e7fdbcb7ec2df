using System.Collections;

namespace Wakeline.Game.UI;

/// <summary>A short press-in on every click of the button on the same object; its other listeners run as usual.</summary>
public sealed class ButtonClick : Component
{
    /// <summary>The button's normal scale.</summary>
    public Vector3 from = Vector3.One;
    /// <summary>The scale while pressed.</summary>
    public Vector3 to = new(0.95f, 0.95f, 0.95f);

    Button? _button;
    Action? _onClick;
    WaitForSecondsRealtime? _pressTime;

    protected override void Start()
    {
        _button = GetComponent<Button>();
        _onClick ??= OnButtonClick;
        _button?.onClick.AddListener(_onClick);
        transform.localScale = from;
    }

    void OnButtonClick()
    {
        if (isActiveAndEnabled)
            StartCoroutine(Press());
    }

    // Three physics steps, counted on the real clock so a button on the pause page comes back up too.
    IEnumerator Press()
    {
        transform.localScale = to;
        yield return _pressTime ??= new WaitForSecondsRealtime(3f * Time.fixedDeltaTime);
        transform.localScale = from;
    }

    // A press cut off by the page closing must not leave the button small for next time.
    protected override void OnDisable() => transform.localScale = from;

    protected override void OnDestroy()
    {
        if (_button is not null && _onClick is not null)
            _button.onClick.RemoveListener(_onClick);
    }
}
