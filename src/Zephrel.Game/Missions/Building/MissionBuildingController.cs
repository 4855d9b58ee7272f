using System.Collections;
using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Missions;

/// <summary>
/// The manager of missions: loads the catalogs at start-up, composes missions for the board, the licence exams and
/// the test flight, and holds the board's missions, the pack in play and the mission being flown.
/// </summary>
public sealed partial class MissionBuildingController : Component
{
    public const string TemplateName = "MissionBuildingController";
    public const string airstripParameter = "Airstrip";
    public const string damageParameter = "Damage";
    public const string glidepathParameter = "Glidepath";
    public const string weatherParameter = "Weather";

    private static MissionBuildingController? mainController;
    private List<MissionConfigs>? missions;
    private MissionGenericGameplayJSONHandler? commonJSONHandler;
    private ScenarioGameplayJSONHandler? scenarioJSONHandler;
    private LicenseMissionJSONHandler? licenseJSONHandler;
    private bool isInitialized;
    private Routine? loading;

    static MissionBuildingController() => World.Disposed += () => mainController = null;

    public static MissionBuildingController MainController
    {
        get
        {
            if (!mainController.Exists())
                mainController = SingletonUtilities.GetInstance<MissionBuildingController>(SingletonUtility.TemplateFolder, TemplateName)
                    ?? throw new InvalidOperationException("The MissionBuildingController template is not registered.");
            return mainController;
        }
    }

    public static bool IsMainControllerCreated => mainController.Exists();

    /// <summary>The designer values (failure points, delays, weather weights).</summary>
    public MissionBuilderValues Values { get; set; } = new();

    public IReadOnlyList<ScenarioWeatherConfigs> ScenarioWeatherConfigs => Values.ScenarioWeatherConfigs;

    /// <summary>The board's missions, index = slot. Reading it when unset makes an empty list; the board sets it to null to refill.</summary>
    public List<MissionConfigs>? Missions
    {
        get => missions ??= [];
        set => missions = value;
    }

    public MissionPackSet MissionPackSet { get; set; }

    /// <summary>The mission being flown, or just flown; kept across scene loads until the next selection.</summary>
    public MissionConfigs? MissionSelected { get; set; }

    private MissionGenericGameplayJSONHandler CommonJSONHandler => commonJSONHandler ??= new();
    private ScenarioGameplayJSONHandler ScenarioJSONHandler => scenarioJSONHandler ??= new();
    private LicenseMissionJSONHandler LicenseJSONHandler => licenseJSONHandler ??= new();

    public bool DamagesCreated => CommonJSONHandler.DamagesCreated;
    public bool WeathersCreated => CommonJSONHandler.WeathersCreated;
    public bool GlidepathsCreated => ScenarioJSONHandler.GlidepathsCreated;
    public bool AirstripsCreated => ScenarioJSONHandler.AirstripsCreated;
    public bool LicenseMissionsCreated => LicenseJSONHandler.LicenseMissionsCreated;

    /// <summary>True once all five catalogs are complete.</summary>
    public bool IsInitialized =>
        isInitialized = DamagesCreated && WeathersCreated && GlidepathsCreated && AirstripsCreated && LicenseMissionsCreated;

    /// <summary>
    /// Why the catalogs cannot be loaded (naming the file, the row and the key), or null. While it is set the catalogs
    /// will never be complete, so the start-up shows it and stops instead of waiting.
    /// </summary>
    public ContentException? LoadError =>
        CommonJSONHandler.LoadError ?? ScenarioJSONHandler.LoadError ?? LicenseJSONHandler.LoadError;

    /// <summary>The failure catalog once its file is read, else null.</summary>
    public List<DamageConfigs>? Damages => CommonJSONHandler.ObjectDamageRoot != null ? CommonJSONHandler.Damages : null;
    public List<WeatherConfigs>? Weathers => CommonJSONHandler.ObjectWeatherRoot != null ? CommonJSONHandler.Weathers : null;
    public List<GlidepathConfigs>? Glidepaths => ScenarioJSONHandler.GlidepathArray != null ? ScenarioJSONHandler.Glidepaths : null;
    public List<AirstripConfigs>? Airstrips => ScenarioJSONHandler.AirstripArray != null ? ScenarioJSONHandler.Airstrips : null;
    public List<LicenseMissionConfigs>? LicenseMissions => LicenseJSONHandler.LicenseArray != null ? LicenseJSONHandler.LicenseMissions : null;

    /// <summary>Starts loading whatever catalog is not complete yet; does nothing once loaded or while loading.</summary>
    public void Initialize()
    {
        if (isInitialized || loading is { IsRunning: true })
            return;
        if (IsInitialized)
            return;
        loading = StartRoutine(LoadCatalogs());
    }

    public void LoadDamages() => StartRoutine(CommonJSONHandler.LoadDamages());
    public void LoadWeathers() => StartRoutine(CommonJSONHandler.LoadWeathers());
    public void LoadGlidepaths() => StartRoutine(ScenarioJSONHandler.LoadGlidepaths());
    public void LoadAirstrips() => StartRoutine(ScenarioJSONHandler.LoadAirstrips());
    public void LoadLicenseMissions() => StartRoutine(LicenseJSONHandler.LoadLicenseMissions());

    /// <summary>Makes <paramref name="index"/>'s board mission the current one; null and no change when out of range.</summary>
    public MissionConfigs? SelectMission(int index)
    {
        var list = Missions!;
        if (index < 0 || index >= list.Count)
            return null;
        return MissionSelected = list[index];
    }

    // Starts the five readers a little apart; they then fill their lists side by side.
    private IEnumerator LoadCatalogs()
    {
        if (!DamagesCreated)
            LoadDamages();
        yield return Wait.Seconds(0.1f);
        if (!WeathersCreated)
            LoadWeathers();
        yield return Wait.Seconds(0.1f);
        if (!GlidepathsCreated)
            LoadGlidepaths();
        yield return Wait.Seconds(0.1f);
        if (!AirstripsCreated)
            LoadAirstrips();
        yield return Wait.Seconds(0.1f);
        if (!LicenseMissionsCreated)
            LoadLicenseMissions();
    }

    /// <summary>Runs every catalog's reader to the end at once, for tools that have no frames to spread it over.</summary>
    public void LoadAllNow()
    {
        Drain(CommonJSONHandler.LoadDamages());
        Drain(CommonJSONHandler.LoadWeathers());
        Drain(ScenarioJSONHandler.LoadGlidepaths());
        Drain(ScenarioJSONHandler.LoadAirstrips());
        Drain(LicenseJSONHandler.LoadLicenseMissions());
    }

    private static void Drain(IEnumerator routine)
    {
        while (routine.MoveNext())
        {
        }
    }
}
