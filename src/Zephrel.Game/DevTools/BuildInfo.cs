using System.Globalization;
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;

namespace Zephrel.Game.DevTools;

/// <summary>The five passenger-panic values the tuning panel keeps per licence.</summary>
public enum DebugParameterSet
{
    None = 0,
    JerkFactor = 1,
    TimeToIncrease = 2,
    TimeToCalmDown = 3,
    UpDown = 4,
    LeftRight = 5,
}

/// <summary>
/// Developer information for the whole run: a frame-rate measure, the build name, the assist's latest input
/// vector and the panic values the tuning panel set per licence. Nothing in the game reads them back.
/// </summary>
public sealed class BuildInfo : Component
{
    public const string TemplatePath = "Prefabs/";
    public const string TemplateName = "BuildInfo";

    private static BuildInfo? mainController;
    private Dictionary<LicenseSet, Dictionary<DebugParameterSet, object>>? debugParametersMap;
    private float lastInterval;
    private int frames;
    private float fps;
    private string fpsToPrint = "";

    /// <summary>Length of one frame-rate interval, in seconds of real time.</summary>
    public float UpdateInterval { get; set; } = 0.5f;

    public string BuildName { get; set; } = "";

    /// <summary>Whether the overlay shows; the developer host turns it on.</summary>
    public bool Show { get; set; }

    public Vector3 AutopilotVector { get; set; }

    public float Fps => fps;

    public static BuildInfo? MainController =>
        mainController.Exists() ? mainController : mainController = SingletonUtilities.GetInstance<BuildInfo>(TemplatePath, TemplateName);

    public IReadOnlyDictionary<LicenseSet, Dictionary<DebugParameterSet, object>> DebugParametersMap => debugParametersMap ??= new()
    {
        [LicenseSet.LicenseA] = [],
        [LicenseSet.LicenseB] = [],
        [LicenseSet.LicenseC] = [],
        [LicenseSet.LicenseD] = [],
        [LicenseSet.LicenseE] = [],
    };

    public void Initialize()
    {
        lastInterval = World.Current.Time.RealNow;
        frames = 0;
    }

    /// <summary>Counts one frame; at the end of each interval updates the rate. Returns the rate with two decimals.</summary>
    public string CalculateFPS()
    {
        frames++;
        var now = World.Current.Time.RealNow;
        if (now > lastInterval + UpdateInterval)
        {
            fps = frames / (now - lastInterval);
            lastInterval = now;
            frames = 0;
            fpsToPrint = fps.ToString("f2", CultureInfo.CurrentCulture);
        }
        return fpsToPrint;
    }

    public object? GetDebugLicenseParameterValue(LicenseSet licence, DebugParameterSet parameter) =>
        DebugParametersMap.TryGetValue(licence, out var inner) && inner.TryGetValue(parameter, out var value) ? value : null;

    public void SetDebugLicenseParameterValue(LicenseSet licence, DebugParameterSet parameter, object value)
    {
        if (DebugParametersMap.TryGetValue(licence, out var inner))
            inner[parameter] = value;
    }
}
