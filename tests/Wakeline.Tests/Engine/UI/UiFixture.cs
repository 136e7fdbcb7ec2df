/*
 * Builds the small stage the UI tests act on and turns pointer and key actions into engine ticks.
 * The constructor makes the runtime, installs the event system on it and adds the canvas that
 * tests use as parent. Button builds on Panel and Panel on Rect, so all three place controls
 * alike. Press, Release and Key change one input and then run one tick, so results can be read as
 * soon as they return.
 */
namespace Wakeline.Tests.Engine.UI;

/// <summary>A fresh engine with the event system and one canvas; controls placed by their lower-left corner in canvas units.</summary>
public sealed class UiFixture : TestStage
{
    public override Runtime Rt { get; }
    public EventSystem Events { get; }
    public Canvas Canvas { get; }

    public UiFixture()
    {
        Rt = new Runtime();
        Events = EventSystem.Install(Rt);
        Canvas = NewCanvas("Canvas", 0);
    }

    public Canvas NewCanvas(string name, int sortingOrder)
    {
        var go = new GameObject(name, rect: true);
        var c = go.AddComponent<Canvas>();
        c.sortingOrder = sortingOrder;
        return c;
    }

    /// <summary>An object whose rectangle is x, y, w, h inside <paramref name="parent"/> (lower-left anchored).</summary>
    public GameObject Rect(string name, Component parent, float x, float y, float w, float h)
    {
        var go = new GameObject(name, rect: true);
        // The parent is set first, without keeping the world position; zero anchors and pivot then
        // make (x, y) the offset between the two lower left corners.
        go.transform.SetParent(parent.transform, worldPositionStays: false);
        ((RectTransform)go.transform).Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return go;
    }

    public Image Panel(string name, Component parent, float x, float y, float w, float h)
    {
        var img = Rect(name, parent, x, y, w, h).AddComponent<Image>();
        img.color = Color.gray;
        return img;
    }

    public Button Button(string name, Component parent, float x, float y, float w, float h)
    {
        var go = Panel(name, parent, x, y, w, h).gameObject;
        var b = go.AddComponent<Button>();
        var tints = b.colors;
        // Without a fade a tint reaches its final value in one tick. Tests of the fade set their
        // own duration.
        tints.fadeDuration = 0f;
        b.colors = tints;
        return b;
    }

    public void Press(Vector2 at)
    {
        Rt.Input.SetPointer(at, true);
        Rt.Tick();
    }

    public void Release(Vector2 at)
    {
        Rt.Input.SetPointer(at, false);
        Rt.Tick();
    }

    public void Click(Vector2 at)
    {
        // Two separate ticks, so the press is handled before the release arrives.
        Press(at);
        Release(at);
    }

    public void Click(Component c) => Click(Centre(c));

    public void Key(KeyCode key, bool down)
    {
        Rt.Input.SetKey(key, down);
        Rt.Tick();
    }

    public static Vector2 Centre(Component c)
    {
        Span<Vector3> k = stackalloc Vector3[4];
        ((RectTransform)c.transform).GetWorldCorners(k);
        // Corners 0 and 2 are diagonally opposite, so their midpoint is the centre even of a
        // rotated rectangle: (100, 100) and (200, 200) give (150, 150).
        var m = (k[0] + k[2]) / 2f;
        return new Vector2(m.X, m.Y);
    }

    /// <summary>Lower-left and upper-right world corners, rounded to hundredths.</summary>
    public static (Vector2 Min, Vector2 Max) Corners(Component c)
    {
        Span<Vector3> k = stackalloc Vector3[4];
        ((RectTransform)c.transform).GetWorldCorners(k);
        // Rounding hides float noise, so that tests can compare corners for exact equality.
        static Vector2 R(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2));
        return (R(k[0]), R(k[2]));
    }
}
