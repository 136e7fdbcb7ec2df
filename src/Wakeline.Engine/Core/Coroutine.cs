using System.Collections;

namespace Wakeline.Engine.Core;

/// <summary>A running routine; yield it from another routine to wait for it to finish.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly Stack<IEnumerator> stack = new();
    internal Component? owner;
    internal WaitKind wait;
    internal double resumeAt;
    internal object? waitOn;
    internal int waitFrame;

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool isDone { get; internal set; }

    internal enum WaitKind { NextFrame, GameTime, RealTime, EndOfFrame, Custom, Operation, Routine }
}
