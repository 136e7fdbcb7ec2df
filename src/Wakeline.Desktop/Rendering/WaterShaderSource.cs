/*
 * Builds the GLSL text of the water shader's two stages by joining constant pieces around lines
 * generated for each train. Build gives both stages the same head; VertexHead and FragmentHead
 * then open main and leave it open, the generated lines follow, and the tails close it. Those
 * lines use locals declared in the two heads, such as rest, p, dist, h, up and fine, so renaming
 * one means changing Build as well. WaterProgram compiles the result and supplies the wave
 * uniforms.
 */
using System.Text;

namespace Wakeline.Desktop.Rendering;

/// <summary>
/// The sea, written out for its wave trains. The vertex stage lifts the engine's flat grid by
/// the same trains the boats ride and works out what changes smoothly across it: the slope, the
/// water's colour by how near the crest it is, where foam gathers, the fog. Trains too short for
/// the grid's cells are worked out per pixel instead, near enough for them to show, and then so
/// are the colour and the foam. The pixels add ripples and the foam's lace from the baked detail
/// texture, light the water, mix in the sky's reflection by Fresnel and add the sun's glitter.
/// The trains are written out one by one with fixed indices: a software renderer runs a loop
/// over a uniform count far slower than the same code unrolled.
/// </summary>
internal static class WaterShaderSource
{
    /// <summary>
    /// Shared declares waveA and waveB with a literal 6, so the two must change together; a larger
    /// value here alone would let Build write indices beyond the uniform arrays.
    /// </summary>
    public const int MaxWaves = 6;

    // Per wave: direction x, direction z, wave number, speed; then amplitude, sharpness, phase.
    const string Shared = """
        uniform vec3 eye;
        uniform float time;
        uniform vec4 waveA[6];
        uniform vec4 waveB[6];
        uniform float totalAmplitude;
        uniform vec3 deepColor;
        uniform vec3 shallowColor;
        uniform float foamThreshold;

        // A train's height at p, and its slope, which fades once its waves are too small on
        // screen to resolve, so distant water does not sparkle with noise.
        void train(vec4 a, vec4 b, vec2 p, float dist, inout float h, inout vec2 slope)
        {
            float theta = a.z * (dot(a.xy, p) - a.w * time) + b.z;
            float lift = (sin(theta) + 1.0) * 0.5;
            float pw = pow(max(lift, 1e-5), b.y - 1.0);
            h += b.x * (2.0 * pw * lift - 1.0);
            float wavelength = 6.2831853 / a.z;
            float lod = 1.0 - smoothstep(wavelength * 10.0, wavelength * 28.0, dist);
            slope += b.x * b.y * pw * cos(theta) * a.z * a.xy * lod;
        }

        // The same train for shading alone, on every pixel: sine and cosine from one refined
        // parabola (within 0.1%) and the power from the float's own exponent bits (within a few
        // per cent), where the exact functions cost a software renderer dozens of instructions
        // each. Positions never use it, so the sea still meets the boats where they float.
        void pixelTrain(vec4 a, vec4 b, vec2 p, float dist, inout float h, inout vec2 slope)
        {
            float theta = a.z * (dot(a.xy, p) - a.w * time) + b.z;
            vec2 x = fract(vec2(theta, theta + 1.5707963) * 0.15915494) * 6.2831853 - 3.1415927;
            vec2 y = 1.2732395 * x - 0.4052847 * x * abs(x);
            vec2 sc = -(0.225 * (y * abs(y) - y) + y);
            float lift = max((sc.x + 1.0) * 0.5, 1e-5);
            float pw = intBitsToFloat(int((b.y - 1.0) * float(floatBitsToInt(lift) - 1065353216)) + 1065353216);
            h += b.x * (2.0 * pw * lift - 1.0);
            float wavelength = 6.2831853 / a.z;
            float lod = 1.0 - smoothstep(wavelength * 10.0, wavelength * 28.0, dist);
            slope += b.x * b.y * pw * sc.y * a.z * a.xy * lod;
        }

        // The height alone, for lifting the grid by a train whose slope the pixels work out.
        float lift(vec4 a, vec4 b, vec2 p)
        {
            float theta = a.z * (dot(a.xy, p) - a.w * time) + b.z;
            float l = (sin(theta) + 1.0) * 0.5;
            return b.x * (2.0 * pow(max(l, 1e-5), b.y - 1.0) * l - 1.0);
        }

        // How near the crest (0 deepest trough, 1 highest crest), faded to the middle far out.
        float crestOf(float h, float att)
        {
            float crest = totalAmplitude > 0.0 ? clamp((h / totalAmplitude + 1.0) * 0.5, 0.0, 1.0) : 0.5;
            return mix(0.5, crest, att);
        }

        // Troughs keep the deep colour, crests lighten; sunlight shines through the backs of the waves.
        vec3 bodyOf(float crest, vec3 V)
        {
            vec3 body = mix(deepColor, shallowColor, smoothstep(0.15, 0.95, crest));
            float through = max(dot(-V, sunDir) * 0.5 + 0.5, 0.0);
            return body + shallowColor * through * through * through * smoothstep(0.45, 0.9, crest) * 0.35;
        }

        """;

