#version 330
in vec3 fragWorld;
in vec2 fragUv;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec3 fogColor;
uniform float fogDensity;
uniform vec3 cameraPosition;

out vec4 finalColor;

void main()
{
    vec4 c = fragColor * texture(texture0, fragUv);
    float f = length(fragWorld - cameraPosition) * fogDensity;
    c.rgb = mix(fogColor, c.rgb, exp(-f * f));
    finalColor = c;
}
