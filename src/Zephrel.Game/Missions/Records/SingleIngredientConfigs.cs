namespace Zephrel.Game.Missions;

// Single-ingredient rows: each carries its own rating and a few parameters. Composition does not use them;
// they exist so that designer tables that name them can be read.

public sealed class GearFailureConfigs
{
    public float LookAtDamping { get; set; }
    public float LookAtDelay { get; set; }
    public int Rating { get; set; }
}

public sealed class EngineFailureConfigs
{
    public float TorqueMultiplier { get; set; }
    public float TorqueCooldown { get; set; }
    public int Rating { get; set; }
}

public sealed class FlapsFailureConfigs
{
    public int Rating { get; set; }
}

public sealed class FogConfigs
{
    public int Rating { get; set; }
}

public sealed class RainConfigs
{
    public int Rating { get; set; }
}

public sealed class WindConfigs
{
    public float ZoneTop { get; set; }
    public float ZoneBottom { get; set; }
    public float Intensity { get; set; }
    public int Rating { get; set; }
}

public sealed class TurbulenceConfigs
{
    public float Delay { get; set; }
    public float Duration { get; set; }
    public float Intensity { get; set; }
    public int Rating { get; set; }
}
