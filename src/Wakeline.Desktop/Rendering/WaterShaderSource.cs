namespace Wakeline.Desktop.Rendering;

/// <summary>
/// The sea: the same wave trains as the engine's surface give the large shape and its slope per
/// pixel; fine ripples on top, a Fresnel mix of the water's body colour with the sky's
/// reflection, the sun's glitter, streaky foam on the crests, and fog into the horizon.
/// </summary>
internal static class WaterShaderSource
{
    public const int MaxWaves = 6;

    public const string Fragment = ShaderChunks.Version + ShaderChunks.Atmosphere + ShaderChunks.Noise + """
        in vec3 fragWorld;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec2 fragUv;
        uniform vec3 eye;
        uniform vec3 ambientSky;
        uniform float time;
        // Per wave: direction x, direction z, wave number, speed; then amplitude, sharpness, phase.
        uniform vec4 waveA[6];
        uniform vec4 waveB[6];
        uniform int waveCount;
        uniform vec3 sheetCentre;
        uniform vec2 fade;
        uniform float totalAmplitude;
        uniform vec3 deepColor;
        uniform vec3 shallowColor;
        uniform vec3 foamColor;
        uniform float foamThreshold;
        out vec4 finalColor;

        // The slope of each train fades once its waves are too small on screen to resolve,
        // so distant water does not sparkle with noise.
        float waves(vec2 p, float dist, out vec2 slope)
        {
            float h = 0.0;
            slope = vec2(0.0);
            for (int i = 0; i < 6; i++)
            {
                if (i >= waveCount) break;
                vec4 a = waveA[i];
                vec4 b = waveB[i];
                float wavelength = 6.2831853 / a.z;
                float lod = 1.0 - smoothstep(wavelength * 10.0, wavelength * 28.0, dist);
                float theta = a.z * (dot(a.xy, p) - a.w * time) + b.z;
                float s = sin(theta);
                float c = cos(theta);
                float lift = (s + 1.0) * 0.5;
                float pw = pow(max(lift, 1e-5), b.y - 1.0);
                h += b.x * (2.0 * pw * lift - 1.0);
                slope += b.x * b.y * pw * c * a.z * a.xy * lod;
            }
            return h;
        }

        void main()
        {
            vec2 p = fragWorld.xz;
            float dist = length(fragWorld - eye);
            float fromCentre = length(p - sheetCentre.xz);
            float att = 1.0 - smoothstep(fade.x, fade.y, fromCentre);

            vec2 slope;
            float h = waves(p, dist, slope) * att;
            slope *= att;

            // Ripples too small for the grid; they fade with distance before they can shimmer.
            float detail = 1.0 / (1.0 + dist * 0.035);
            vec2 q = p * 0.9 + vec2(time * 0.6, time * 0.35);
            vec2 ripple = vec2(noise(q) - noise(q + vec2(0.37, 0.0)), noise(q) - noise(q + vec2(0.0, 0.37)));
            vec2 q2 = p * 2.7 - vec2(time * 0.9, time * 1.3);
            ripple += 0.5 * vec2(noise(q2) - noise(q2 + vec2(0.21, 0.0)), noise(q2) - noise(q2 + vec2(0.0, 0.21)));
            slope += ripple * 1.6 * detail;

            vec3 N = normalize(vec3(-slope.x, 1.0, -slope.y));
            vec3 V = normalize(eye - fragWorld);
            float crest = totalAmplitude > 0.0 ? clamp((h / max(att, 1e-3) / totalAmplitude + 1.0) * 0.5, 0.0, 1.0) : 0.5;
            crest = mix(0.5, crest, att);

            vec3 body = mix(deepColor, shallowColor, smoothstep(0.15, 0.95, crest));
            // Sunlight through the backs of the waves.
            float through = pow(max(dot(-V, sunDir) * 0.5 + 0.5, 0.0), 3.0) * smoothstep(0.45, 0.9, crest);
            body += shallowColor * through * 0.35;
            body *= 0.55 + 0.45 * max(dot(N, sunDir), 0.0) + ambientSky * 0.15;

            float cosV = max(dot(N, V), 0.0);
            float fresnel = 0.02 + 0.98 * pow(1.0 - cosV, 5.0);
            vec3 R = reflect(-V, N);
            R.y = abs(R.y);
            vec3 sky = skyGradient(R);
            vec3 color = mix(body, sky, clamp(fresnel * 0.9, 0.0, 1.0));

            float glint = pow(max(dot(R, sunDir), 0.0), 900.0) * 9.0 + pow(max(dot(R, sunDir), 0.0), 90.0) * 0.45;
            color += sunColor * glint;

            // Foam gathers on the crests as lace: thin bright ridges of noise, thicker at the very top.
            float foamMask = smoothstep(foamThreshold, 1.0, crest) * att;
            vec2 fp = p * 0.55 + vec2(time * 0.08, -time * 0.15);
            float ridges = 1.0 - abs(fbm(fp) * 2.0 - 1.0);
            float lace = smoothstep(0.78, 0.96, ridges);
            float foam = clamp(foamMask * (lace * 1.1 + 0.12), 0.0, 1.0);
            float specks = smoothstep(0.72, 0.86, noise(p * 3.1 + vec2(time * 0.4, 0.0))) * 0.35 * detail * foamMask;
            foam = clamp(foam + specks, 0.0, 0.92);
            color = mix(color, foamColor * (0.8 + 0.25 * max(dot(N, sunDir), 0.0)), foam);

            color = applyFog(color, fragWorld, eye);
            finalColor = vec4(color, 1.0);
        }
        """;
}
