using Raylib_cs;
using Wakeline.Engine.Rendering;
using EngineColor = Wakeline.Engine.Graphics.Color;

namespace Wakeline.Desktop.Rendering;

/// <summary>
/// The water shader built for one layout of wave trains (how many, and which are worked out per
/// pixel), with its uniform locations and the Raylib material that draws with it.
/// </summary>
internal sealed unsafe class WaterProgram : IDisposable
{
    /// <summary>A train shorter than this many of the sheet's finest cells is worked out per pixel: the grid cannot follow it.</summary>
    public const float GridCellsPerWave = 4f;
    /// <summary>Wavelengths out to which a train's slope shows (where the shader's fading ends).</summary>
    const float SlopeReach = 28f;

    readonly ShaderProgram _shader;
    readonly int _perPixel;
    readonly int _time, _waveA, _waveB, _fade, _total, _deep, _shallow, _foam, _foamAt, _ambient, _reach;
    readonly Vector4[] _a = new Vector4[WaterShaderSource.MaxWaves];
    readonly Vector4[] _b = new Vector4[WaterShaderSource.MaxWaves];
    Raylib_cs.Material _material;

    public Raylib_cs.Material Material => _material;
    public bool Valid => _shader.Valid;

    public WaterProgram(int count, int perPixel)
    {
        _perPixel = perPixel;
        var (vertex, fragment) = WaterShaderSource.Build(count, perPixel);
        _shader = new ShaderProgram("water", vertex, fragment);
        _material = Raylib.LoadMaterialDefault();
        if (_shader.Valid)
            _material.Shader = _shader.Shader;
        _time = _shader.Loc("time");
        _waveA = _shader.Loc("waveA");
        _waveB = _shader.Loc("waveB");
        _fade = _shader.Loc("fade");
        _total = _shader.Loc("totalAmplitude");
        _deep = _shader.Loc("deepColor");
        _shallow = _shader.Loc("shallowColor");
        _foam = _shader.Loc("foamColor");
        _foamAt = _shader.Loc("foamThreshold");
        _ambient = _shader.Loc("ambientSky");
        _reach = _shader.Loc("pixelReach");
        _shader.Set(_shader.Loc("cells"), 1f / NoiseTextures.DetailCells);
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
        _shader.SetAtmosphere(light);
        _shader.SetFog(light, fog);
        _shader.Set(_ambient, light.AmbientSky);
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
        _shader.Set(_reach, reach);
        if (count > 0)
        {
            _shader.Set(_waveA, _a.AsSpan(0, count));
            _shader.Set(_waveB, _b.AsSpan(0, count));
        }
        _shader.Set(_time, water.time);
        _shader.Set(_fade, new Vector2(water.fadeStart, MathF.Max(water.fadeEnd, water.fadeStart + 1e-3f)));
        _shader.Set(_total, water.totalAmplitude);
        _shader.Set(_deep, RaylibConvert.Rgb(water.deepColor));
        _shader.Set(_shallow, RaylibConvert.Rgb(water.shallowColor));
        _shader.Set(_foam, RaylibConvert.Rgb(water.foamColor));
        _shader.Set(_foamAt, water.foamThreshold);
    }

    /// <summary>A water material on a mesh with no surface to animate it: still water of the material's colour.</summary>
    public void SetCalm(EngineColor color, in FrameLighting light, bool fog)
    {
        _shader.SetAtmosphere(light);
        _shader.SetFog(light, fog);
        _shader.Set(_ambient, light.AmbientSky);
        _shader.Set(_fade, new Vector2(1e6f, 2e6f));
        _shader.Set(_total, 0f);
        _shader.Set(_deep, RaylibConvert.Rgb(color));
        _shader.Set(_shallow, RaylibConvert.Rgb(color));
        _shader.Set(_foamAt, 1f);
    }

    public void Dispose()
    {
        // The material's maps are Raylib's; its shader is ours and goes with the program.
        _material.Shader = default;
        Raylib.MemFree(_material.Maps);
        _shader.Dispose();
    }
}
