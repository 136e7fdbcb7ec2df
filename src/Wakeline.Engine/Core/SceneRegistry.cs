namespace Wakeline.Engine.Core;

/// <summary>
/// The build list: scene names in build order, each with the code that fills it.
/// A builder only creates objects and sets their values, like a scene file.
/// </summary>
public sealed class SceneRegistry
{
    readonly List<(string Name, Action Build)> _scenes = new();

    public int Count => _scenes.Count;

    /// <summary>Add a scene at the next build index; returns that index.</summary>
    public int Register(string name, Action build)
    {
        if (IndexOf(name) >= 0)
            throw new ArgumentException($"scene \"{name}\" is registered twice");
        _scenes.Add((name, build));
        return _scenes.Count - 1;
    }

    public int IndexOf(string name)
    {
        for (int i = 0; i < _scenes.Count; i++)
            if (_scenes[i].Name == name)
                return i;
        return -1;
    }

    public string NameAt(int index) => _scenes[index].Name;

    internal Action BuilderAt(int index) => _scenes[index].Build;

    public IEnumerable<string> Names
    {
        get
        {
            foreach (var s in _scenes)
                yield return s.Name;
        }
    }
}
