using Wakeline.Engine.Physics;
using Wakeline.Game.Race3D;
using Wakeline.Game.Scenes.Race;
using Wakeline.Tests.Engine.Core;

namespace Wakeline.Tests.Game.Scenes.Race;

/// <summary>
/// One race course built as its scene would build it, with the chosen models shown as the boat
/// controllers would show them, and the boats driven by setting their bodies' velocities.
/// </summary>
public sealed class RaceWorldRun : TestStage, IDisposable
{
    readonly EngineHarness _harness;
    RaceWorld? _world;

    public RaceWorldRun(RaceLook look, int playerModel = 0, int opponentModel = 0)
    {
        // The camera frames the boat aside while a race page is up; a new engine starts with none.
        void Build()
        {
            _world = RaceWorldBuilder.Build(look);
            if (playerModel >= 0)
                _world.PlayerModels[playerModel].SetActive(true);
            if (opponentModel >= 0)
                _world.OpponentModels[opponentModel].SetActive(true);
        }
        _harness = new EngineHarness(("Course", Build));
        _harness.Start("Course");
    }

    public override Runtime Rt => _harness.Rt;
    public RaceWorld World => _world!;
    public Rigidbody PlayerBody => World.PlayerBoat.GetComponent<Rigidbody>()!;
    public Rigidbody OpponentBody => World.OpponentBoat.GetComponent<Rigidbody>()!;
    public BoatRig PlayerRig => World.PlayerBoat.GetComponent<BoatRig>()!;
    public BoatRig OpponentRig => World.OpponentBoat.GetComponent<BoatRig>()!;
    public Camera Camera => World.Camera.GetComponent<Camera>()!;
    public WaterSurface Water => EngineObject.FindObjectOfType<WaterSurface>()!;

    public T Find<T>(string objectName) where T : Component =>
        GameObject.FindIncludingInactive(objectName)?.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on {objectName}");

    /// <summary>A drawn frame's work without a window: every animated mesh brought up to date.</summary>
    public void Draw() => RenderWorld.Of(Rt).PrepareFrame();

    public void Drive(float player, float opponent)
    {
        PlayerBody.velocity = new Vector3(player, 0f, 0f);
        OpponentBody.velocity = new Vector3(opponent, 0f, 0f);
    }

    public void Dispose() => RenderSettings.Reset();
}
