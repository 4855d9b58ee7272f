namespace Zephrel.Engine;

public enum UiSpriteKind
{
    /// <summary>The picture stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: corners keep their size (<see cref="UiSprite.Border"/>), edges and middle stretch.</summary>
    Sliced,

    /// <summary>Only <see cref="UiSprite.FillAmount"/> of the picture shows, along <see cref="UiSprite.FillDirection"/>.</summary>
    Filled,
}

/// <summary>A set of interface pictures: a folder of SVG files under content/ui/, optionally shown in grey.</summary>
public sealed record UiAtlas(string Name, string Folder, bool Greyscale = false);

/// <summary>
/// A picture from the interface art (content/ui/[atlas folder/]name.svg), drawn at the size shown and tinted by
/// the widget's colour. Without a name it is a plain rectangle, with rounded corners and an outline if asked.
/// </summary>
public class UiSprite : Widget
{
    private string? spriteName;
    private UiAtlas? atlas;
    private string? contentPath;

    public string? SpriteName
    {
        get => spriteName;
        set
        {
            if (spriteName == value)
                return;
            spriteName = value;
            contentPath = null;
        }
    }

    public UiAtlas? Atlas
    {
        get => atlas;
        set
        {
            if (atlas == value)
                return;
            atlas = value;
            contentPath = null;
        }
    }

    /// <summary>The picture's file under content/, or null for a plain rectangle.</summary>
    public string? ContentPath => string.IsNullOrEmpty(spriteName)
        ? null
        : contentPath ??= atlas == null || atlas.Folder.Length == 0 ? $"ui/{spriteName}.svg" : $"ui/{atlas.Folder}/{spriteName}.svg";

    public UiSpriteKind Kind { get; set; }

    /// <summary>Nine-slice borders in design units.</summary>
    public UiInsets Border { get; set; }

    public float FillAmount { get; set; } = 1f;
    public UiFillDirection FillDirection { get; set; }
    public bool FlipX { get; set; }

    /// <summary>
    /// The picture's solid parts hide the 3D view behind them (a cockpit frame), so the window need not draw the
    /// view there. Only a picture shown at full opacity hides anything.
    /// </summary>
    public bool HidesScene { get; set; }

    /// <summary>Corner radius of a plain rectangle, in design units.</summary>
    public float CornerRadius { get; set; }

    public float OutlineWidth { get; set; }

    /// <summary>
    /// A plain rectangle's fill opacity on top of its alpha, so that a faint fill can carry a solid outline
    /// (the alpha itself also fades the outline and every child).
    /// </summary>
    public float FillAlpha { get; set; } = 1f;
    public Color OutlineColor { get; set; } = Color.Clear;

    internal override void Draw(UiDrawList list, in UiDrawContext context)
    {
        var path = ContentPath;
        var rect = LocalRect;
        if (path == null && Kind == UiSpriteKind.Filled)
            rect = FilledPart(rect, Math.Clamp(FillAmount, 0f, 1f), FillDirection);
        ref var c = ref context.Begin(list, this, path == null ? UiDrawKind.Rect : UiDrawKind.Sprite, rect, UiDrawContext.Tint(this));
        if (path == null)
        {
            c.Color = c.Color.WithAlpha(c.Color.A * Math.Clamp(FillAlpha, 0f, 1f));
            c.CornerRadius = CornerRadius;
            c.OutlineWidth = OutlineWidth;
            c.OutlineColor = UiDrawContext.Faded(this, OutlineColor);
            c.FillAmount = 1f;
            return;
        }
        c.Sprite = path;
        c.SpriteKind = Kind;
        c.Border = Border;
        c.FillAmount = Kind == UiSpriteKind.Filled ? Math.Clamp(FillAmount, 0f, 1f) : 1f;
        c.FillDirection = FillDirection;
        c.Greyscale = atlas?.Greyscale ?? false;
        c.FlipX = FlipX;
        c.HidesScene = HidesScene;
    }

    /// <summary>The part of a rectangle a linear fill covers.</summary>
    public static UiRect FilledPart(UiRect r, float amount, UiFillDirection direction) => direction switch
    {
        UiFillDirection.RightToLeft => new UiRect(r.XMax - r.Width * amount, r.Y, r.Width * amount, r.Height),
        UiFillDirection.BottomToTop => new UiRect(r.X, r.Y, r.Width, r.Height * amount),
        UiFillDirection.TopToBottom => new UiRect(r.X, r.YMax - r.Height * amount, r.Width, r.Height * amount),
        _ => new UiRect(r.X, r.Y, r.Width * amount, r.Height),
    };
}
