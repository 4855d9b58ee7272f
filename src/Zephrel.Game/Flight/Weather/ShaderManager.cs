using Zephrel.Engine;

namespace Zephrel.Game.Flight.Weather;

/// <summary>A shader the renderer may simplify; it draws no detail above <see cref="MaximumLOD"/>.</summary>
public sealed class ShaderLevel
{
    public string Name { get; init; } = "";
    public int MaximumLOD { get; set; } = (int)QualitySet.High;
}

/// <summary>Sets the largest level of detail of the listed shaders.</summary>
public sealed class ShaderManager : Component
{
    public List<ShaderLevel?> Shaders { get; set; } = [];

    public int DefaultMaximumLOD { get; set; } = (int)QualitySet.High;

    public bool PlayWhenEnabled { get; set; }

    protected override void OnEnable()
    {
        if (PlayWhenEnabled)
            SetMaximumLODValue(DefaultMaximumLOD);
    }

    /// <summary>Every listed shader that is present gets the level; missing entries are skipped.</summary>
    public void SetMaximumLODValue(int maximumLOD)
    {
        foreach (var shader in Shaders)
            if (shader != null)
                shader.MaximumLOD = maximumLOD;
    }
}
