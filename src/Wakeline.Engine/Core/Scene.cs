/*
 * Holds one scene's root objects in sibling order; SceneDirector edits the list and sets isLoaded
 * as scenes come and go, and deeper objects are reached through each root's transform.
 */
namespace Wakeline.Engine.Core;

/// <summary>A loaded scene: its name, build index and root objects.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> roots = new();

    public string name { get; }
    public int buildIndex { get; }
    public bool isLoaded { get; internal set; }

    internal Scene(string name, int buildIndex)
    {
        this.name = name;
        this.buildIndex = buildIndex;
    }

    public IReadOnlyList<GameObject> GetRootGameObjects() => roots;

    public int rootCount => roots.Count;

    public override string ToString() => $"{name} (#{buildIndex})";
}
