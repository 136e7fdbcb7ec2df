using System.Diagnostics.CodeAnalysis;

namespace Wakeline.Game.Race;

/// <summary>
/// The showroom camera: it glides to stand 100 units right of the camera point of the boat
/// being shown, and turns to that point's rotation.
/// </summary>
[PublishedOnWake]
public sealed class CameraLerp : Component
{
    /// <summary>How far right of a boat's camera point the camera stands.</summary>
    public const float SideOffset = 100f;

    /// <summary>The share of the remaining way covered per second (capped at all of it).</summary>
    public const float GlideRate = 2f;

    public static CameraLerp? Instance => LiveInstance<CameraLerp>.Find();

    /// <summary>Where the camera should stand for each boat, in boat order.</summary>
    public GameObject?[] Boat_CamPos = [];

    /// <summary>The current target.</summary>
    public GameObject? camPos;

    // The first boat's point, unless the page has already put the camera on the boat it opens on.
    protected override void Start()
    {
        if (!camPos && Boat_CamPos.Length > 0)
            camPos = Boat_CamPos[0];
    }

    protected override void Update()
    {
        if (!camPos)
            return;
        var target = camPos!.transform;
        float f = Math.Min(1f, GlideRate * Time.deltaTime);
        var goal = target.position + new Vector3(SideOffset, 0f, 0f);
        transform.position = Vector3.Lerp(transform.position, goal, f);
        transform.rotation = Quaternion.Slerp(transform.rotation, target.rotation, f);
    }

    /// <summary>Stand at boat <paramref name="pos"/>'s camera point at once, as a page opening on that boat wants.</summary>
    public void JumpTo(int pos)
    {
        At_FirstTruck(pos);
        if (!camPos)
            return;
        var target = camPos!.transform;
        transform.SetPositionAndRotation(target.position + new Vector3(SideOffset, 0f, 0f), target.rotation);
    }

    /// <summary>Glide to boat <paramref name="pos"/>'s camera point.</summary>
    [SuppressMessage("Naming", "CA1707:Identifiers should not contain underscores", Justification = "The game's own vocabulary: the name scenes, scripts and saved data use")]
    public void At_FirstTruck(int pos)
    {
        if (pos >= 0 && pos < Boat_CamPos.Length)
            camPos = Boat_CamPos[pos];
    }
}
