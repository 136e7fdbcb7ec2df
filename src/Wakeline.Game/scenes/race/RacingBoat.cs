using Wakeline.Engine.Physics;
using Wakeline.Game.Boats;
using Wakeline.Game.Race3D;

namespace Wakeline.Game.Scenes.Race;

/// <summary>
/// One racing boat as the scene holds it: a root on the start line with its physics body and a
/// collider that reaches forward exactly to the bow; under it a moving "Visual" holding every
/// model the boat may be shown as (all hidden, bows along +x) and the spray; beside it the wake.
/// </summary>
internal sealed class RacingBoat
{
    const int Drops = 24;

    public required GameObject root { get; init; }
    public required GameObject[] models { get; init; }
    public required BoatRig rig { get; init; }
    public required BoatWake wake { get; init; }
    public required BoatSpray spray { get; init; }

    public static RacingBoat Build(string name, string tag, float laneZ, IReadOnlyList<BoatPlan> plans, WaterSurface water, LookStyle style)
    {
        var root = new GameObject(name) { tag = tag };
        root.transform.position = new Vector3(CourseLayout.StartX, water.transform.position.Y, laneZ);
        root.AddComponent<Rigidbody>();
        var box = root.AddComponent<BoxCollider>();
        BoatRig.FitCollider(box, plans[0]);

        var visual = new GameObject("Visual");
        visual.transform.SetParent(root.transform, false);
        var models = new GameObject[plans.Count];
        var planArray = new BoatPlan[plans.Count];
        var bowForward = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        for (int i = 0; i < plans.Count; i++)
        {
            var plan = plans[i];
            var model = BoatModel.Create(plan);
            model.transform.SetParent(visual.transform, false);
            model.transform.localRotation = bowForward;
            // The model's origin is the hull's middle; its bow goes on the root.
            model.transform.localPosition = new Vector3(-plan.length * 0.5f, 0f, 0f);
            model.SetActive(false);
            models[i] = model;
            planArray[i] = plan;
        }

        var rig = root.AddComponent<BoatRig>();
        rig.water = water;
        rig.visual = visual.transform;
        rig.models = models;
        rig.plans = planArray;

        var sprayGo = new GameObject("Spray");
        sprayGo.transform.SetParent(visual.transform, false);
        var spray = sprayGo.AddComponent<BoatSpray>();
        spray.rig = rig;
        spray.water = water;
        spray.roughness = style.roughness;
        spray.sprayColor = style.night ? Color.Hex(0xDCE8FF) : Color.white;
        spray.dropOpacity = style.night ? 0.3f : 0.6f;
        var drops = new GameObject(name + "Drops");
        spray.drops = new SpriteRenderer[Drops];
        for (int i = 0; i < Drops; i++)
        {
            var d = new GameObject("Drop");
            d.transform.SetParent(drops.transform, false);
            var s = d.AddComponent<SpriteRenderer>();
            s.sprite = Wakeline.Engine.Graphics.ShapeSprites.SoftGlow.texture;
            s.color = Color.white.WithAlpha(0f);
            spray.drops[i] = s;
        }

        var wakeGo = new GameObject(name + "Wake");
        var wake = wakeGo.AddComponent<BoatWake>();
        wake.rig = rig;
        wake.water = water;
        wake.strength = Math.Clamp(0.75f + 0.25f * style.roughness, 0.6f, 1.2f);
        wake.foamColor = style.night ? Color.Hex(0xB9C9E6) : Color.white;

        return new RacingBoat { root = root, models = models, rig = rig, wake = wake, spray = spray };
    }
}
