namespace Wakeline.Engine.UI;

/// <summary>Which of two objects comes first in the hierarchy (the earlier one is drawn below).</summary>
internal static class HierarchyOrder
{
    public static int Compare(Transform a, Transform b)
    {
        if (a == b)
            return 0;
        int da = Depth(a), db = Depth(b);
        // A parent comes before its own children.
        var x = a;
        var y = b;
        while (da > db) { x = x.parent!; da--; }
        while (db > da) { y = y.parent!; db--; }
        if (x == y)
            return Depth(a) < Depth(b) ? -1 : 1;
        while (x.parent != y.parent)
        {
            x = x.parent!;
            y = y.parent!;
        }
        if (x.parent is { } p)
            return p.children.IndexOf(x).CompareTo(p.children.IndexOf(y));
        return CompareRoots(x.gameObject, y.gameObject);
    }

    static int CompareRoots(GameObject a, GameObject b)
    {
        var scenes = Runtime.Current.Scenes;
        int ra = SceneRank(scenes, a), rb = SceneRank(scenes, b);
        if (ra != rb)
            return ra.CompareTo(rb);
        return SceneDirector.RootIndex(a).CompareTo(SceneDirector.RootIndex(b));
    }

    // Objects kept across loads sit above the scene's own.
    static int SceneRank(SceneDirector scenes, GameObject go) =>
        go.sceneRef == scenes.Active ? 0 : go.sceneRef == scenes.Persistent ? 1 : 2;

    static int Depth(Transform t)
    {
        int d = 0;
        for (var p = t.parent; p is not null; p = p.parent)
            d++;
        return d;
    }
}
