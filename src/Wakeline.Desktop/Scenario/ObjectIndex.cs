namespace Wakeline.Desktop.Scenario;

/// <summary>
/// The loaded scenes' objects by name, walked again only when the tree has changed shape, so a
/// script waiting frame after frame for a page to open does not walk the whole scene each frame.
/// </summary>
internal sealed class ObjectIndex(Runtime runtime)
{
    readonly Dictionary<string, List<GameObject>> _byName = new(StringComparer.Ordinal);
    long _version = -1;

    /// <summary>"active" when an object of that name shows, "inactive" when one exists but none shows, else "missing".</summary>
    public string StateOf(string name)
    {
        if (name.Contains('/'))
        {
            if (runtime.Scenes.Find(name, includeInactive: false) is not null)
                return "active";
            return runtime.Scenes.Find(name, includeInactive: true) is not null ? "inactive" : "missing";
        }
        Refresh();
        if (!_byName.TryGetValue(name, out var found))
            return "missing";
        bool exists = false;
        foreach (var go in found)
        {
            if (go.IsDestroyed)
                continue;
            if (go.activeInHierarchy)
                return "active";
            exists = true;
        }
        return exists ? "inactive" : "missing";
    }

    void Refresh()
    {
        if (_version == Hierarchy.Version)
            return;
        foreach (var list in _byName.Values)
            list.Clear();
        runtime.Scenes.ForEachObject(go =>
        {
            if (!_byName.TryGetValue(go.name, out var list))
                _byName[go.name] = list = new List<GameObject>(1);
            list.Add(go);
        }, includeInactive: true);
        _version = Hierarchy.Version;
    }
}
