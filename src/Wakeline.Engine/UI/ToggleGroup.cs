/*
 * Lists the enabled toggles and keeps one on at a time: a toggle coming on calls NotifyToggleOn,
 * which switches the others off through their own setters. Keeping the last one on is left to
 * Toggle.Set, which reads allowSwitchOff and counts the toggles here.
 */
namespace Wakeline.Engine.UI;

/// <summary>Toggles of which at most one is on (radio buttons); with <see cref="allowSwitchOff"/> false, exactly one.</summary>
public sealed class ToggleGroup : Component
{
    readonly List<Toggle> _toggles = new();

    public bool allowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> toggles => _toggles;

    internal void Register(Toggle t)
    {
        if (!_toggles.Contains(t))
            _toggles.Add(t);
    }

    internal void Unregister(Toggle t) => _toggles.Remove(t);

    /// <summary>Turn every other toggle of the group off because <paramref name="on"/> came on.</summary>
    public void NotifyToggleOn(Toggle on, bool sendCallback = true)
    {
        // Loops over a copy, since a listener run by a switch-off may enable or disable toggles
        // and so change the list.
        foreach (var t in _toggles.ToArray())
        {
            if (t == on || !t.isOn)
                continue;
            if (sendCallback)
                t.isOn = false;
            else
                t.SetIsOnWithoutNotify(false);
        }
    }

    public bool AnyTogglesOn()
    {
        foreach (var t in _toggles)
            if (t.isOn)
                return true;
        return false;
    }

    public Toggle? GetFirstActiveToggle()
    {
        foreach (var t in _toggles)
            if (t.isOn)
                return t;
        return null;
    }

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        bool old = allowSwitchOff;
        // Lifted for the loop, or Toggle.Set would refuse to turn off the last toggle on.
        allowSwitchOff = true;
        foreach (var t in _toggles.ToArray())
        {
            if (sendCallback)
                t.isOn = false;
            else
                t.SetIsOnWithoutNotify(false);
        }
        allowSwitchOff = old;
    }
}
