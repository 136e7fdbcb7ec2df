/*
 * Follows the per-engine registry of things to draw. Components enter it when enabled on an active
 * object and leave it when disabled, deactivated or destroyed, and PrepareFrame calls the
 * registered IPreRender components before drawing. Each test starts its own EngineHarness first,
 * because new objects join the engine that was started last.
 */
using Wakeline.Tests.Engine.Core;

namespace Wakeline.Tests.Engine.Rendering;

public class RenderWorldTests
{
    sealed class Counter : Component, IPreRender
    {
        public int Calls;
        public bool Throw;

        public void OnPreRender()
        {
            // Counted before the throw, so a failing call still shows up as one call.
            Calls++;
            if (Throw)
                throw new InvalidOperationException("broken prepare");
        }

        /// <summary>
        /// Registration is tied to enabling and not to creation, so SetActive(false) is enough to
        /// stop the calls.
        /// </summary>
        protected internal override void OnEnable() => RenderWorld.Current.RegisterPreRender(this);
        protected internal override void OnDisable() => RenderWorld.Current.UnregisterPreRender(this);
    }

    [Fact]
    public void Drawables_are_listed_while_enabled_and_active()
    {
        var h = new EngineHarness();
        h.Start("Empty");
        var world = RenderWorld.Of(h.Rt);
        var go = new GameObject("Thing");
        var mesh = go.AddComponent<MeshRenderer>();
        var sprite = go.AddComponent<SpriteRenderer>();
        var text = go.AddComponent<TextMesh>();
        var light = go.AddComponent<Light>();
        Assert.Contains(mesh, world.MeshRenderers);
        Assert.Contains(sprite, world.Sprites);
        Assert.Contains(text, world.Texts);
        Assert.Same(light, world.Sun);

        mesh.enabled = false;
        Assert.DoesNotContain(mesh, world.MeshRenderers);
        // Deactivating the object takes out the components that are themselves still enabled. The
        // mesh renderer was disabled on its own, so it needs its own enabling again further down.
        go.SetActive(false);
        Assert.Empty(world.Sprites);
        Assert.Empty(world.Texts);
        Assert.Null(world.Sun);
        go.SetActive(true);
        mesh.enabled = true;
        Assert.Contains(mesh, world.MeshRenderers);

        // Destruction takes effect as the frame runs, so the lists are checked only after one.
        EngineObject.Destroy(go);
        h.Frames(1);
        Assert.Empty(world.MeshRenderers);
        Assert.Empty(world.Sprites);
    }

    [Fact]
    public void Each_engine_has_its_own_world()
    {
        var a = new EngineHarness();
        a.Start("Empty");
        new GameObject("A").AddComponent<MeshRenderer>();
        var b = new EngineHarness();
        b.Start("Empty");
        Assert.Single(RenderWorld.Of(a.Rt).MeshRenderers);
        Assert.Empty(RenderWorld.Of(b.Rt).MeshRenderers);
        // Starting b made its world the current one, yet a's world keeps the renderer registered
        // before that.
        Assert.Same(RenderWorld.Of(b.Rt), RenderWorld.Current);
    }

    [Fact]
    public void A_failing_prepare_is_logged_and_the_others_still_run()
    {
        var h = new EngineHarness();
        h.Start("Empty");
        // The broken component registers first, so the count on the second one shows that the
        // exception did not end the loop.
        var broken = new GameObject("Broken").AddComponent<Counter>();
        broken.Throw = true;
        var fine = new GameObject("Fine").AddComponent<Counter>();
        RenderWorld.Of(h.Rt).PrepareFrame();
        Assert.Equal(1, broken.Calls);
        Assert.Equal(1, fine.Calls);
        Assert.True(Log.Contains("broken prepare"));
        fine.gameObject.SetActive(false);
        RenderWorld.Of(h.Rt).PrepareFrame();
        Assert.Equal(1, fine.Calls);
    }

    [Fact]
    public void Sprites_and_texts_fade_through_their_colour_alpha()
    {
        var h = new EngineHarness();
        h.Start("Empty");
        var go = new GameObject("Marker");
        var sprite = go.AddComponent<SpriteRenderer>();
        var text = go.AddComponent<TextMesh>();
        text.color = new Color(1f, 0.5f, 0.25f, 1f);
        ((IHasAlpha)sprite).alpha = 0.25f;
        ((IHasAlpha)text).alpha = 0.5f;
        // Read back through the concrete component, to show that the interface writes into color
        // and keeps no alpha of its own. For the text, red, green and blue must come through
        // unchanged.
        Assert.Equal(0.25f, go.GetComponent<SpriteRenderer>()!.color.a);
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0.5f), text.color);
    }
}
