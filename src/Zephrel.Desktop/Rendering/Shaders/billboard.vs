#version 330
// Particles and ribbons, given in world coordinates.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec4 vertexColor;

uniform mat4 mvp;

out vec3 fragWorld;
out vec2 fragUv;
out vec4 fragColor;

void main()
{
    fragWorld = vertexPosition;
    fragUv = vertexTexCoord;
    fragColor = vertexColor;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
