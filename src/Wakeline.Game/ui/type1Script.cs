using Wakeline.Engine.Tweening;

namespace Wakeline.Game.UI;

/// <summary>
/// A flip-book of four pictures turning every 1.2 s, with an arrow sliding over and over. Held
/// while disabled (a pop-in holds it so), and started afresh when enabled again.
/// </summary>
public sealed class type1Script : AttentionMotion
{
    public GameObject? arrowImg;
    public Sprite[] type1SpirteList = [];
    /// <summary>The next picture.</summary>
    public int textureCount;
    /// <summary>World units per unit of the motion (the table is drawn for icons about two units wide).</summary>
    public float unit = 1f;

    readonly TweenArgs _slide = new() { time = 0.6f, easeType = EaseType.linear, loopType = LoopType.loop, isLocal = true };
    TweenHandle _arrowMove;
    float _originX;
    bool _homeTaken;
    System.Numerics.Vector3 _arrowHome;

    protected override void Hold() => _arrowMove.Stop();

    protected override void Begin()
    {
        if (arrowImg)
        {
            var arrow = arrowImg!.transform;
            if (!_homeTaken)
                _arrowHome = arrow.localPosition;
            _homeTaken = true;
            arrow.localPosition = _arrowHome;
            _originX = AttentionSpace.OriginFor(transform, arrow).X;
            SlideArrow();
        }
        textureCount = 1;
        Invoke(nameof(changeTexture), 1.2f);
    }

    void SlideArrow()
    {
        _slide.x = _originX + 0.9f * unit;
        _arrowMove = Tween.MoveTo(arrowImg!, _slide);
    }

    public void changeTexture()
    {
        textureCount = TurnPage(type1SpirteList, textureCount, 3);
        Invoke(nameof(changeTexture), 1.2f);
    }

    /// <summary>Put the arrow back at its far place and slide it again.</summary>
    public void arrowInitialPos()
    {
        if (!arrowImg)
            return;
        // The running slide would put it straight back where it was.
        _arrowMove.Stop();
        var arrow = arrowImg!.transform;
        arrow.localPosition = arrow.localPosition with { X = _originX + 1.08f * unit };
        SlideArrow();
    }
}
