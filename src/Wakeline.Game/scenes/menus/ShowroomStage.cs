using Wakeline.Game.Boats;
using Wakeline.Game.Menus;
using Wakeline.Game.Race;

namespace Wakeline.Game.Scenes.Menus;

/// <summary>
/// The showroom's 3D set: ten floating stands in a row on open water, a boat on each, and the
/// camera with one camera point per boat. The camera stands 100 units right of a point, so each
/// point sits that far left of where the camera should be for its boat.
/// </summary>
public static class ShowroomStage
{
    /// <summary>Metres between two stands along x.</summary>
    public const float Spacing = 16f;

    /// <summary>Where the camera stands for a boat of <see cref="FrameLength"/>, from the boat's stand.</summary>
    public static readonly Vector3 EyeOffset = new(-3.4f, 3.9f, -12f);

    /// <summary>The boat length the camera's standard distance frames; longer boats are seen from further back.</summary>
    public const float FrameLength = 6.5f;

    /// <summary>What the camera looks at, from the stand: below the boat, so the boat rides above the page's card.</summary>
    public static readonly Vector3 LookOffset = new(0.3f, -0.35f, 0f);

    /// <summary>Height of a stand's deck above the water.</summary>
    public const float DeckHeight = 0.55f;

    public static Vector3 StandPosition(int boat) => new(boat * Spacing, 0f, 0f);

    public static Vector3 EyeFor(int boat, float boatLength) => StandPosition(boat) + EyeOffset * Framing(boatLength);

    static float Framing(float boatLength) => MathF.Max(1f, boatLength / FrameLength);

    /// <summary>Builds the set with <paramref name="boats"/> (boat 0 first) and returns the camera, its <see cref="CameraLerp"/> on boat 0.</summary>
    public static CameraLerp Build(IReadOnlyList<BoatPlan> boats)
    {
        Sky();
        var water = new GameObject("Water").AddComponent<WaterSurface>();
        water.deepColor = Color.Hex(0x0A5C8C);
        water.shallowColor = Color.Hex(0x22B2C4);

        var points = new GameObject?[boats.Count];
        var pointsRoot = new GameObject("Boat_CamPos");
        for (int boat = 0; boat < boats.Count; boat++)
        {
            var plan = boats[boat];
            var stand = Stand(boat, plan.length);
            PutOnStand(stand, BoatModel.Create(plan));
            points[boat] = CameraPoint(pointsRoot, boat, plan.length);
        }

        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();
        camera.fieldOfView = 42f;
        // It opens on boat 0 rather than gliding in from the origin.
        cam.transform.position = points[0]!.transform.position + new Vector3(CameraLerp.SideOffset, 0f, 0f);
        cam.transform.rotation = points[0]!.transform.rotation;
        var lerp = cam.AddComponent<CameraLerp>();
        lerp.Boat_CamPos = points;
        water.follow = cam.transform;
        return lerp;
    }

    static void Sky()
    {
        RenderSettings.Reset();
        RenderSettings.sunDirection = new Vector3(-0.35f, 0.6f, -0.7f);
        RenderSettings.cloudCover = 0.3f;
        var sun = new GameObject("Sun");
        sun.AddComponent<Light>().intensity = 1.1f;
        sun.transform.rotation = MathUtil.LookRotation(-RenderSettings.sunDirection, Vector3.UnitY);
    }

    // A round floating deck wide enough for the boat to turn on.
    static GameObject Stand(int boat, float boatLength)
    {
        var stand = new GameObject("Stand" + boat);
        stand.transform.position = StandPosition(boat);
        float r = MathF.Max(3.6f, boatLength * 0.5f + 0.3f);
        var mesh = new MeshBuilder { color = Color.Hex(0xF4F1EA) }
            .AddFrustum(new Vector3(0f, -0.6f, 0f), r + 0.5f, r + 0.2f, 0.9f, 48);
        mesh.color = Color.Hex(0x1B3F6B);
        mesh.AddCylinder(new Vector3(0f, 0.3f, 0f), r, DeckHeight - 0.3f, 48);
        mesh.color = Color.Hex(0xFFC53D);
        mesh.AddTorus(new Vector3(0f, 0.3f, 0f), r + 0.22f, 0.09f, 56, 6);
        Part(stand, "Platform", mesh.ToMesh("ShowroomStand"), new Material(MaterialKind.Lit) { glossiness = 0.5f });
        var glow = new MeshBuilder { color = Color.Hex(0x26C6DA) }.AddTorus(new Vector3(0f, DeckHeight, 0f), r - 0.6f, 0.06f, 56, 6);
        Part(stand, "Ring", glow.ToMesh("ShowroomRing"), new Material(MaterialKind.Emissive));
        return stand;
    }

    static void PutOnStand(GameObject stand, GameObject model)
    {
        var turntable = new GameObject("Turntable");
        turntable.transform.SetParent(stand.transform, worldPositionStays: false);
        turntable.transform.localPosition = new Vector3(0f, DeckHeight + 0.3f, 0f);
        // Bow towards the camera's left, three-quarters on.
        turntable.transform.localEulerAngles = new Vector3(0f, 235f, 0f);
        turntable.AddComponent<ShowroomTurntable>();
        model.transform.SetParent(turntable.transform, worldPositionStays: false);
    }

    static GameObject CameraPoint(GameObject root, int boat, float boatLength)
    {
        var point = new GameObject("CamPos" + boat);
        point.transform.SetParent(root.transform, worldPositionStays: false);
        var eye = EyeFor(boat, boatLength);
        point.transform.position = eye - new Vector3(CameraLerp.SideOffset, 0f, 0f);
        point.transform.rotation = MathUtil.LookRotation(StandPosition(boat) + LookOffset - eye, Vector3.UnitY);
        return point;
    }

    static void Part(GameObject parent, string name, Mesh mesh, Material material)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, worldPositionStays: false);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = material;
    }
}
