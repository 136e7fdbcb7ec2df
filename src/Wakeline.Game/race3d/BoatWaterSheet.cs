namespace Wakeline.Game.Race3D;

/// <summary>
/// What a running boat leaves on the water or throws off it (its wake, its spray): one
/// foam-textured sheet on this object. The boat is followed every frame; the sheet is only
/// rewritten for frames that are drawn, once each.
/// </summary>
public abstract class BoatWaterSheet : Component, IPreRender
{
    public BoatRig? rig;
    public WaterSurface? water;

    DynamicSheet? _sheet;

    /// <summary>Whether anything of the sheet is drawn.</summary>
    public bool showing => _sheet is { showing: true };

    public Mesh? mesh => _sheet?.mesh;

    /// <summary>Hide or show the sheet (it starts hidden).</summary>
    protected bool visible
    {
        set => _sheet!.renderer.enabled = value;
    }

    /// <summary>The sheet's vertices and triangles, made once.</summary>
    protected abstract DynamicSheet CreateSheet();

    /// <summary>One step of the boat's game time (<paramref name="dt"/> &gt; 0).</summary>
    protected abstract void Follow(BoatRig rig, float dt);

    /// <summary>Write the sheet for the frame about to be drawn; false if nothing was written.</summary>
    protected abstract bool Draw(BoatRig rig, float now);

    /// <summary>The see-through, double-sided foam the sheets are drawn in.</summary>
    protected static Material Foam(string name, float glossiness) =>
        new(MaterialKind.Transparent) { name = name, glossiness = glossiness, doubleSided = true, mainTexture = FoamTextures.Streaks };

    protected override void Awake() => EnsureSheet();

    protected override void OnEnable() => RenderWorld.Current.RegisterPreRender(this);
    protected override void OnDisable() => RenderWorld.Current.UnregisterPreRender(this);

    void EnsureSheet() => _sheet ??= CreateSheet();

    protected override void LateUpdate()
    {
        EnsureSheet();
        if (rig is null)
            return;
        rig.Step();
        float dt = Time.deltaTime;
        if (dt <= 0f)
            return;
        Follow(rig, dt);
    }

    public void OnPreRender()
    {
        if (_sheet is null || rig is null)
            return;
        if (_sheet.IsNewFrame(Time.time) && Draw(rig, Time.time))
            _sheet.Written();
    }
}
