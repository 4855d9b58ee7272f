/*
 * Gives the game one shared component through which its designer constants are read. MainConstants
 * returns the cached component or, when there is none, gets one through SingletonUtilities by
 * template name. The instance properties forward to Values, whose own properties can be set only
 * at initialisation. Disposing of the world clears the cache, so the next access looks the
 * component up again.
 */
using Zephrel.Engine;
using Zephrel.Game.Missions;

namespace Zephrel.Game.Foundation;

/// <summary>The designer constants every part of the game reads: scene names, catalogs and orders, units, versions.</summary>
public sealed class GameConstants : Component
{
    public const string TemplateName = "GameConstants";

    /// <summary>
    /// Tested with Exists before it is used, since a static field can outlive the component it
    /// refers to.
    /// </summary>
    private static GameConstants? mainConstants;

    /// <summary>
    /// Subscribes once for the type. Without this the field would go on referring to a component of
    /// the disposed world.
    /// </summary>
    static GameConstants() => World.Disposed += () => mainConstants = null;

    /// <summary>The values; a constants object without designer values has only the two spacing defaults.</summary>
    public GameConstantsValues Values { get; set; } = new();

    public static GameConstants MainConstants
    {
        get
        {
            // Throwing on a null result lets callers use the constants without a null check,
            // unlike AudioController.MainController, which can return null.
            if (!mainConstants.Exists())
                mainConstants = SingletonUtilities.GetInstance<GameConstants>(SingletonUtility.TemplateFolder, TemplateName)
                    ?? throw new InvalidOperationException("The GameConstants template is not registered.");
            return mainConstants;
        }
    }

    /// <summary>
    /// Answers without creating the component and without the exception that reading MainConstants
    /// can raise.
    /// </summary>
    public static bool AreMainConstantsCreated => mainConstants.Exists();

    /// <summary>
    /// These properties read Values on each call, so replacing that object changes what they return
    /// from then on; a list fetched earlier still belongs to the old object.
    /// </summary>
    public string MainMenuSceneName => Values.MainMenuSceneName;
    public string BriefingSceneName => Values.BriefingSceneName;
    public string GameplaySceneName => Values.GameplaySceneName;
    public string DebriefingSceneName => Values.DebriefingSceneName;
    public string TutorialSceneName => Values.TutorialSceneName;
    public string StatusGenericKey => Values.StatusGenericKey;
    public string StatusGearKey => Values.StatusGearKey;
    public string StatusEngineKey => Values.StatusEngineKey;
    public string StatusFlapsKey => Values.StatusFlapsKey;
    public string StatusGearEngineKey => Values.StatusGearEngineKey;
    public IReadOnlyList<LicenseConfigsSet> LicenseConfigsSets => Values.LicenseConfigsSets;
    public string LicenseBackgroundUnlocked => Values.LicenseBackgroundUnlocked;
    public string LicenseBackgroundLocked => Values.LicenseBackgroundLocked;
    public IReadOnlyList<MissionStatusConfigsSet> MissionStatusConfigsSets => Values.MissionStatusConfigsSets;
    public IReadOnlyList<DifficultyLevelConfigsSet> DifficultyLevelConfigsSet => Values.DifficultyLevelConfigsSet;
    public IReadOnlyList<LicenseSet> LicenseSorting => Values.LicenseSorting;
    public IReadOnlyList<LicenseSet> ActiveLicenses => Values.ActiveLicenses;
    public float NeutralPitchAngleValue => Values.NeutralPitchAngleValue;
    public IReadOnlyList<MeasurementUnitsConfig> MeasurementUnits => Values.MeasurementUnits;
    public float GlidepathTriangleHintDistance => Values.GlidepathTriangleHintDistance;
    public float CheckPointDistance => Values.CheckPointDistance;
    public IReadOnlyList<RankConfigs> RankConfigs => Values.RankConfigs;
    public IReadOnlyList<MissionPackSet> ActiveMissionPacks => Values.ActiveMissionPacks;
    public IReadOnlyList<MissionPackSet> ActiveBoundlePacks => Values.ActiveBoundlePacks;
    public IReadOnlyList<MissionPackGenericConfigs> MissionPackGenericConfigs => Values.MissionPackGenericConfigs;
    public IReadOnlyList<LanguageMessageConfigs> LanguageMessageConfigs => Values.LanguageMessageConfigs;
    public IReadOnlyList<string> SupportedLanguages => Values.SupportedLanguages;
    public int SaveDataVersionValue => Values.SaveDataVersionValue;
    public Color NoInternetLabelColor => Values.NoInternetLabelColor;
}
