#version 330
// Ground shadows: one flat dark tone; the depth test keeps overlapping parts from darkening twice.
uniform vec4 shadowColor;
out vec4 finalColor;

void main()
{
    finalColor = shadowColor;
}
