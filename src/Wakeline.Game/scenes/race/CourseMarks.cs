/*
 * Sorts the course's buoys and distance boards by x into builders, one for each stretch of water,
 * then turns each builder into one floating set under a shared root. Marks are only collected at
 * first; the sets come into being in the last loop, so signs wait in a list beside their builder
 * until there is a set to hang them on. The returned list runs in course order from the start
 * line.
 */
using System.Globalization;
using Wakeline.Game.Race3D;

namespace Wakeline.Game.Scenes.Race;

/// <summary>The lane buoys along both edges and between the lanes, and the distance boards beside the course.</summary>
internal static class CourseMarks
{
    /// <summary>Length of course in one set of merged floats; sets behind the camera or beyond the waves cost nothing.</summary>
    const float Stretch = 240f;

    public static List<FloatingMarks> Build(LookStyle style, WaterSurface water)
    {
        var root = SceneParts.Group("CourseMarks");
        var stretches = new List<(FloatingMarksBuilder Marks, List<TextMesh> Signs)>();
        FloatingMarksBuilder At(float x, out List<TextMesh> signs)
        {
            // With 240 m stretches, x = 220 falls in set 0 and x = 240 opens set 1. Anything
            // before the start line would land in set 0.
            int k = Math.Max(0, (int)((x - CourseLayout.StartX) / Stretch));
            // Fills every index up to k, so a set's place in the list always matches its stretch,
            // even if marks skip one.
            while (stretches.Count <= k)
                stretches.Add((new FloatingMarksBuilder(), new List<TextMesh>()));
            signs = stretches[k].Signs;
            return stretches[k].Marks;
        }

        var lampOuter = style.night ? Color.Hex(0xFF6A3D) : style.buoyBand;
        var lampCentre = style.night ? Color.Hex(0x8CF0FF) : style.buoyBand;
        // The first outer pair stands at x = 40 and the first centre buoy at 20, leaving the start
        // line itself clear.
        for (float x = CourseLayout.StartX + CourseLayout.BuoySpacing; x <= CourseLayout.RunOutX; x += CourseLayout.BuoySpacing)
        {
            foreach (float z in stackalloc[] { CourseLayout.OuterEdgeZ, -CourseLayout.OuterEdgeZ })
            {
                var marks = At(x, out _);
                marks.Begin(new Vector3(x, 0f, z));
                marks.Buoy(new Vector3(x, 0f, z), style.buoyOuter, style.buoyBand, lampOuter);
            }
            // The line between the lanes sits half a gap on, so the buoys read as a dashed line.
            float mid = x - CourseLayout.BuoySpacing * 0.5f;
            // Looked up afresh, since the centre buoy can belong to the set before its outer pair:
            // 220 against 240.
            var centre = At(mid, out _);
            centre.Begin(new Vector3(mid, 0f, 0f));
            centre.Buoy(new Vector3(mid, 0f, 0f), style.buoyCentre, style.buoyBand, lampCentre);
        }

        var face = style.night ? Color.Hex(0x101826) : Color.Hex(0x1B2A44);
        // The strict bound keeps a board off the finish line; buoys carry on through the run-out.
        for (float d = CourseLayout.MarkerSpacing; d < CourseLayout.FinishX - CourseLayout.StartX; d += CourseLayout.MarkerSpacing)
        {
            float x = CourseLayout.StartX + d;
            string[] metres = [d.ToString("0", CultureInfo.InvariantCulture)];
            foreach (float z in stackalloc[] { CourseLayout.OuterEdgeZ + 4.5f, -CourseLayout.OuterEdgeZ - 4.5f })
            {
                var marks = At(x, out var signs);
                marks.Begin(new Vector3(x, 0f, z));
                var at = marks.Board(new Vector3(x, 0f, z), style.pontoon, style.frame, face, style.accent);
                var sign = SceneParts.Sign(null, "Distance", "SIGN_DISTANCE", metres, at, 1.05f, Color.Hex(0xFFFFFF));
                signs.Add(sign);
                // The sign is a separate object, not part of the merged mesh, so the builder must
                // be told of it before Build.
                marks.Carry(sign.transform);
            }
        }

        var built = new List<FloatingMarks>();
        foreach (var (marks, signs) in stretches)
        {
            var set = marks.Build("Marks", water, style.night);
            set.transform.SetParent(root.transform, worldPositionStays: true);
            // Signs were placed in world space without a parent; keeping that position leaves them
            // on their boards.
            foreach (var sign in signs)
                sign.transform.SetParent(set.transform, worldPositionStays: true);
            built.Add(set);
        }
        return built;
    }
}
