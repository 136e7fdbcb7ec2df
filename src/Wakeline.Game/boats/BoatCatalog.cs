using Wakeline.Game.Race;

namespace Wakeline.Game.Boats;

/// <summary>
/// Every boat of the game: the player's ten, index = boat number, and the sixteen opponents',
/// by the design identifiers of the race tuning.
/// </summary>
public static class BoatCatalog
{
    static readonly Dictionary<string, BoatPlan> ById = Index();

    /// <summary>The showroom's boats, boat 0 to 9.</summary>
    public static IReadOnlyList<BoatPlan> PlayerBoats { get; } = Array.AsReadOnly(PlayerBoatPlans.All);

    /// <summary>The opponents' boats in ladder order (championship × 4 + slot).</summary>
    public static IReadOnlyList<BoatPlan> Opponents { get; } = Array.AsReadOnly(LadderOrder());

    /// <summary>Boat <paramref name="boatNumber"/>; a number outside 0 to 9 gives the nearest boat.</summary>
    public static BoatPlan PlayerBoat(int boatNumber) => PlayerBoatPlans.All[Math.Clamp(boatNumber, 0, PlayerBoatPlans.All.Length - 1)];

    /// <summary>The opponent boat with design identifier <paramref name="designId"/> ("cuddy-gold").</summary>
    public static BoatPlan Opponent(string designId) =>
        ById.TryGetValue(designId, out var plan) ? plan : throw new ArgumentException($"no opponent boat \"{designId}\"", nameof(designId));

    static Dictionary<string, BoatPlan> Index()
    {
        var map = new Dictionary<string, BoatPlan>(StringComparer.Ordinal);
        foreach (var plan in OpponentBoatPlans.All)
            map.Add(plan.id, plan);
        return map;
    }

    static BoatPlan[] LadderOrder()
    {
        var designs = RaceTuning.OpponentBoatDesigns;
        var list = new BoatPlan[designs.Count];
        for (int i = 0; i < list.Length; i++)
            list[i] = Opponent(designs[i]);
        return list;
    }
}
