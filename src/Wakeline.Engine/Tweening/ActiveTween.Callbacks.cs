/*
 * Carries a tween's callbacks from its arguments to the calls made while it runs. SetCallbacks
 * stores names, targets and delegates during Setup; when the delay ends, Begin calls BindCallbacks
 * to turn the names into delegates, then InvokeStart. From then on Apply reports steps through the
 * InvokeUpdate overloads and Step reports each finished run through InvokeComplete. These all go
 * through Call, which skips absent or dead receivers and logs exceptions. ClearCallbacks empties
 * everything when the instance is recycled.
 */
namespace Wakeline.Engine.Tweening;

/// <summary>
/// The tween's callbacks: named methods are looked up once when the delay ends and the bound
/// delegates kept, so a step costs a delegate call and nothing else.
/// </summary>
internal sealed partial class ActiveTween
{
    public string? StartName, UpdateName, CompleteName;
    public GameObject StartTarget = null!, UpdateTarget = null!, CompleteTarget = null!;
    public Action? StartAction, CompleteAction;
    public Action<float>? UpdateAction;
    public Action<Vector3>? VectorStep;
    public Action<Color>? ColorStep;

    /// <summary>
    /// Null until BindCallbacks runs, and still null after it when no name was given or no method
    /// was found; Call treats null as nothing to do.
    /// </summary>
    Action? _start, _complete, _update0;
    Action<float>? _updateFloat;
    Action<Vector3>? _updateVector;
    Action<Color>? _updateColor;

    void SetCallbacks(TweenArgs a, GameObject owner)
    {
        StartName = a.onStart;
        UpdateName = a.onUpdate;
        CompleteName = a.onComplete;
        StartTarget = a.onStartTarget ?? owner;
        UpdateTarget = a.onUpdateTarget ?? owner;
        CompleteTarget = a.onCompleteTarget ?? owner;
        StartAction = a.onStartAction;
        UpdateAction = a.onUpdateAction;
        CompleteAction = a.onCompleteAction;
    }

    /// <summary>
    /// VectorStep, ColorStep and the bound delegates are not touched by SetCallbacks, so one left
    /// here would fire in the next tween that reuses the instance.
    /// </summary>
    void ClearCallbacks()
    {
        StartName = UpdateName = CompleteName = null;
        StartTarget = UpdateTarget = CompleteTarget = null!;
        StartAction = CompleteAction = null;
        UpdateAction = null;
        VectorStep = null;
        ColorStep = null;
        _start = _complete = _update0 = null;
        _updateFloat = null;
        _updateVector = null;
        _updateColor = null;
    }

    void BindCallbacks()
    {
        var methods = System.Runtime.Methods;
        // A target destroyed during the delay is passed over without an error; only a live target
        // lacking the method is reported.
        if (StartName is not null && Live(StartTarget))
        {
            _start = methods.FindOnObject(StartTarget, StartName);
            if (_start is null)
                ReportMissing("onStart", StartTarget, StartName, "");
        }
        if (CompleteName is not null && Live(CompleteTarget))
        {
            _complete = methods.FindOnObject(CompleteTarget, CompleteName);
            if (_complete is null)
                ReportMissing("onComplete", CompleteTarget, CompleteName, "");
        }
        if (UpdateName is not null && Live(UpdateTarget))
            BindUpdate(methods, UpdateName);
    }

    /// <summary>
    /// Kind picks the argument type the named method must take, matching the InvokeUpdate overload
    /// that Apply calls for that kind.
    /// </summary>
    void BindUpdate(MethodCache methods, string name)
    {
        switch (Kind)
        {
            case TweenKind.Vector:
                _updateVector = methods.FindOnObject<Vector3>(UpdateTarget, name);
                if (_updateVector is null)
                    ReportMissing("onUpdate", UpdateTarget, name, "Vector3");
                break;
            case TweenKind.Color:
                _updateColor = methods.FindOnObject<Color>(UpdateTarget, name);
                if (_updateColor is null)
                    ReportMissing("onUpdate", UpdateTarget, name, "Color");
                break;
            default:
                _updateFloat = methods.FindOnObject<float>(UpdateTarget, name);
                // A move or fade may name a plain method to be told about each step.
                if (_updateFloat is null && Kind != TweenKind.Float)
                    _update0 = methods.FindOnObject(UpdateTarget, name);
                // A Float tween gets here without the plain-method attempt, so a method with no
                // argument is reported as missing for it.
                if (_updateFloat is null && _update0 is null)
                    ReportMissing("onUpdate", UpdateTarget, name, "float");
                break;
        }
    }

    static bool Live(GameObject? go) => go is not null && !go.IsDestroyed;

    void ReportMissing(string what, GameObject target, string name, string argument) =>
        Log.Error($"tween on \"{Owner.name}\": {what} method {name}({argument}) not found on \"{target.name}\"");

    void InvokeStart()
    {
        Call(_start, "onStart");
        Call(StartAction, "onStartAction");
    }

    void InvokeComplete()
    {
        Call(_complete, "onComplete");
        Call(CompleteAction, "onCompleteAction");
    }

    /// <summary>
    /// At most one of the first two delegates is set, because BindUpdate looks for the plain method
    /// only when the float one is absent.
    /// </summary>
    void InvokeUpdate(float value)
    {
        Call(_updateFloat, value, "onUpdate");
        Call(_update0, "onUpdate");
        Call(UpdateAction, value, "onUpdateAction");
    }

    /// <summary>
    /// The named method and the step delegate receive the current value, while onUpdateAction
    /// receives the eased progress.
    /// </summary>
    void InvokeUpdate(Vector3 value, float progress)
    {
        Call(_updateVector, value, "onUpdate");
        Call(VectorStep, value, "step");
        Call(UpdateAction, progress, "onUpdateAction");
    }

    void InvokeUpdate(Color value, float progress)
    {
        Call(_updateColor, value, "onUpdate");
        Call(ColorStep, value, "step");
        Call(UpdateAction, progress, "onUpdateAction");
    }

    /// <summary>
    /// An exception is logged and goes no further, so a throwing callback stops neither the
    /// callbacks after it nor the tween.
    /// </summary>
    void Call(Action? call, string what)
    {
        if (call is null || Gone(call.Target))
            return;
        try { call(); }
        catch (Exception e) { Log.Exception($"tween {what} on \"{Owner.name}\"", e); }
    }

    void Call<TValue>(Action<TValue>? call, TValue value, string what)
    {
        if (call is null || Gone(call.Target))
            return;
        try { call(value); }
        catch (Exception e) { Log.Exception($"tween {what} on \"{Owner.name}\"", e); }
    }

    // A named method's component may be destroyed while the tween runs on.
    static bool Gone(object? target) => target is EngineObject o && o.IsDestroyed;
}
