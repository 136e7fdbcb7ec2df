namespace Wakeline.Game.Services;

/// <summary>One back-stack entry: how an open page closes. Only the callback named by <see cref="MethodType"/> is used.</summary>
public sealed class CallMethod
{
    public string parameter = "";
    public MethodType MethodType = MethodType.NONPARAMETERIZED;
    public Action? fun;
    public TextFunction? function;
    public FunctionObject? functionObject;
}
