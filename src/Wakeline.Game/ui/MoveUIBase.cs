using Wakeline.Engine.Tweening;

namespace Wakeline.Game.UI;

/// <summary>
/// A designer-set entrance for one UI object: any mix of slides, a pop, a grow and a fade, played
/// forward by <see cref="CallStart"/> and backward by <see cref="Reverse"/>. The object's place is
/// taken once, when it is created; later plays start from that.
/// </summary>
public sealed partial class MoveUIBase : Component
{
    /// <summary>Slide along x (or y) from an offset back to the object's place.</summary>
    public bool xDir, yDir;
    /// <summary>The offset lies to the left (else right), above (else below).</summary>
    public bool left, up;
    /// <summary>Grow by one unit of scale.</summary>
    public bool scale;
    /// <summary>Move the local y to <see cref="_val"/>.</summary>
    public bool popup;
    /// <summary>Move the local x, or the local y, to <see cref="_val"/>; back to <see cref="addValue"/> in reverse.</summary>
    public bool LR_Move, UD_Move;
    /// <summary>Move the world y to the screen height minus 50.</summary>
    public bool UD_Move1;
    /// <summary>Back to <see cref="startPos"/> in reverse; forward it only works out a height.</summary>
    public bool moveToPos;
    /// <summary>Fade the object's alpha; <see cref="IsText"/> says the object is a text (else an image).</summary>
    public bool alphaFade, IsText;
    /// <summary>Play as soon as the object is created.</summary>
    public bool directPlay;

    /// <summary>Seconds of every tween (0 means 1); <see cref="delay"/> before the forward play, <see cref="revdelay"/> before the reverse.</summary>
    public float time, delay, revdelay;
    /// <summary>The alpha a fade-in ends at (0 means 1).</summary>
    public float alphaVal;
    /// <summary>The slide offset in world units (0 means 1); also the place the reverse of LR_Move / UD_Move returns to.</summary>
    public int addValue;
    /// <summary>The one stored target shared by the modes; a 0 at creation becomes the local scale x − 0.5.</summary>
    public float _val;

    public EaseType effectType = EaseType.easeOutExpo;
    /// <summary>Loop type of the moves and the grow (fades never loop).</summary>
    public LoopType loopType = LoopType.none;

    /// <summary>The local position the reverse of <see cref="moveToPos"/> returns to.</summary>
    public Vector3 startPos;
    /// <summary>The colour a fading text starts from, at alpha 0.</summary>
    public Color _textColor = Color.white;

    Text? _text;
    Image? _image;
    Text? TextGraphic => _text ??= GetComponent<Text>();
    Image? ImageGraphic => _image ??= GetComponent<Image>();
    // The x and y slides each keep their own place and offset, so combining them (or with the
    // modes that overwrite _val) still brings the object home.
    float _homeX, _homeY, _awayX, _awayY;

    protected override void Awake()
    {
        if (_val == 0f)
            _val = transform.localScale.X - 0.5f;
        if (addValue == 0)
            addValue = 1;
        if (alphaVal == 0f)
            alphaVal = 1f;
        if (time == 0f)
            time = 1f;
        if (xDir)
        {
            _homeX = transform.localPosition.X;
            _val = _homeX;
            var p = transform.position;
            transform.position = p with { X = left ? p.X - addValue : p.X + addValue };
            _awayX = transform.localPosition.X;
        }
        if (yDir)
        {
            _homeY = transform.localPosition.Y;
            _val = _homeY;
            var p = transform.position;
            transform.position = p with { Y = up ? p.Y + addValue : p.Y - addValue };
            _awayY = transform.localPosition.Y;
        }
        // Hidden before any play starts, so a direct play fades up from nothing.
        if (IsText && alphaFade && TextGraphic is { } text)
            text.color = _textColor.WithAlpha(0f);
        if (directPlay)
            CallStart();
    }

    /// <summary>Play every effect that is switched on, all at once, each after <see cref="delay"/>.</summary>
    public void CallStart()
    {
        if (popup)
            Tween.MoveTo(gameObject, Step(null, _val, delay));
        if (scale)
            Tween.ScaleAdd(gameObject, Step(1f, 1f, delay));
        if (alphaFade)
            Fade(alphaVal, time - 0.1f, delay, IsText ? nameof(OnTextFadeComplete) : nameof(OnSpriteFadeComplete));
        if (LR_Move)
            Tween.MoveTo(gameObject, Step(_val, null, delay));
        if (UD_Move)
            Tween.MoveTo(gameObject, Step(null, _val, delay));
        if (UD_Move1)
        {
            _val = Screen.height - 50;
            Tween.MoveTo(gameObject, Step(null, _val, delay) with { isLocal = false });
        }
        // What move this was meant to be is open; only the height is worked out.
        if (moveToPos)
            _val = Screen.height - 60;
        if (xDir)
        {
            Log.Error("xDir:" + name);
            Tween.MoveTo(gameObject, Step(_homeX, null, delay));
        }
        if (yDir)
        {
            Log.Error("yDir:" + name);
            Tween.MoveTo(gameObject, Step(null, _homeY, delay));
        }
    }

    /// <summary>Play the way back, each after <see cref="revdelay"/> (the moveToPos return waits <see cref="delay"/>).</summary>
    public void Reverse()
    {
        if (xDir)
            Tween.MoveTo(gameObject, Step(_awayX, null, revdelay));
        if (yDir)
            Tween.MoveTo(gameObject, Step(null, _awayY, revdelay));
        if (alphaFade)
            Fade(0f, time, revdelay, IsText ? nameof(OnTextFadeReverseComplete) : nameof(OnSpriteFadeReverseComplete));
        if (moveToPos)
            Tween.MoveTo(gameObject, Step(null, null, delay) with { position = startPos });
        if (LR_Move)
            Tween.MoveTo(gameObject, Step(addValue, null, revdelay));
        if (UD_Move)
            Tween.MoveTo(gameObject, Step(null, addValue, revdelay));
    }

    /// <summary>Slide in, and <see cref="time"/> + 1 s later slide back out.</summary>
    public void CallWithReverse()
    {
        if (xDir)
            Tween.MoveTo(gameObject, Step(_homeX, null, delay));
        if (yDir)
            Tween.MoveTo(gameObject, Step(null, _homeY, delay));
        Invoke(nameof(Reverse), time + 1f);
    }

    TweenArgs Step(float? x, float? y, float wait) => new()
    {
        x = x,
        y = y,
        time = time,
        delay = wait,
        easeType = effectType,
        loopType = loopType,
        isLocal = true,
    };

    // An object without the graphic it is meant to fade has nothing to fade.
    void Fade(float to, float seconds, float wait, string onComplete)
    {
        Graphic? g = IsText ? TextGraphic : ImageGraphic;
        if (g is null || g.IsDestroyed)
            return;
        Tween.ValueTo(gameObject, g.alpha, to, new TweenArgs
        {
            time = seconds,
            delay = wait,
            easeType = effectType,
            onUpdate = IsText ? nameof(TextFade) : nameof(SpriteFade),
            onComplete = onComplete,
        });
    }
}
