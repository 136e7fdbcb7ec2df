namespace Wakeline.Engine.Core;

/// <summary>Where in a tick an engine system runs.</summary>
public enum TickPhase
{
    /// <summary>After input is read, before Start and Update (the UI's pointer events).</summary>
    Input,
    /// <summary>After Update, routines and delayed calls, before LateUpdate (tweens).</summary>
    Animation,
    /// <summary>At the end of the tick, after destruction and any scene load.</summary>
    EndOfTick,
}

/// <summary>A module of the engine that runs once a tick (UI events, tweens, audio bookkeeping).</summary>
public interface ITickSystem
{
    TickPhase Phase { get; }
    void Tick(Runtime runtime);
}
