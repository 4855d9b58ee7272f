namespace Zephrel.Engine;

/// <summary>
/// The top of one interface tree: a canvas <see cref="DesignHeight"/> units high and as wide as the screen's
/// aspect makes it. Roots draw in order of <see cref="Depth"/>; a modal root takes all input from the roots under it.
/// </summary>
public sealed class UiRoot : Component
{
    public const float DefaultDesignHeight = 1080f;

    public float DesignHeight { get; set; } = DefaultDesignHeight;

    /// <summary>Drawing and input order among roots: higher is on top.</summary>
    public int Depth { get; set; }

    /// <summary>A popup: while shown, roots below it get no pointer or key input.</summary>
    public bool Modal { get; set; }

    /// <summary>Whether arrows, the pad's stick and Enter move and press a focus here (off for the flight HUD).</summary>
    public bool KeyboardNavigation { get; set; } = true;

    /// <summary>Design width for the current screen: design height times the aspect.</summary>
    public float DesignWidth => DesignWidthFor(World.Current.Input.ScreenSize.X, World.Current.Input.ScreenSize.Y);

    /// <summary>Pixels per design unit on the current screen.</summary>
    public float PixelsPerUnit => World.Current.Input.ScreenSize.Y / DesignHeight;

    public float DesignWidthFor(float screenWidth, float screenHeight) =>
        screenHeight <= 0f ? DesignHeight : screenWidth / screenHeight * DesignHeight;

    /// <summary>The canvas rectangle, centred on the origin.</summary>
    public UiRect CanvasRect
    {
        get
        {
            var w = DesignWidth;
            return new UiRect(-w * 0.5f, -DesignHeight * 0.5f, w, DesignHeight);
        }
    }

    internal int Order;

    protected internal override void OnEnable() => UiSystem.Current.AddRoot(this);

    protected internal override void OnDisable() => UiSystem.Current.RemoveRoot(this);

    protected internal override void OnDestroyed() => UiSystem.Current.RemoveRoot(this);

    // The first root to run in a frame processes the input of every root.
    protected internal override void OnFrame() => UiSystem.Current.Update();
}
