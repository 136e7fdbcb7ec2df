namespace Wakeline.Engine.Core;

/// <summary>
/// The one live controller of type <typeparamref name="T"/> in the current run: a controller
/// publishes itself when it wakes and withdraws when it goes, and everyone else asks here. The
/// record lives in the run's <see cref="RunState"/>, so a controller of an earlier engine, or
/// one destroyed with its scene, is never handed out.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1000:Do not declare static members on generic types", Justification = "The controller's type is the key: LiveInstance<GameManager>.Published reads as what it holds")]
public static class LiveInstance<T> where T : Component
{
    sealed class Record
    {
        public T? Value;
    }

    /// <summary>The published controller while it lives; null when none is (no search).</summary>
    public static T? Published
    {
        get
        {
            if (!Runtime.HasCurrent)
                return null;
            var value = RunState.Current.Get<Record>().Value;
            return value is { IsDestroyed: false } ? value : null;
        }
    }

    /// <summary>The published controller, else the first live one found, which is then published.</summary>
    public static T? Find()
    {
        if (!Runtime.HasCurrent)
            return null;
        var record = RunState.Current.Get<Record>();
        if (record.Value is null || record.Value.IsDestroyed)
            record.Value = EngineObject.FindObjectOfType<T>();
        return record.Value;
    }

    /// <summary>Make <paramref name="value"/> the live one of this run.</summary>
    public static void Publish(T value) => RunState.Current.Get<Record>().Value = value;

    /// <summary>Forget <paramref name="value"/> if it is the published one (it is going away).</summary>
    public static void Withdraw(T value)
    {
        var record = RunState.Current.Get<Record>();
        if (ReferenceEquals(record.Value, value))
            record.Value = null;
    }
}
