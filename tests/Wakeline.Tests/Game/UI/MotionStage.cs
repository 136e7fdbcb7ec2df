using Wakeline.Engine.Tweening;
using Wakeline.Game.Services;

namespace Wakeline.Tests.Game.UI;

/// <summary>
/// A fresh engine with the UI events and tweens, whose objects are built inside a scene so that
/// their components wake with every designer value in place, the way scene builders make them.
/// </summary>
public sealed class MotionStage : TestStage
{
    public override Runtime Rt { get; }

    public MotionStage()
    {
        Rt = new Runtime();
        EventSystem.Install(Rt);
        TweenSystem.Install(Rt);
    }

    /// <summary>Register <paramref name="build"/> as a scene and load it as the first one.</summary>
    public void Build(Action build, string scene = "Stage")
    {
        Add(scene, build);
        Rt.LoadFirstScene(scene);
    }

    public void Add(string scene, Action build) => Rt.Scenes.Registry.Register(scene, build);

    /// <summary>Press and release the pointer on the centre of <paramref name="c"/>'s rectangle.</summary>
    public void Click(Component c)
    {
        Span<Vector3> k = stackalloc Vector3[4];
        ((RectTransform)c.transform).GetWorldCorners(k);
        var at = new Vector2((k[0].X + k[2].X) / 2f, (k[0].Y + k[2].Y) / 2f);
        Rt.Input.SetPointer(at, true);
        Rt.Tick();
        Rt.Input.SetPointer(at, false);
        Rt.Tick();
    }

    /// <summary>A plain UI object at the root, so its world and local places are the same.</summary>
    public static GameObject Loose(string name, Vector2 at)
    {
        var go = new GameObject(name, rect: true);
        go.transform.position = new Vector3(at, 0f);
        return go;
    }

    public static Sprite[] Pictures(string prefix, int count)
    {
        var list = new Sprite[count];
        for (int i = 0; i < count; i++)
            list[i] = Sprite.Create(new Texture2D(2, 2) { name = prefix + i });
        return list;
    }

    public static bool ErrorLogged(string text)
    {
        foreach (var e in Log.Snapshot())
            if (e.Level == Log.Level.Error && e.Text.Contains(text, StringComparison.Ordinal))
                return true;
        return false;
    }
}
