#version 330
// Flat colour, the vertex's own: the window's shader would fetch its plain white texture for every pixel, which on
// a processor-drawn screen is most of what a full-screen tint costs.
in vec4 fragColor;

out vec4 finalColor;

void main()
{
    finalColor = fragColor;
}
