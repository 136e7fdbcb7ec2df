using Wakeline.Engine.Tweening;

namespace Wakeline.Game.Race;

/// <summary>
/// Moves a scene object along designer-placed points at constant speed, facing along the way,
/// once or looping. Starts a run with its own <see cref="pathEvent"/> when it starts.
/// </summary>
public sealed class PathHandler : Component
{
    /// <summary>How far ahead the moved object faces, in seconds of its run.</summary>
    public const float LookAheadSeconds = 0.1f;

    /// <summary>How long the object stays hidden after <see cref="RequestToRemoveTween"/>.</summary>
    public const float HiddenSeconds = 2f;

    public GameObject? transformObject;
    public GameObject?[] path = [];

    /// <summary>Seconds for one run along the whole path.</summary>
    public float mSpeed = 10f;

    public PATH_EVENT pathEvent = PATH_EVENT.ON_COMPLETE;

    protected override void Start() => SetToTweenEffect(pathEvent);

    /// <summary>Place the object on the first point and start a run.</summary>
    public void SetToTweenEffect(PATH_EVENT pathEvent)
    {
        if (!transformObject || path.Length == 0)
            return;
        var points = new System.Numerics.Vector3[path.Length];
        for (int i = 0; i < path.Length; i++)
        {
            if (path[i] is not { } p || !p)
            {
                Log.Error($"path of \"{name}\" has no point {i}");
                return;
            }
            points[i] = p.transform.position;
        }
        transformObject!.transform.position = points[0];
        if (pathEvent != PATH_EVENT.ON_COMPLETE && pathEvent != PATH_EVENT.LOOP)
            return;
        var args = new TweenArgs
        {
            time = mSpeed,
            easeType = EaseType.linear,
            orientToPath = true,
            lookAhead = mSpeed > 0f ? LookAheadSeconds / mSpeed : 0f,
            loopType = pathEvent == PATH_EVENT.LOOP ? LoopType.loop : LoopType.none,
        };
        if (pathEvent == PATH_EVENT.ON_COMPLETE)
        {
            args.onComplete = nameof(OnPathComplete);
            args.onCompleteTarget = gameObject;
        }
        Tween.MoveToPath(transformObject, points, args);
    }

    /// <summary>Stop the run, hide the object for 2 s, then run it again in a loop.</summary>
    public void RequestToRemoveTween()
    {
        Log.Debug("Hi");
        if (!transformObject)
            return;
        Tween.Stop(transformObject!);
        SetRenderersVisible(false);
        Invoke(nameof(ShowAndLoop), HiddenSeconds);
    }

    /// <summary>The end of a single run.</summary>
    public void OnPathComplete() => Log.Debug("OnPathComplete");

    void ShowAndLoop()
    {
        SetRenderersVisible(true);
        SetToTweenEffect(PATH_EVENT.LOOP);
    }

    void SetRenderersVisible(bool visible)
    {
        if (!transformObject)
            return;
        foreach (var r in transformObject!.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            r.enabled = visible;
        foreach (var r in transformObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            r.enabled = visible;
    }
}
