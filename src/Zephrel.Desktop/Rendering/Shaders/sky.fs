#version 330
// The sky behind everything: gradient, haze at the horizon, sun, stars and a layer of cloud. Built once more with
// BELOW_HORIZON for the part of the screen under the horizon, which has neither stars nor cloud.
uniform vec2 screenSize;
uniform vec3 cameraPosition;
uniform vec3 cameraRight;     // scaled by tan(fov/2) * aspect
uniform vec3 cameraUp;        // scaled by tan(fov/2)
uniform vec3 cameraForward;
uniform vec3 skyTop;
uniform vec3 skyHorizon;
uniform vec3 skyBottom;
uniform vec3 fogColor;
uniform float fogDensity;
uniform vec3 sunDirection;
uniform vec3 sunColor;
uniform float sunVisible;
uniform float starBrightness;
uniform float cloudCover;
uniform vec3 cloudColor;
uniform float flash;
uniform float time;
uniform sampler2D texture0;   // the cloud lattice: a random value at each texel, repeating, filtered linearly

out vec4 finalColor;

const float LatticeSize = 256.0;

float hash(vec2 p)
{
    return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453);
}

// Value noise: the four lattice values round p blended along a smoothed fraction. The texture's linear filter does
// the blending in one fetch, in place of four hashes, when it is sampled at the smoothed position.
float noise(vec2 p)
{
    vec2 i = floor(p);
    vec2 f = fract(p);
    f = f * f * (3.0 - 2.0 * f);
    return texture(texture0, (i + f + 0.5) / LatticeSize).r;
}

float clouds(vec2 p)
{
    float v = 0.0;
    float a = 0.5;
    for (int i = 0; i < 5; i++)
    {
        v += a * noise(p);
        p = p * 2.03 + vec2(17.1, 9.2);
        a *= 0.5;
    }
    return v;
}

void main()
{
    vec2 ndc = gl_FragCoord.xy / screenSize * 2.0 - 1.0;
    vec3 dir = normalize(cameraForward + cameraRight * ndc.x + cameraUp * ndc.y);
    float h = dir.y;

    vec3 color = h >= 0.0
        ? mix(skyHorizon, skyTop, pow(clamp(h, 0.0, 1.0), 0.55))
        : mix(skyHorizon, skyBottom, pow(clamp(-h * 4.0, 0.0, 1.0), 0.7));
    // The horizon is the haze colour, so terrain fading into fog meets the sky without an edge.
    float haze = clamp(fogDensity * 9000.0, 0.25, 1.0);
    color = mix(color, fogColor, exp(-abs(h) * mix(30.0, 4.0, haze)) * haze);

    vec3 toSun = -sunDirection;
    float sunDot = max(dot(dir, toSun), 0.0);

#ifndef BELOW_HORIZON
    if (starBrightness > 0.0 && h > 0.0)
    {
        // Rows of cells a fixed angle tall, each row cut into as many cells as make them square on the sky, so a
        // star high up is as round as one low down; each lit cell holds one soft dot at its middle.
        const float cellAngle = 1.0 / 260.0;
        float lat = asin(h);
        float row = floor(lat / cellAngle);
        float cols = max(1.0, floor(6.2831853 * cos((row + 0.5) * cellAngle) / cellAngle));
        float around = (atan(dir.z, dir.x) + 3.14159265) / 6.2831853 * cols;
        vec2 cell = vec2(floor(around), row);
        vec2 inCell = vec2(fract(around), fract(lat / cellAngle)) - 0.5;
        float star = step(0.996, hash(cell)) * smoothstep(0.55, 0.15, length(inCell)) * (1.0 + 0.8 * hash(cell + 7.3));
        float twinkle = 0.7 + 0.3 * sin(time * 3.0 + hash(cell + 3.1) * 40.0);
        color += vec3(star * twinkle * starBrightness * smoothstep(0.0, 0.25, h));
    }

#endif

    if (sunVisible > 0.5)
    {
        color += sunColor * (pow(sunDot, 600.0) * 0.9 + pow(sunDot, 12.0) * 0.18);
        color = mix(color, vec3(1.0, 0.98, 0.92), smoothstep(0.99955, 0.9998, sunDot));
    }

#ifndef BELOW_HORIZON
    if (cloudCover > 0.0 && h > 0.0)
    {
        float t = (1800.0 - cameraPosition.y) / max(h, 0.02);
        vec2 p = (cameraPosition.xz + dir.xz * t) * 0.00035 + vec2(time * 0.004, time * 0.0015);
        float n = clouds(p);
        float c = smoothstep(1.0 - cloudCover - 0.05, 1.0 - cloudCover + 0.3, n) * min(1.0, cloudCover * 2.5);
        c *= smoothstep(0.0, 0.12, h);
        // Where a deck covers most of the sky its thicker parts hang darker, so an overcast has folds and
        // bases instead of one flat grey; scattered cloud stays bright.
        float thick = clamp((n - (1.0 - cloudCover)) * 2.2, 0.0, 1.0) * smoothstep(0.5, 0.9, cloudCover);
        vec3 lit = cloudColor * (0.78 + 0.22 * n) * (1.0 - 0.38 * thick) + sunColor * pow(sunDot, 6.0) * 0.25;
        color = mix(color, lit, c * 0.92);
    }
#endif

    color += vec3(0.7, 0.75, 0.9) * flash * 0.6;
    finalColor = vec4(color, 1.0);
}
