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

    // The on-time moments of the balance table's four shifts, in seconds after the launch.
    static readonly float[] ShiftTimes = [3.05f, 5.92f, 8.72f, 11.33f];

    /// <summary>
    /// Both boats at the pace a race gives them <paramref name="seconds"/> after the launch: the
    /// player's boat at its launch value plus 6 for each of its first <paramref name="perfects"/>
    /// shifts made PERFECT on time, the opponent at its ladder value, 5 more every 5 s.
    /// </summary>
    public void DriveAsRaced(int boat, int opponent, int perfects, float seconds)
    {
        float player = RaceTuning.LaunchValueOf(boat);
        for (int i = 0; i < perfects; i++)
            if (seconds >= ShiftTimes[i])
                player += 6f;
        float rival = RaceTuning.AISpeedValChange[opponent] + 5f * Math.Min(5, (int)(seconds / 5f));
        Drive(player * BoatHandler.PaceFactor, rival * BoatHandler.PaceFactor);
    }

    public void Dispose() => RenderSettings.Reset();
}
