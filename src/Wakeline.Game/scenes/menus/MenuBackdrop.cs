using Wakeline.Game.Boats;
using Wakeline.Game.Showcase;

namespace Wakeline.Game.Scenes.Menus;

/// <summary>The 3D world behind a menu page: sun, sky, animated water and one boat riding it, circled slowly by the camera.</summary>
public static class MenuBackdrop
{
    /// <summary>A boat in the game's colours, for pages that show no player's boat.</summary>
    public static readonly BoatPlan DefaultBoat = new()
    {
        id = "backdrop",
        name = "Model",
        hull = new BoatDesign
        {
            hullColor = Color.Hex(0x1E88E5),
            stripeColor = Color.Hex(0xFFC53D),
            engineAccentColor = Color.Hex(0xFFC53D),
            stripes = 2,
            wing = true,
            engineCount = 2,
            engineSize = 0.75f,
        },
    };

    /// <summary>The boat length the orbit's own distance frames.</summary>
    const float OrbitFrameLength = 6.5f;

    /// <summary>Builds the world around <paramref name="boat"/> and returns the boat's root (its model is the child "Model").</summary>
    public static GameObject Build(BoatPlan boat, float orbitDegreesPerSecond = 4f)
    {
        RenderSettings.Reset();
        RenderSettings.sunDirection = new Vector3(-0.4f, 0.55f, 0.7f);
        RenderSettings.cloudCover = 0.3f;

        var sun = new GameObject("Sun");
        sun.AddComponent<Light>().intensity = 1.15f;
        sun.transform.rotation = MathUtil.LookRotation(-RenderSettings.sunDirection, Vector3.UnitY);

        var water = new GameObject("Water").AddComponent<WaterSurface>();

        var root = new GameObject("Boat");
        root.transform.localEulerAngles = new Vector3(0, 200f, 0);
        var model = BoatModel.Create(boat);
        model.name = "Model";
        model.transform.SetParent(root.transform, worldPositionStays: false);
        var rider = root.AddComponent<WaterRider>();
        rider.water = water;
        rider.model = model.transform;
        rider.sink = 0.3f;

        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>().fieldOfView = 50f;
        var orbit = cam.AddComponent<OrbitCamera>();
        orbit.target = root.transform;
        orbit.degreesPerSecond = orbitDegreesPerSecond;
        // Longer boats are circled from further out, so each fills the picture alike.
        orbit.distance *= MathF.Max(1f, boat.length / OrbitFrameLength);
        orbit.height *= MathF.Max(1f, boat.length / OrbitFrameLength);
        water.follow = cam.transform;
        return root;
    }
}
