namespace Wakeline.Game.Services;

/// <summary>A posted call with its argument.</summary>
public sealed class CallInfo(Function func, object? parameter)
{
    public Function func { get; } = func;
    public object? parameter { get; } = parameter;

    public void Execute() => func(parameter);
}
