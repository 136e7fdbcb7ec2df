using Wakeline.Engine.Core;
using Wakeline.Game.Core;

namespace Wakeline.Game.Services;

/// <summary>
/// The back-navigation stack: pages that open on top of others push how they close, and the
/// back key runs the newest entry (which removes itself by closing its page).
/// </summary>
public sealed class StackManager : Component
{
    public const string BackButtonName = "BTN_BACK";

    /// <summary>The entries; the last is the top.</summary>
    public List<CallMethod> pages = new();

    protected override void Awake()
    {
        pages = new List<CallMethod>();
        // Pages reach the stack through the bridge, which may wake after this component.
        if (OrvaneLibHandler_Orvane.Instance is { } bridge)
            bridge.StackManager = this;
    }

    /// <summary>A page became visible: push its close entry, unless the top already is that entry.</summary>
    public void Push(CallMethod entry)
    {
        if (pages.Count > 0 && ReferenceEquals(pages[^1], entry))
            return;
        pages.Add(entry);
    }

    /// <summary>A page closed: remove the top entry.</summary>
    public void Pop()
    {
        if (pages.Count > 0)
            pages.RemoveAt(pages.Count - 1);
    }

    /// <summary>
    /// A page stopped showing without its close (a panel switched away, its scene unloaded): take
    /// its entry out wherever it stands, so the back key never runs the close of a page not shown.
    /// </summary>
    public void Remove(CallMethod entry)
    {
        int at = pages.LastIndexOf(entry);
        if (at >= 0)
            pages.RemoveAt(at);
    }

    /// <summary>Run the top entry; false when nothing is stacked. The entry stays until its page closes.</summary>
    public bool RunTop()
    {
        if (pages.Count == 0)
            return false;
        var top = pages[^1];
        switch (top.MethodType)
        {
            case MethodType.PARAMETERIZED:
                top.function?.Invoke(top.parameter);
                break;
            case MethodType.NONPARAMETERIZED:
                top.fun?.Invoke();
                break;
            case MethodType.OBJECTPARAM:
                // A click handler that switches on the clicked name takes the back key for its back button.
                var standIn = new GameObject(BackButtonName);
                top.functionObject?.Invoke(standIn);
                Destroy(standIn);
                break;
        }
        return true;
    }
}
