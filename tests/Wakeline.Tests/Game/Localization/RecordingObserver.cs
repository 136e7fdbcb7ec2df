using Wakeline.Game.Localization;

namespace Wakeline.Tests.Game.Localization;

/// <summary>An observer that keeps every text it was given, and how many it had when it last became active.</summary>
public sealed class RecordingObserver : Observer
{
    public readonly List<string> Given = new();
    public int GivenWhenActivated = -1;

    public override void OnLanguageChanged(string value) => Given.Add(value);

    protected override void OnEnable()
    {
        base.OnEnable();
        GivenWhenActivated = Given.Count;
    }
}
