using System.Numerics;

namespace Zephrel.Engine;

public enum UiGridArrangement
{
    /// <summary>Fill a row left to right, then the next row down.</summary>
    Rows,

    /// <summary>Fill a column top to bottom, then the next column right.</summary>
    Columns,
}

/// <summary>
/// Lays its active children out in cells from its top-left corner, in sibling order. It repositions when asked,
/// when enabled and when the number of active children changes; in between, children may move freely (tweens).
/// </summary>
public class UiGrid : Widget
{
    private int lastActiveCount = -1;
    private bool pending = true;

    public float CellWidth { get; set; } = 200f;
    public float CellHeight { get; set; } = 200f;

    /// <summary>Cells per row (or column); 0 puts them all on one line.</summary>
    public int MaxPerLine { get; set; }

    public UiGridArrangement Arrangement { get; set; } = UiGridArrangement.Rows;

    /// <summary>Grow or shrink the grid's own rectangle to its cells.</summary>
    public bool FitToCells { get; set; } = true;

    /// <summary>The grid cell (row, column) of an index.</summary>
    public (int Row, int Column) CellOf(int index)
    {
        if (MaxPerLine <= 0)
            return Arrangement == UiGridArrangement.Rows ? (0, index) : (index, 0);
        return Arrangement == UiGridArrangement.Rows ? (index / MaxPerLine, index % MaxPerLine) : (index % MaxPerLine, index / MaxPerLine);
    }

    protected internal override void OnEnable() => pending = true;

    internal override void OnLayout()
    {
        var children = Transform.Children;
        var active = 0;
        for (var i = 0; i < children.Count; i++)
            if (children[i].GameObject.ActiveSelf)
                active++;
        if (active != lastActiveCount)
            pending = true;
        if (!pending)
            return;
        pending = false;
        lastActiveCount = active;
        if (FitToCells && active > 0)
        {
            var (rows, cols) = MaxPerLine <= 0
                ? (Arrangement == UiGridArrangement.Rows ? (1, active) : (active, 1))
                : Arrangement == UiGridArrangement.Rows
                    ? ((active + MaxPerLine - 1) / MaxPerLine, Math.Min(active, MaxPerLine))
                    : (Math.Min(active, MaxPerLine), (active + MaxPerLine - 1) / MaxPerLine);
            if ((Stretch & UiStretch.Horizontal) == 0)
                Width = cols * CellWidth;
            if ((Stretch & UiStretch.Vertical) == 0)
                Height = rows * CellHeight;
        }
        var rect = LocalRect;
        var index = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.GameObject.ActiveSelf)
                continue;
            var (row, col) = CellOf(index++);
            var centre = new Vector2(rect.X + (col + 0.5f) * CellWidth, rect.YMax - (row + 0.5f) * CellHeight);
            var anchor = child.GameObject.GetComponent<Widget>() is { } w ? rect.PointAt(w.Anchor) : rect.Center;
            var z = child.LocalPosition.Z;
            child.LocalPosition = new Vector3(centre.X - anchor.X, centre.Y - anchor.Y, z);
        }
    }
}
