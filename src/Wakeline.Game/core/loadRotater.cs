using Wakeline.Engine.Tweening;
using Wakeline.Game.Localization;

namespace Wakeline.Game.Core;

/// <summary>The loading spinner: turns clockwise every frame, pulses "Loading." and fades its background in.</summary>
public sealed class loadRotater : Component
{
    /// <summary>The language table's key of the text the dots are added to ("Loading." in English).</summary>
    public const string TextKey = "LOADING_DOTS";

    /// <summary>Dots past the text's own; one more and they start again (in English: past ten characters).</summary>
    public const int ExtraDots = 2;

    /// <summary>Degrees turned per frame.</summary>
    public const float StepDegrees = 3f;

    public Text? loadingTxt;
    public GameObject? bg;

    // The usual steps of the current language, made when its text is first seen, so no text is built for them.
    readonly string[] _cycle = new string[ExtraDots + 1];

    protected override void Awake()
    {
        if (loadingTxt is not null)
        {
            loadingTxt.text = BaseText();
            InvokeRepeating(nameof(AddDot), 1f, 0.5f);
        }
        if (bg is not null)
            Tween.FadeFrom(bg, new TweenArgs { alpha = 0f, time = 2f, delay = 1f, easeType = EaseType.linear, includeChildren = true });
    }

    /// <summary>One more dot; past <see cref="ExtraDots"/> more than the text's own goes back to the text.</summary>
    public void AddDot()
    {
        if (loadingTxt is null)
            return;
        string baseText = BaseText();
        string shown = loadingTxt.text;
        int step = Array.IndexOf(_cycle, shown);
        string next = step >= 0 && step < ExtraDots ? _cycle[step + 1] : shown + ".";
        loadingTxt.text = next.Length > baseText.Length + ExtraDots ? baseText : next;
    }

    // The text in the chosen language; the steps are made again when it changes.
    string BaseText()
    {
        string text = Texts.Get(TextKey);
        if (!ReferenceEquals(text, _cycle[0]))
            for (int i = 0; i < _cycle.Length; i++)
                _cycle[i] = text + new string('.', i);
        return text;
    }

    // Negative about z is clockwise on the y-up canvas.
    protected override void Update() => transform.Rotate(new System.Numerics.Vector3(0f, 0f, -StepDegrees));
}
