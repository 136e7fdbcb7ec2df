using Wakeline.Game.Race;

namespace Wakeline.Game.Scenes.Race;

/// <summary>
/// Where things stand on the course. Boats start with their bows on the start line at x = 0 and
/// run along +x; the finish trigger's near face is one course length further on, so a boat's
/// collider (which reaches forward exactly to its bow) touches it after that distance.
/// </summary>
public static class CourseLayout
{
    public const float StartX = 0f;
    public const float FinishX = StartX + RaceTuning.CourseLength;

    /// <summary>Lane 1 (the player's) and lane 2 (the opponent's): the player's is on the left looking down the course.</summary>
    public const float PlayerLaneZ = 5f;
    public const float OpponentLaneZ = -5f;

    /// <summary>The buoy lines: both outer edges and the line between the lanes.</summary>
    public const float OuterEdgeZ = 10f;

    public const float BuoySpacing = 40f;

    /// <summary>The trigger's depth along the course, and how far it reaches across and up.</summary>
    public const float FinishDepth = 10f;
    public const float FinishHalfWidth = 16f;

    /// <summary>The boats coast to a stop past the finish; the marked water ends here.</summary>
    public const float RunOutX = FinishX + 300f;

    /// <summary>Distance boards stand every this many metres.</summary>
    public const float MarkerSpacing = 100f;
}
