namespace Wakeline.Engine.Rendering;

/// <summary>
/// Everything one engine draws: renderers, cameras and lights register here while they are
/// enabled, so the renderer walks short lists instead of the scene tree every frame.
/// </summary>
public sealed class RenderWorld
{
    readonly List<MeshRenderer> _meshRenderers = new();
    readonly List<SpriteRenderer> _sprites = new();
    readonly List<TextMesh> _texts = new();
    readonly List<Camera> _cameras = new();
    readonly List<Light> _lights = new();
    readonly List<IPreRender> _preRenderers = new();

    public static RenderWorld Of(Runtime runtime) => runtime.State.Get<RenderWorld>();

    public static RenderWorld Current => Of(Runtime.Current);

    public IReadOnlyList<MeshRenderer> MeshRenderers => _meshRenderers;
    public IReadOnlyList<SpriteRenderer> Sprites => _sprites;
    public IReadOnlyList<TextMesh> Texts => _texts;
    public IReadOnlyList<Camera> Cameras => _cameras;
    public IReadOnlyList<Light> Lights => _lights;
    public IReadOnlyList<IPreRender> PreRenderers => _preRenderers;

    /// <summary>The first enabled camera tagged MainCamera, else the first enabled camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            for (int i = 0; i < _cameras.Count; i++)
                if (_cameras[i].CompareTag("MainCamera"))
                    return _cameras[i];
            return _cameras.Count > 0 ? _cameras[0] : null;
        }
    }

    /// <summary>The light that plays the sun: the first enabled one.</summary>
    public Light? Sun => _lights.Count > 0 ? _lights[0] : null;

    internal void Add(MeshRenderer r) => AddOnce(_meshRenderers, r);
    internal void Remove(MeshRenderer r) => _meshRenderers.Remove(r);
    internal void Add(SpriteRenderer r) => AddOnce(_sprites, r);
    internal void Remove(SpriteRenderer r) => _sprites.Remove(r);
    internal void Add(TextMesh r) => AddOnce(_texts, r);
    internal void Remove(TextMesh r) => _texts.Remove(r);
    internal void Add(Camera c) => AddOnce(_cameras, c);
    internal void Remove(Camera c) => _cameras.Remove(c);
    internal void Add(Light l) => AddOnce(_lights, l);
    internal void Remove(Light l) => _lights.Remove(l);
    /// <summary>Have <paramref name="p"/> called before every drawn frame (from its OnEnable; undo in OnDisable).</summary>
    public void RegisterPreRender(IPreRender p) => AddOnce(_preRenderers, p);
    public void UnregisterPreRender(IPreRender p) => _preRenderers.Remove(p);

    /// <summary>Let every registered component bring its drawable state up to date (the renderer, before a frame).</summary>
    public void PrepareFrame()
    {
        for (int i = 0; i < _preRenderers.Count; i++)
        {
            try { _preRenderers[i].OnPreRender(); }
            catch (Exception e) { Log.Exception($"OnPreRender of {_preRenderers[i].GetType().Name}", e); }
        }
    }

    static void AddOnce<T>(List<T> list, T item) where T : class
    {
        if (!list.Contains(item))
            list.Add(item);
    }
}
