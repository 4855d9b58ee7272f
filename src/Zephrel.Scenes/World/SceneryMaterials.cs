using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>The few materials a whole scenery is drawn with; built once per scenery.</summary>
public sealed class SceneryMaterials
{
    /// <summary>Colour of lit windows and lamps at full night glow.</summary>
    private static readonly Color WindowGlow = Color.FromHex("#FFD592");

    /// <summary>Street lamps light the paving around them, dimmer and more orange than a window.</summary>
    private static readonly Color StreetGlow = Color.FromHex("#B8783A");

    public Material Ground { get; } = new() { Name = "Ground" };
    public Material Water { get; } = new() { Name = "Water", Shininess = 0.85f };
    public Material Trees { get; } = new() { Name = "Trees" };
    public Material Buildings { get; } = new() { Name = "Buildings" };
    public Material Windows { get; } = new() { Name = "Windows", Emission = WindowGlow };
    public Material Landmarks { get; } = new() { Name = "Landmarks", Shininess = 0.2f };
    public Material Paving { get; } = new() { Name = "Paving" };
    public Material Paint { get; } = new() { Name = "Paint" };
    public Material Roads { get; } = new() { Name = "Roads" };
    public Material Lamps { get; } = new() { Name = "Street lights", Emission = StreetGlow };
}
