using Zephrel.Engine;
using Zephrel.Game.Missions;

namespace Zephrel.Game.Foundation;

/// <summary>
/// The designer values of <see cref="GameConstants"/>, read from content/data/constants.json (names in camel case).
/// Immutable once loaded; a value the file leaves out keeps the default below.
/// </summary>
public sealed class GameConstantsValues
{
    public const string FilePath = "data/constants.json";

    public string MainMenuSceneName { get; init; } = "";
    public string BriefingSceneName { get; init; } = "";
    public string GameplaySceneName { get; init; } = "";
    public string DebriefingSceneName { get; init; } = "";
    public string TutorialSceneName { get; init; } = "";

    // Text keys of a board mission's status line by the failures it carries.
    public string StatusGenericKey { get; init; } = "";
    public string StatusGearKey { get; init; } = "";
    public string StatusEngineKey { get; init; } = "";
    public string StatusFlapsKey { get; init; } = "";
    public string StatusGearEngineKey { get; init; } = "";

    public List<LicenseConfigsSet> LicenseConfigsSets { get; init; } = [];
    public string LicenseBackgroundUnlocked { get; init; } = "";
    public string LicenseBackgroundLocked { get; init; } = "";
    public List<MissionStatusConfigsSet> MissionStatusConfigsSets { get; init; } = [];
    public List<DifficultyLevelConfigsSet> DifficultyLevelConfigsSet { get; init; } = [];

    /// <summary>The order in which licences are listed, iterated and compared everywhere; the first is the tutorial's.</summary>
    public List<LicenseSet> LicenseSorting { get; init; } = [];
    public List<LicenseSet> ActiveLicenses { get; init; } = [];

    /// <summary>Default neutral tilt angle, degrees.</summary>
    public float NeutralPitchAngleValue { get; init; }
    public List<MeasurementUnitsConfig> MeasurementUnits { get; init; } = [];

    /// <summary>Spacing of the triangle hints along the glide path, metres.</summary>
    public float GlidepathTriangleHintDistance { get; init; } = 250f;

    /// <summary>Spacing of the check points along the glide path, metres.</summary>
    public float CheckPointDistance { get; init; } = 100f;
    public List<RankConfigs> RankConfigs { get; init; } = [];
    public List<MissionPackSet> ActiveMissionPacks { get; init; } = [];
    public List<MissionPackSet> ActiveBoundlePacks { get; init; } = [];
    public List<MissionPackGenericConfigs> MissionPackGenericConfigs { get; init; } = [];
    public List<LanguageMessageConfigs> LanguageMessageConfigs { get; init; } = [];
    public List<string> SupportedLanguages { get; init; } = [];
    public int SaveDataVersionValue { get; init; }
    public Color NoInternetLabelColor { get; init; } = Color.White;

    public static GameConstantsValues Load(IContentSource content) => ContentJson.Load<GameConstantsValues>(content, FilePath);
}
