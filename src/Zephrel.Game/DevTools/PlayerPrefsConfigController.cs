/*
 * Keeps a set of configuration values in memory, reached through a shared instance that is made
 * from a template on first access. The instance is cached, and on creation it marks its own game
 * object to survive scene loads.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight.Weather;

namespace Zephrel.Game.DevTools;

/// <summary>A holder of developer configuration values that lives across scene loads; nothing reads them.</summary>
public sealed class PlayerPrefsConfigController : Component
{
    public const string TemplatePath = "Prefabs/Configs/InGameConfigs";

    private static PlayerPrefsConfigController? mainController;

    public string SimulationMode { get; set; } = "Normal";
    public string AircraftModel { get; set; } = "LicenseE";
    public WeatherConfiguration? WeaterCondition { get; set; }
    public bool EngineFailure { get; set; }
    public bool GearFailure { get; set; }
    public Vector3 AircraftStartPosition { get; set; }
    public Vector3 AircraftStartRotations { get; set; }
    public bool Rain { get; set; }

    public static PlayerPrefsConfigController? MainController
    {
        get
        {
            // A cached instance that has been destroyed counts as missing, and a new one is made.
            if (mainController.Exists()) return mainController;
            var made = World.Current.Templates.Instantiate(TemplatePath);
            // Stays null when the template yields no object or lacks this component; the next
            // access then tries again.
            mainController = made?.GetComponent<PlayerPrefsConfigController>();
            return mainController;
        }
    }

    protected override void OnCreate() => World.Current.DontDestroyOnLoad(GameObject);
}
