using Zephrel.Engine;

namespace Zephrel.Game.Flight.Weather;

/// <summary>Holds the graphics quality, which on every device is High, and hands it to the shader manager.</summary>
public sealed class QualitySettingsController : Component
{
    /// <summary>Every device counts as a high-quality one.</summary>
    public static bool IsDeviceHigh => true;

    public bool AutoChooseQualityWhenEnabled { get; set; }

    public QualitySet CurrentQuality { get; private set; } = QualitySet.High;

    public QualitySet NewQuality { get; set; } = QualitySet.High;

    public ShaderManager? ShaderManager => GetComponent<ShaderManager>();

    protected override void OnEnable()
    {
        if (AutoChooseQualityWhenEnabled)
            AutoDetectQuality();
        NewQuality = CurrentQuality;
    }

    /// <summary>There is no device test: the quality is High.</summary>
    public void AutoDetectQuality() => ApplyAndSetQuality(QualitySet.High);

    public void ApplyAndSetQuality(QualitySet quality)
    {
        CurrentQuality = quality;
        ShaderManager?.SetMaximumLODValue((int)quality);
    }
}
