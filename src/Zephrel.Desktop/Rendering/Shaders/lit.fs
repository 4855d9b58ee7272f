#version 330
centroid in vec3 fragWorld;
centroid in vec3 fragNormal;
centroid in vec4 fragColor;
centroid in vec2 fragUv;

uniform sampler2D texture0;
uniform vec4 colDiffuse;      // material tint
uniform vec3 emission;        // the material's own light, scaled by the night glow
uniform vec4 surface;         // x unlit, y fogged, z shininess, w double-sided
uniform float textured;       // 1 where the material has a texture; plain materials skip the fetch

uniform vec3 sunDirection;    // the way sunlight travels
uniform vec3 sunColor;
uniform vec3 ambientColor;
uniform vec3 fogColor;
uniform float fogDensity;     // per metre, exponential squared
uniform vec3 cameraPosition;
uniform float nightGlow;
uniform float flash;
uniform float time;

out vec4 finalColor;

float hash(vec2 p)
{
    return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453);
}

void main()
{
    vec4 base = fragColor * colDiffuse;
    if (textured > 0.5)
        base *= texture(texture0, fragUv);
    vec3 toEye = cameraPosition - fragWorld;
    float distance = length(toEye);
    vec3 view = toEye / max(distance, 1e-4);
    vec3 n = normalize(fragNormal);
    if (surface.w > 0.5 && dot(n, view) < 0.0)
        n = -n;

    vec3 toSun = -sunDirection;
    float diffuse = max(dot(n, toSun), 0.0);
    vec3 light = ambientColor + sunColor * diffuse + vec3(0.55, 0.6, 0.75) * flash;
    vec3 color = base.rgb * light;

    // Glitter: a tight highlight broken up into moving sparkles, as on water.
    if (surface.z > 0.0)
    {
        // Water (the shiniest surfaces): small wave facets, a few metres across and changing twice a second, tilt
        // the highlight, so the sun leaves a broken path of glints instead of one smooth spot.
        if (surface.z > 0.5)
        {
            vec2 facet = floor(fragWorld.xz / (3.0 * max(1.0, distance / 200.0))) + floor(time * 2.0) * 7.0;
            vec2 tilt = vec2(hash(facet + 13.0), hash(facet + 71.0)) - 0.5;
            n = normalize(n + vec3(tilt.x, 0.0, tilt.y) * 0.5);
        }
        vec3 h = normalize(toSun + view);
        float spec = pow(max(dot(n, h), 0.0), 180.0);
        // Sparkles about a metre across near by, larger far off, so they never turn into pixel noise.
        float cell = 1.2 * max(1.0, distance / 80.0);
        float sparkle = step(0.86, hash(floor(fragWorld.xz / cell) + floor(time * 6.0)));
        float wide = pow(max(dot(n, h), 0.0), 24.0) * 0.25;
        color += sunColor * surface.z * (spec * (0.6 + 1.6 * sparkle) + wide);
    }

    color = mix(color, base.rgb, surface.x);
    vec3 glow = emission * nightGlow;
    // Most surfaces give off no light, and by day none do: they skip the glow's haze.
    bool glows = nightGlow > 0.0 && dot(emission, emission) > 0.0;

    if (surface.y > 0.5)
    {
        float f = distance * fogDensity;
        color = mix(fogColor, color, exp(-f * f));
        // Lamps and lit windows shine through haze that swallows the lit walls around them, so a town still
        // glows on the night horizon.
        if (glows)
        {
            float g = f * 0.4;
            glow *= exp(-g * g);
        }
    }
    if (glows)
        color += glow;
    finalColor = vec4(color, base.a);
}
