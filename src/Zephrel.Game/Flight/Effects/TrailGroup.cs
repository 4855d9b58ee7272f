using Zephrel.Engine;

namespace Zephrel.Game.Flight.Effects;

/// <summary>Trails that share one tint, as the two wing-tip vortices or the wake do.</summary>
public sealed class TrailGroup : Component
{
    private Color tintColor = new(0.5f, 0.5f, 0.5f, 0f);

    public List<TrailRenderer> Trails { get; set; } = [];

    /// <summary>The trails' base colour; its alpha fades them.</summary>
    public Color BaseColor { get; set; } = Color.White;

    /// <summary>The shared tint; (0.5, 0.5, 0.5) leaves the base colour as it is, and the alpha scales it.</summary>
    public Color TintColor
    {
        get => tintColor;
        set
        {
            tintColor = value;
            var c = new Color(BaseColor.R * value.R * 2, BaseColor.G * value.G * 2, BaseColor.B * value.B * 2, BaseColor.A * value.A);
            foreach (var trail in Trails)
            {
                trail.Color = c;
                trail.Emitting = value.A > 0.01f;
            }
        }
    }

    protected override void OnEnable() => TintColor = tintColor;
}
