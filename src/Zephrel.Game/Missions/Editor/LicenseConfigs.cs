namespace Zephrel.Game.Missions;

// Designer rows of the licences, read from content/data/constants.json. Field names are the names in that file.

/// <summary>Pairs a licence with its row.</summary>
public sealed class LicenseConfigsSet
{
    public LicenseSet licenseSet;
    public LicenseConfigs licenseConfigs = new();
}

/// <summary>One licence: its aircraft, passenger range, points to unlock, texts and departure cities.</summary>
public sealed class LicenseConfigs
{
    /// <summary>Sprite name of the licence's aircraft icon.</summary>
    public string iconAircraftUnlockedName = "";
    public string iconAircraftLockedName = "";

    /// <summary>Fewest and most (inclusive) passengers of a mission flown with this licence.</summary>
    public int passengersMin;
    public int passengersMax;

    /// <summary>Sprite name shown for the licence still to unlock.</summary>
    public string iconToUnlock = "";

    /// <summary>Points needed to unlock the licence (the spelling is the stored one).</summary>
    public int poitsToUnlock;

    /// <summary>Text key of the licence's letter.</summary>
    public string letterKey = "";

    /// <summary>Sprite name of the licence icon on a board slot.</summary>
    public string licenseIconName = "";
    public string aircraftName = "";

    /// <summary>The aircraft scene loaded for missions of this licence.</summary>
    public string aircraftSceneName = "";
    public List<LicenseDepartureConfigs> departures = [];

    /// <summary>Sprite name of the HUD cockpit for this licence.</summary>
    public string cockpit = "";
}

/// <summary>The departure cities (text keys) of one licence in one pack.</summary>
public sealed class LicenseDepartureConfigs
{
    public MissionPackSet missionPack;
    public List<string> departures = [];
}

/// <summary>A licence and the text key of its letter. Nothing creates or reads it.</summary>
public sealed class LicenseLocalizationSet
{
    public LicenseSet LicenseSet;
    public string letterKey = "";
}
