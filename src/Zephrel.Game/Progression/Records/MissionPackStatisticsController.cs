/*
 * Keeps the one list of pack records that the game reads and changes, and passes it to the JSON
 * handler whenever it is to be stored. The list is built on first use, from the save or else from
 * the current model's defaults, and then every pack is unlocked. Initialize forces that build and
 * subscribes to the clock, so that countdown starts taken before the clock was anchored are
 * replaced when it reports in. Callers change a record and hand it to
 * UpdateStatisticsForMissionPack, which places it, adjusts its shown maximum and saves.
 */
using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Game.Services;

namespace Zephrel.Game.Progression;

/// <summary>
/// Owns the pack records in the order of the pack board, saves them whole after every change, and fixes their
/// countdown starts once the server-anchored clock is known.
/// </summary>
public sealed class MissionPackStatisticsController : Component
{
    public const string TemplateName = "MissionPackStatisticsController";

    private static MissionPackStatisticsController? mainController;
    private List<MissionPackStatistics>? missionPacks;
    private bool subscribed;

    /// <summary>
    /// The static reference is dropped with the world, so the next use of MainController fetches an
    /// instance again instead of holding one from the disposed world.
    /// </summary>
    static MissionPackStatisticsController() => World.Disposed += () => mainController = null;

    /// <summary>Raised with the pack just flown, after its record is saved.</summary>
    public event Action<MissionPackSet>? MissionEnded;

    public static MissionPackStatisticsController MainController
    {
        get
        {
            if (!mainController.Exists())
                mainController = SingletonUtilities.GetInstance<MissionPackStatisticsController>(SingletonUtility.TemplateFolder, TemplateName)
                    ?? throw new InvalidOperationException("The MissionPackStatisticsController template is not registered.");
            return mainController;
        }
    }

    /// <summary>
    /// Answers without creating the controller, which reading MainController would do.
    /// </summary>
    public static bool IsCreated => mainController.Exists();

    public bool IsInitialized { get; private set; }

    public List<MissionPackStatistics> MissionPacks => missionPacks ?? Build();

    private static MissionPackStatisticsJSONHandler Codec => MissionPackStatisticsJSONHandler.MainHandler;

    private static BusinessModelConfiguration Model => RemoteConfiguration.MainController.CurrentConfig;

    /// <summary>
    /// Repeated calls do nothing, so the clock handler is subscribed once. The list is built before
    /// subscribing, so the handler finds it ready.
    /// </summary>
    public void Initialize()
    {
        if (IsInitialized)
            return;
        _ = MissionPacks;
        TimeRef.SharedRef.AppStartTimeWasSet += TimeRefAppStartTimeWasSet;
        subscribed = true;
        IsInitialized = true;
    }

    public MissionPackStatistics? GetMissionPackStatisticsFromSet(MissionPackSet pack) => MissionPacks.Find(p => p.MissionPack == pack);

    public int GetMissionPackStatisticsIndex(MissionPackSet pack) => MissionPacks.FindIndex(p => p.MissionPack == pack);

    /// <summary>The pack's record; else null for a bundle or None; else a new record that is not yet in the list.</summary>
    public MissionPackStatistics? GetMissionPackStatisticsOrNewFromSet(MissionPackSet pack)
    {
        if (GetMissionPackStatisticsFromSet(pack) is { } record)
            return record;
        if (pack == MissionPackSet.None || IsBundle(pack))
            return null;
        return GetNewMissionPack(pack);
    }

    /// <summary>
    /// The start time is provisional: CountdownStartTimeValid stays false, so
    /// SetCountdownStartTimeIfNeeded can replace it later. Landings are set after construction
    /// because the cap is worked out from the record itself.
    /// </summary>
    public MissionPackStatistics GetNewMissionPack(MissionPackSet pack)
    {
        var record = new MissionPackStatistics { MissionPack = pack, CountdownStartTime = TimeRef.SharedRef.Now };
        record.LandingsUnlocked = RemoteConfiguration.MainController.GetLandingsMax(record);
        Model.SetupPackStatistics(record);
        return record;
    }

    /// <summary>Puts the record in the list (adding it when the pack has none), lifts its shown maximum to the cap, and saves.</summary>
    public void UpdateStatisticsForMissionPack(MissionPackStatistics record, MissionPackSet pack)
    {
        var i = GetMissionPackStatisticsIndex(pack);
        if (i < 0)
            AddMissionPack(record);
        else
            MissionPacks[i] = record;
        // This can lower the maximum as well as raise it. With a cap of 20, a record at 23
        // landings keeps a maximum of 23, but once it is at 19 the maximum becomes 20.
        var cap = RemoteConfiguration.MainController.GetLandingsMax(record);
        if (record.LandingsUnlocked < cap)
            record.MaxLandingsUnlocked = cap;
        StoreMissionPacks();
    }

