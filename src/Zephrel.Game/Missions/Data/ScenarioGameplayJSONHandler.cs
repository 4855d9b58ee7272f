/*
 * Loads glide paths and runways from one JSON file into two lists. Both arrays hang off the same
 * root, so LoadGlidepaths and LoadAirstrips share objectRoot, while each has its own array, list
 * and completion flag. The rows are linked by text: a glide path names its scenario and runway,
 * which correspond to ScenarioName and Name of an AirstripConfigs. InstallParsedFile has to run
 * before either Load method for a supplied root to be the one used.
 */
using System.Collections;
using System.Text.Json.Nodes;

namespace Zephrel.Game.Missions;

/// <summary>Reads the scenario catalog: the glide paths and the runways of every scenario.</summary>
public sealed partial class ScenarioGameplayJSONHandler : GameplayDataReader
{
    public const string jsonFileName = "scenario_gameplay";

    /// <summary>
    /// These keys are numbered apart from those of the failure and weather files: "1" is the
    /// glide-path array here but the licence of a failure row there.
    /// </summary>
    public const string fieldGlidepaths = "1";
    public const string fieldGlidepathScenarioName = "2";
    public const string fieldGlidepathName = "3";
    public const string fieldGlidepathAirstripName = "4";
    public const string fieldGlidepathRating = "5";
    public const string fieldAirstrips = "6";
    public const string fieldAirstripScenarioName = "7";
    public const string fieldAirstripName = "8";
    public const string fieldAirstripLicense = "9";
    public const string fieldAirstripRating = "10";

    private JsonObject? objectRoot;
    private JsonArray? glidepathArray;
    private JsonArray? airstripArray;

    public JsonObject? ObjectRoot => LoadRoot(ref objectRoot, jsonFileName);
    public JsonArray? GlidepathArray => LookUp(ref glidepathArray, ObjectRoot, fieldGlidepaths);
    public JsonArray? AirstripArray => LookUp(ref airstripArray, ObjectRoot, fieldAirstrips);

    /// <summary>The glide paths; empty while the file or its array is missing.</summary>
    public List<GlidepathConfigs> Glidepaths { get; } = [];
    public List<AirstripConfigs> Airstrips { get; } = [];
    public bool GlidepathsCreated { get; private set; }
    public bool AirstripsCreated { get; private set; }

    /// <summary>
    /// ObjectRoot and GlidepathArray are evaluated at the call itself, ahead of the first
    /// enumerator step.
    /// </summary>
    public IEnumerator LoadGlidepaths() =>
        Load(jsonFileName, ObjectRoot, fieldGlidepaths, GlidepathArray, Glidepaths, ReadGlidepath, () => GlidepathsCreated = true);

    public IEnumerator LoadAirstrips() =>
        Load(jsonFileName, ObjectRoot, fieldAirstrips, AirstripArray, Airstrips, ReadAirstrip, () => AirstripsCreated = true);

    /// <summary>
    /// Replaces the root alone; arrays already looked up, filled lists and flags are left
    /// untouched.
    /// </summary>
    public void InstallParsedFile(JsonObject root) => objectRoot = root;

    public static GlidepathConfigs ReadGlidepath(RowContext row) => new()
    {
        ScenarioName = GameplayJson.Text(row, fieldGlidepathScenarioName),
        Name = GameplayJson.Text(row, fieldGlidepathName),
        AirstripName = GameplayJson.Text(row, fieldGlidepathAirstripName),
        Rating = GameplayJson.Integer(row, fieldGlidepathRating),
    };

    public static AirstripConfigs ReadAirstrip(RowContext row) => new()
    {
        ScenarioName = GameplayJson.Text(row, fieldAirstripScenarioName),
        Name = GameplayJson.Text(row, fieldAirstripName),
        LicenseSet = GameplayJson.Enumeration<LicenseSet>(row, fieldAirstripLicense),
        Rating = GameplayJson.Integer(row, fieldAirstripRating),
    };
}
