using System.Numerics;
using Raylib_cs;

namespace Zephrel.Desktop.Host;

/// <summary>The window's icon, drawn in code: an airliner seen from above on a sky disc.</summary>
public static class WindowIcon
{
    private const int Size = 64;

    public static void Apply()
    {
        var image = Raylib.GenImageColor(Size, Size, new Raylib_cs.Color(0, 0, 0, 0));
        try
        {
            Raylib.ImageDrawCircle(ref image, Size / 2, Size / 2, Size / 2 - 1, new Raylib_cs.Color(0x14, 0x24, 0x3A, 255));
            Raylib.ImageDrawCircle(ref image, Size / 2, Size / 2, Size / 2 - 4, new Raylib_cs.Color(0x5B, 0xB8, 0xF5, 255));
            var paper = new Raylib_cs.Color(0xF4, 0xF1, 0xE8, 255);
            var amber = new Raylib_cs.Color(0xFF, 0xB6, 0x27, 255);
            // Fuselage, then swept wings and tailplane, nose up the icon.
            Raylib.ImageDrawRectangle(ref image, 29, 10, 6, 44, paper);
            Triangle(ref image, new(32, 24), new(6, 40), new(32, 34), paper);
            Triangle(ref image, new(32, 24), new(32, 34), new(58, 40), paper);
            Triangle(ref image, new(32, 46), new(20, 54), new(32, 52), paper);
            Triangle(ref image, new(32, 46), new(32, 52), new(44, 54), paper);
            Raylib.ImageDrawRectangle(ref image, 30, 8, 4, 6, amber);
            Raylib.SetWindowIcon(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    // The image rasteriser wants its corners counter-clockwise on screen.
    private static void Triangle(ref Image image, Vector2 a, Vector2 b, Vector2 c, Raylib_cs.Color color) =>
        Raylib.ImageDrawTriangle(ref image, a, b, c, color);
}