    /// <summary>Bundles go to the front of the list, packs to its end.</summary>
    public void AddMissionPack(MissionPackStatistics record)
    {
        if (IsBundle(record.MissionPack))
            MissionPacks.Insert(0, record);
        else
            MissionPacks.Add(record);
    }

    public void AddNewMissionPack(MissionPackStatistics record)
    {
        if (GetMissionPackStatisticsIndex(record.MissionPack) < 0)
            AddMissionPack(record);
    }

    /// <summary>
    /// Passes the field, not the property, so a call before the list exists hands over null, which
    /// the encoder ignores, and does not start a build.
    /// </summary>
    public void StoreMissionPacks() => Codec.EncodeMissionPackStatistics(missionPacks);

    /// <summary>
    /// Only raises the event; the caller must have saved the record first.
    /// </summary>
    public void NotifyMissionEnded(MissionPackSet pack) => EventUtilities.NotifyAction(MissionEnded, pack);

    /// <summary>A maximum shown above the cap lasts only while the landings stay at or above the cap.</summary>
    public void ClampActiveLandings()
    {
        foreach (var record in MissionPacks)
        {
            var cap = RemoteConfiguration.MainController.GetLandingsMax(record);
            if (record.LandingsUnlocked < cap)
                record.MaxLandingsUnlocked = cap;
        }
    }

    /// <summary>Every pack and bundle of the current model, and every record present, is fully unlocked.</summary>
    public void UnlockAllMissionPacks()
    {
        var model = Model;
        var packs = new List<MissionPackSet>();
        packs.AddRange(model.ActiveBoundles ?? []);
        packs.AddRange(model.ActiveMissions ?? []);
        // The packs are copied to a separate list because the loop below may add records, which
        // would break a walk over MissionPacks itself. A pack listed twice does no harm: the
        // second pass finds it already unlocked.
        foreach (var record in MissionPacks)
            packs.Add(record.MissionPack);
        var changed = false;
        foreach (var pack in packs)
        {
            var record = GetMissionPackStatisticsFromSet(pack) ?? GetNewMissionPack(pack);
            // Read before the category changes, so a pack that was already fully unlocked, even
            // temporarily, keeps its landings and is not refilled.
            var wasUnlocked = record.IsFullyUnlocked;
            changed |= record.UnlockCategorySelf != UnlockCategory.Unlocked;
            record.UnlockCategorySelf = UnlockCategory.Unlocked;
            if (GetMissionPackStatisticsIndex(pack) < 0)
            {
                AddNewMissionPack(record);
                changed = true;
            }
            if (!wasUnlocked)
            {
                // Setting LandingsUnlocked can only raise the maximum, so it is cleared first;
                // otherwise an old maximum of 4 would outlive a new cap of 2. The category is
                // already Unlocked here, which the free model needs to answer 20 instead of 2.
                record.MaxLandingsUnlocked = 0;
                record.LandingsUnlocked = model.GetLandingsMax(record);
                changed = true;
            }
        }
        if (changed)
            StoreMissionPacks();
    }

    public void SetCountdownStartTimeIfNeeded(MissionPackStatistics record, TimeRef? clock)
    {
        if (!record.IsPlayable || record.CountdownStartTimeValid || !clock.Exists())
            return;
        record.CountdownStartTimeValid = clock.IsAppStartTimeSet;
        record.CountdownStartTime = clock.Now;
        UpdateStatisticsForMissionPack(record, record.MissionPack);
    }

    public void TimeRefAppStartTimeWasSet(TimeRef clock)
    {
        // Walks a copy because each fixed record is written back into the list by index, and that
        // would make a foreach over the list itself throw.
        foreach (var record in MissionPacks.ToArray())
            SetCountdownStartTimeIfNeeded(record, clock);
    }

    protected override void OnDestroyed()
    {
        // The check comes first so that teardown does not reach for a shared clock that was never
        // created.
        if (subscribed && TimeRef.SharedRefCreated)
            TimeRef.SharedRef.AppStartTimeWasSet -= TimeRefAppStartTimeWasSet;
    }

    private List<MissionPackStatistics> Build()
    {
        missionPacks = Codec.MissionPacks;
        if (missionPacks != null)
        {
            ClampActiveLandings();
        }
        else
        {
            // An empty list is put in place first, so a read of MissionPacks while the defaults
            // are being made finds it instead of entering Build again.
            missionPacks = [];
            missionPacks = Model.GetDefaultMissionPacks(this) ?? [];
            StoreMissionPacks();
        }
        // Runs for loaded and default records alike, and saves only when it changed something.
        UnlockAllMissionPacks();
        return missionPacks;
    }

    private static bool IsBundle(MissionPackSet pack)
    {
        foreach (var b in GameConstants.MainConstants.ActiveBoundlePacks)
            if (b == pack)
                return true;
        return false;
    }
}