    /// <summary>
    /// Trains are sampled at the world position rest.xz, so the waves keep their place in the world
    /// if the sheet moves. The attenuation instead uses the vertex's distance from the mesh's own
    /// origin and flattens the sheet toward its rim: with fade at (200, 300), a vertex 250 out gets
    /// 0.5. It needs fade.x below fade.y, which WaterProgram.Set ensures. The sums h and up stay
    /// apart because the pixels add the height of their own trains to h, and would otherwise count
    /// it twice.
    /// </summary>
    const string VertexHead = """
        in vec3 vertexPosition;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform vec2 fade;
        out vec3 fragWorld;
        // Slope of the trains the grid carries; then, when every train is on the grid, the foam
        // and the attenuation; else their height and the attenuation.
        out vec4 fragWave;
        // the water's own colour before the light (every train on the grid)
        out vec3 fragBody;
        // haze colour, fog amount
        out vec4 fragFog;

        void main()
        {
            vec3 rest = (matModel * vec4(vertexPosition, 1.0)).xyz;
            float dist = length(rest - eye);
            float att = 1.0 - smoothstep(fade.x, fade.y, length(vertexPosition.xz));
            // h: the trains on the grid; up: the height of those the pixels work out.
            float h = 0.0, up = 0.0;
            vec2 slope = vec2(0.0);

        """;

    /// <summary>
    /// The same lift goes on the world y and on the model y, so the two positions agree only while
    /// the model matrix neither tilts nor scales the vertical. With PIXEL_TRAINS, h is passed on
    /// without attenuation because the fragment stage applies it in crestOf, once the height is
    /// complete. Without it, crest, foam and body colour are finished here and merely interpolated.
    /// The 1e-4 floor avoids dividing by zero when the eye is at the vertex.
    /// </summary>
    const string VertexTail = """
            vec3 world = rest + vec3(0.0, (h + up) * att, 0.0);
            vec3 ray = world - eye;
            float d = length(ray);
            vec3 V = -ray / max(d, 1e-4);
            fragWorld = world;
        #ifdef PIXEL_TRAINS
            fragWave = vec4(slope * att, h, att);
            fragBody = vec3(0.0);
        #else
            float crest = crestOf(h, att);
            fragWave = vec4(slope * att, smoothstep(foamThreshold, 1.0, crest) * att, att);
            fragBody = bodyOf(crest, V);
        #endif
            fragFog = vec4(hazeAlong(ray / max(d, 1e-4)), fogAmount(d));
            gl_Position = mvp * vec4(vertexPosition.x, vertexPosition.y + (h + up) * att, vertexPosition.z, 1.0);
        }
        """;

    /// <summary>
    /// Ends inside the distance test, within the #ifdef, so lines may be added after it only when
    /// PIXEL_TRAINS is defined. WaterProgram sets pixelReach to 28 times the longest wavelength
    /// worked out per pixel, the distance where that train's slope reaches zero: 56 m for a 2 m
    /// wave. The 28 in pixelTrain and SlopeReach there must stay equal.
    /// </summary>
    const string FragmentHead = """
        in vec3 fragWorld;
        in vec4 fragWave;
        in vec3 fragBody;
        in vec4 fragFog;
        uniform sampler2D texture0;
        uniform vec3 ambientSky;
        uniform vec3 foamColor;
        // One over the noise cells the detail texture holds: noise coordinates to texture ones.
        uniform float cells;
        // Beyond this distance the trains worked out per pixel have faded from view.
        uniform float pixelReach;
        out vec4 finalColor;

        void main()
        {
            vec2 p = fragWorld.xz;
            vec3 toEye = eye - fragWorld;
            float dist = length(toEye);
            vec3 V = toEye / dist;
            vec2 slope = fragWave.xy;
        #ifdef PIXEL_TRAINS
            float att = fragWave.w;
            float h = fragWave.z;
            vec2 fine = vec2(0.0);
            if (dist < pixelReach)
            {

        """;

