namespace Wakeline.Tests.Game.Scenes.Race;

/// <summary>
/// What the chase camera shows of the course's signs: the start lights and the START board
/// before the launch, the FINISH board on the way in, each in the picture and clear of the
/// HUD's progress panel across the top.
/// </summary>
public class CourseSignsInViewTests
{
    [Theory]
    [InlineData("Ingame", 1)]
    [InlineData("Ingame 2", 9)]
    public void Before_the_launch_both_light_bars_show_every_lamp_and_the_START_board_shows_whole(string scene, int level)
    {
        using var run = new GameRun(scene);
        run.Pass($"pref int PlayerPref -1\npref int LevelNumber {level}\nframes 30");
        var camera = Camera.main!;
        var panel = Panel();

        // The red lamps of both bars are one mesh: the player's bar on +z, the opponent's on -z.
        var lamps = GameObject.Find("StartGantry/RedLamps")!.GetComponent<MeshRenderer>()!;
        int[] shown = new int[2], all = new int[2];
        foreach (var v in lamps.mesh!.vertices)
        {
            var world = lamps.transform.TransformPoint(v);
            int bar = world.Z > 0f ? 0 : 1;
            all[bar]++;
            if (Clear(camera.WorldToScreenPoint(world), panel))
                shown[bar]++;
        }
        Assert.True(all[0] > 0 && all[0] == all[1]);
        Assert.Equal(all, shown);

        var sign = GameObject.Find("StartGantry/StartSign")!.GetComponent<TextMesh>()!;
        foreach (var corner in SignCorners(sign))
            Assert.True(Clear(camera.WorldToScreenPoint(corner), panel), $"START board corner at {camera.WorldToScreenPoint(corner)}");
    }

    [Fact]
    public void The_FINISH_board_stays_in_view_below_the_panel_until_the_boat_is_nearly_under_it()
    {
        using var run = new GameRun("Ingame");
        run.Pass("pref int PlayerPref -1\npref int LevelNumber 1\nframes 2");
        var boat = BoatHandler.Instance!;
        var sign = GameObject.Find("FinishGate/FinishSign")!.GetComponent<TextMesh>()!;
        var panel = Panel();
        // Driven down the course by its body, the camera following as in a race.
        var body = boat.GetComponent<Wakeline.Engine.Physics.Rigidbody>()!;
        boat.enabled = false;
        float finish = sign.transform.position.X;
        for (float gap = 300f; gap >= 40f; gap -= 20f)
        {
            body.transform.position = body.transform.position with { X = finish - gap };
            run.Frames(3);
            foreach (var corner in SignCorners(sign))
                Assert.True(Clear(Camera.main!.WorldToScreenPoint(corner), panel), $"{gap} m out, a FINISH board corner is at {Camera.main!.WorldToScreenPoint(corner)}");
        }
    }

    static Rect Panel()
    {
        var rt = (RectTransform)GameObject.Find("HUD/ProgressPanel")!.transform;
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        return new Rect(c[0].X, c[0].Y, c[2].X - c[0].X, c[2].Y - c[0].Y);
    }

    // In the picture and not under the panel (canvas units, y up).
    static bool Clear(Vector3 p, Rect panel) =>
        p.Z > 0f && p.X is >= 0f and <= 1280f && p.Y is >= 0f and <= 720f && !panel.Contains(new Vector2(p.X, p.Y));

    // The board a sign's letters sit on: as wide as its word, a letter high, facing down the course.
    static Vector3[] SignCorners(TextMesh sign)
    {
        var at = sign.transform.position;
        float half = sign.characterSize * sign.text.Length * 0.35f;
        float up = sign.characterSize * 0.5f;
        return [at + new Vector3(0f, up, half), at + new Vector3(0f, up, -half), at + new Vector3(0f, -up, half), at + new Vector3(0f, -up, -half)];
    }
}
