using Raylib_cs;
using Wakeline.Engine.Rendering;
using EngineColor = Wakeline.Engine.Graphics.Color;

namespace Wakeline.Desktop.Rendering;

/// <summary>
/// The water shader built for one layout of wave trains (how many, and which are worked out per
/// pixel), with its uniform locations and the Raylib material that draws with it.
/// </summary>
internal sealed class WaterProgram : MaterialProgram
{
    /// <summary>A train shorter than this many of the sheet's finest cells is worked out per pixel: the grid cannot follow it.</summary>
    public const float GridCellsPerWave = 4f;
    /// <summary>Wavelengths out to which a train's slope shows (where the shader's fading ends).</summary>
    const float SlopeReach = 28f;

    readonly int _perPixel;
    readonly int _time, _waveA, _waveB, _fade, _total, _deep, _shallow, _foam, _foamAt, _ambient, _reach;
    readonly Vector4[] _a = new Vector4[WaterShaderSource.MaxWaves];
    readonly Vector4[] _b = new Vector4[WaterShaderSource.MaxWaves];

    public WaterProgram(int count, int perPixel)
        : base(Compile(count, perPixel))
    {
        _perPixel = perPixel;
        _time = Program.Loc("time");
        _waveA = Program.Loc("waveA");
        _waveB = Program.Loc("waveB");
        _fade = Program.Loc("fade");
        _total = Program.Loc("totalAmplitude");
        _deep = Program.Loc("deepColor");
        _shallow = Program.Loc("shallowColor");
        _foam = Program.Loc("foamColor");
        _foamAt = Program.Loc("foamThreshold");
        _ambient = Program.Loc("ambientSky");
        _reach = Program.Loc("pixelReach");
        Program.Set(Program.Loc("cells"), 1f / NoiseTextures.DetailCells);
    }

    static ShaderProgram Compile(int count, int perPixel)
    {
        var (vertex, fragment) = WaterShaderSource.Build(count, perPixel);
        return new ShaderProgram("water", vertex, fragment);
    }

    /// <summary>Which trains of <paramref name="water"/> go per pixel, as bits.</summary>
    public static int PerPixelTrains(WaterSurface water)
    {
        var waves = water.waves;
        float shortest = water.cellSize * GridCellsPerWave;
        int mask = 0;
        for (int i = 0; i < Math.Min(waves.Length, WaterShaderSource.MaxWaves); i++)
            if (waves[i].wavelength < shortest)
                mask |= 1 << i;
        return mask;
    }

    public void Set(WaterSurface water, in FrameLighting light, bool fog)
    {
        Program.SetAtmosphere(light);
        Program.SetFog(light, fog);
        Program.Set(_ambient, light.AmbientSky);
        var waves = water.waves;
        int count = Math.Min(waves.Length, WaterShaderSource.MaxWaves);
        float reach = 0f;
        for (int i = 0; i < count; i++)
        {
            var w = waves[i];
            var d = w.unitDirection;
            _a[i] = new Vector4(d.X, d.Y, w.waveNumber, w.speed);
            _b[i] = new Vector4(w.amplitude, MathF.Max(1f, w.sharpness), w.phase, 0f);
            if ((_perPixel & (1 << i)) != 0)
                reach = MathF.Max(reach, MathF.Tau / w.waveNumber * SlopeReach);
        }
        Program.Set(_reach, reach);
        if (count > 0)
        {
            Program.Set(_waveA, _a.AsSpan(0, count));
            Program.Set(_waveB, _b.AsSpan(0, count));
        }
        Program.Set(_time, water.time);
        Program.Set(_fade, new Vector2(water.fadeStart, MathF.Max(water.fadeEnd, water.fadeStart + 1e-3f)));
        Program.Set(_total, water.totalAmplitude);
        Program.Set(_deep, RaylibConvert.Rgb(water.deepColor));
        Program.Set(_shallow, RaylibConvert.Rgb(water.shallowColor));
        Program.Set(_foam, RaylibConvert.Rgb(water.foamColor));
        Program.Set(_foamAt, water.foamThreshold);
    }

    /// <summary>A water material on a mesh with no surface to animate it: still water of the material's colour.</summary>
    public void SetCalm(EngineColor color, in FrameLighting light, bool fog)
    {
        Program.SetAtmosphere(light);
        Program.SetFog(light, fog);
        Program.Set(_ambient, light.AmbientSky);
        Program.Set(_fade, new Vector2(1e6f, 2e6f));
        Program.Set(_total, 0f);
        Program.Set(_deep, RaylibConvert.Rgb(color));
        Program.Set(_shallow, RaylibConvert.Rgb(color));
        Program.Set(_foamAt, 1f);
    }
}
