using Wakeline.Engine.Tweening;

namespace Wakeline.Game.Core;

/// <summary>The loading spinner: turns clockwise every frame, pulses "Loading." and fades its background in.</summary>
public sealed class loadRotater : Component
{
    public const string BaseText = "Loading.";

    /// <summary>Past this length the dots start again.</summary>
    public const int MaxLength = 10;

    /// <summary>Degrees turned per frame.</summary>
    public const float StepDegrees = 3f;

    // The usual steps are known in advance, so no text is built for them.
    static readonly string[] Cycle = ["Loading.", "Loading..", "Loading..."];

    public Text? loadingTxt;
    public GameObject? bg;

    protected override void Awake()
    {
        if (loadingTxt is not null)
        {
            loadingTxt.text = BaseText;
            InvokeRepeating(nameof(AddDot), 1f, 0.5f);
        }
        if (bg is not null)
            Tween.FadeFrom(bg, new TweenArgs { alpha = 0f, time = 2f, delay = 1f, easeType = EaseType.linear, includeChildren = true });
    }

    /// <summary>One more dot; longer than <see cref="MaxLength"/> goes back to one.</summary>
    public void AddDot()
    {
        if (loadingTxt is null)
            return;
        string shown = loadingTxt.text;
        string next = shown == Cycle[0] ? Cycle[1] : shown == Cycle[1] ? Cycle[2] : shown + ".";
        loadingTxt.text = next.Length > MaxLength ? BaseText : next;
    }

    // Negative about z is clockwise on the y-up canvas.
    protected override void Update() => transform.Rotate(new System.Numerics.Vector3(0f, 0f, -StepDegrees));
}
