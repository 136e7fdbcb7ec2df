using System.Globalization;
using Wakeline.Engine.Tweening;

namespace Wakeline.Game.UI;

/// <summary>
/// An icon pulsing once a second with two sparks circling it in four legs every 3 s. Held while
/// disabled, and started afresh when enabled again.
/// </summary>
public sealed class type3Script : AttentionMotion
{
    public GameObject? MGIcon;
    public GameObject? type3Spark1, type3Spark2;
    /// <summary>Seconds of a long leg (a short leg takes half).</summary>
    public float sparkMoveSpeed;
    /// <summary>The sparks' reference point, worked out at the start.</summary>
    public float posX, posY;
    /// <summary>World units per unit of the motion (the table is drawn for icons about two units wide).</summary>
    public float unit = 1f;

    readonly TweenArgs _pulse = new() { time = 0.5f, easeType = EaseType.linear };
    readonly TweenArgs _leg1 = new() { easeType = EaseType.linear, isLocal = true };
    readonly TweenArgs _leg2 = new() { easeType = EaseType.linear, isLocal = true };
    TweenHandle _iconScale, _spark1, _spark2;

    protected override void Hold()
    {
        _iconScale.Stop();
        _spark1.Stop();
        _spark2.Stop();
        if (MGIcon)
            MGIcon!.transform.localScale = MGIcon.transform.localScale with { X = 1f, Y = 1f };
    }

    protected override void Begin()
    {
        var spark = type3Spark1 ? type3Spark1 : type3Spark2;
        var origin = spark ? AttentionSpace.OriginFor(transform, spark!.transform) : transform.position;
        posX = origin.X;
        posY = origin.Y - 0.9f * unit;
        Log.Debug("pos::" + posX.ToString(CultureInfo.InvariantCulture) + "::" + posY.ToString(CultureInfo.InvariantCulture));
        scaleOut();
        sparkMoveSpeed = 1f;
        moveTo1();
    }

    public void scaleOut()
    {
        Invoke(nameof(scaleIn), 0.5f);
        Pulse(0.7f);
    }

    public void scaleIn()
    {
        Invoke(nameof(scaleOut), 0.5f);
        Pulse(1f);
    }

    public void moveTo1()
    {
        Invoke(nameof(moveTo2), sparkMoveSpeed);
        Sparks(posX - 1.18f * unit, posX + 1.13f * unit, null, sparkMoveSpeed);
    }

    public void moveTo2()
    {
        Invoke(nameof(moveTo3), sparkMoveSpeed * 0.5f);
        float y = posY + 0.48f * unit;
        Sparks(null, null, y, sparkMoveSpeed * 0.5f);
    }

    public void moveTo3()
    {
        Invoke(nameof(moveTo4), sparkMoveSpeed);
        Sparks(posX + 1.13f * unit, posX - 1.18f * unit, null, sparkMoveSpeed);
    }

    public void moveTo4()
    {
        Invoke(nameof(moveTo1), sparkMoveSpeed * 0.5f);
        float y = posY + 1.25f * unit;
        Sparks(null, null, y, sparkMoveSpeed * 0.5f);
    }

    void Pulse(float size)
    {
        if (!MGIcon)
            return;
        _pulse.x = size;
        _pulse.y = size;
        _iconScale = Tween.ScaleTo(MGIcon!, _pulse);
    }

    // A leg moves both sparks along x (each to its own end) or both up to the same y.
    void Sparks(float? x1, float? x2, float? y, float seconds)
    {
        if (type3Spark1)
            _spark1 = Tween.MoveTo(type3Spark1!, Leg(_leg1, x1, y, seconds));
        if (type3Spark2)
            _spark2 = Tween.MoveTo(type3Spark2!, Leg(_leg2, x2, y, seconds));
    }

    static TweenArgs Leg(TweenArgs a, float? x, float? y, float seconds)
    {
        a.x = x;
        a.y = y;
        a.time = seconds;
        return a;
    }
}