    /// <summary>
    /// Only fine is attenuated here, since slope came attenuated from the vertex stage. Fresnel
    /// runs from 0.02 looking straight down to 1 at a grazing angle, so the sky's share goes from
    /// 0.018 to 0.9. Ripples can tip the reflected ray below the horizon, and abs turns it back up
    /// to the sky. The order matters: foam goes over reflection and glitter, and fog over
    /// everything. At full foamMask, noise below 0.78 gives lace of 0.12, while a ridge above 0.96
    /// gives 1.22, clamped to 1 and then to 0.92 in the mix.
    /// </summary>
    const string FragmentTail = """
            }
            slope += fine * att;
            float crest = crestOf(h, att);
            vec3 body = bodyOf(crest, V);
            float foamMask = smoothstep(foamThreshold, 1.0, crest) * att;
        #else
            vec3 body = fragBody;
            float foamMask = fragWave.z;
        #endif

            // Ripples too small for the grid, two layers drifting apart; they fade with distance
            // before they can shimmer. The coarse layer's texel also holds the foam's lace, the
            // fine one's the foam's specks.
            float detail = 1.0 / (1.0 + dist * 0.035);
            vec4 coarse = texture(texture0, (p * 0.9 + vec2(0.6, 0.35) * time) * cells);
            vec4 small = texture(texture0, (p * 2.7 - vec2(0.9, 1.3) * time) * cells);
            // The finer layer was a difference over a shorter step: 0.21 of the baked 0.37.
            vec2 ripple = (coarse.rg - 0.5) + (small.rg - 0.5) * 0.28;
            slope += ripple * 1.6 * detail;

            vec3 N = normalize(vec3(-slope.x, 1.0, -slope.y));
            float sunLight = max(dot(N, sunDir), 0.0);
            body *= 0.55 + 0.45 * sunLight + ambientSky * 0.15;

            float f = 1.0 - max(dot(N, V), 0.0);
            float f2 = f * f;
            float fresnel = 0.02 + 0.98 * f2 * f2 * f;
            vec3 R = reflect(-V, N);
            R.y = abs(R.y);
            vec3 color = mix(body, skyGradient(R), clamp(fresnel * 0.9, 0.0, 1.0));

            // The glitter: the reflection's nearness to the sun to the 90th and the 900th power,
            // nothing to see below 0.95 (the 90th power is then under a hundredth).
            float g = dot(R, sunDir);
            if (g > 0.95)
            {
                float g2 = g * g, g8 = g2 * g2 * g2 * g2, g16 = g8 * g8, g64 = g16 * g16 * g16 * g16;
                float g90 = g64 * g16 * g8 * g2;
                float g180 = g90 * g90, g720 = g180 * g180 * g180 * g180;
                color += sunColor * (g720 * g180 * 9.0 + g90 * 0.45);
            }

            // Foam gathers on the crests as lace: thin bright ridges of noise, thicker at the very top.
            if (foamMask > 0.0)
            {
                float foam = clamp(foamMask * (smoothstep(0.78, 0.96, coarse.b) * 1.1 + 0.12), 0.0, 1.0);
                foam += smoothstep(0.72, 0.86, small.a) * 0.35 * detail * foamMask;
                color = mix(color, foamColor * (0.8 + 0.25 * sunLight), clamp(foam, 0.0, 0.92));
            }

            finalColor = vec4(mix(color, fragFog.rgb, fragFog.a), 1.0);
        }
        """;

    /// <summary>
    /// Both stages for the first <paramref name="count"/> trains (at most <see cref="MaxWaves"/>),
    /// those with their bit set in <paramref name="perPixel"/> worked out per pixel.
    /// </summary>
    public static (string Vertex, string Fragment) Build(int count, int perPixel)
    {
        count = Math.Clamp(count, 0, MaxWaves);
        // Clears bits for trains that do not exist, so the define below appears only if at least
        // one pixelTrain line will be written: with 3 trains, mask 1010 becomes 0010.
        perPixel &= (1 << count) - 1;
        // GLSL wants the version line first, and the define must precede the #ifdef tests. Both
        // stages share this string because the meaning of fragWave depends on the define.
        string head = ShaderChunks.Version + (perPixel != 0 ? "#define PIXEL_TRAINS\n" : "") + ShaderChunks.Atmosphere + Shared;
        var vs = new StringBuilder(head).Append(VertexHead);
        var fs = new StringBuilder(head).Append(FragmentHead);
        for (int i = 0; i < count; i++)
        {
            // A train worked out per pixel still needs a line in the vertex stage, as only that
            // stage can move the surface.
            if ((perPixel & (1 << i)) != 0)
            {
                vs.Append($"    up += lift(waveA[{i}], waveB[{i}], rest.xz);\n");
                // Waves lift the water straight up, so p matches the point the vertex stage
                // sampled. In pixelTrain, 1065353216 is the bit pattern of 1.0; for a lift of 0.5
                // and sharpness 3, the offset from it, -8388608, doubles to -16777216, which reads
                // back as 0.25, or 0.5 squared.
                fs.Append($"        pixelTrain(waveA[{i}], waveB[{i}], p, dist, h, fine);\n");
            }
            else
            {
                // Sharpness 1 makes the power 1 and the train a plain sine. Higher values narrow
                // the crests and widen the troughs: at 2, the point where the sine is 0 lies half
                // an amplitude below rest.
                vs.Append($"    train(waveA[{i}], waveB[{i}], rest.xz, dist, h, slope);\n");
            }
        }
        return (vs.Append(VertexTail).ToString(), fs.Append(FragmentTail).ToString());
    }
}
