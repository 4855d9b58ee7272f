using System.Numerics;

namespace Zephrel.Engine;

/// <summary>A widget that groups others: its alpha fades them all and, with <see cref="Clip"/>, nothing below it draws outside its rectangle.</summary>
public class UiPanel : Widget
{
    public bool Clip { get; set; }

    internal UiRect CanvasRectNoLayout()
    {
        var r = LocalRect;
        var a = Vector2.Transform(r.Min, CanvasMatrix);
        var b = Vector2.Transform(r.Max, CanvasMatrix);
        return UiRect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
