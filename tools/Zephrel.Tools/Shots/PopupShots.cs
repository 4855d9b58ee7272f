using System.Text.Json.Nodes;
using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;
using Zephrel.Game.Services;
using Zephrel.Scenes;

namespace Zephrel.Tools.Shots;

/// <summary>
/// The hostess's popups and every layout of the recharge popup, each reached as a player would reach it: a pilot who
/// has just landed, a configuration document that asks for consent or names a newer build, a pack without landings
/// with or without a video ready, a social network that never answers, and a notice that fell due in the background.
/// </summary>
public sealed class PopupShots : IShotTable
{
    private const string Launch = "Bootstrap";
    private const float Frame = 1f / 60f;
    private const MissionPackSet Pack = MissionPackSet.Hawaii;

    /// <summary>The page-like is offered only up to a build version; an empty one offers it to every build.</summary>
    private static readonly JsonObject LikeOffered = new() { ["version_facebook_max"] = "" };

    private static readonly JsonObject NoChangeAirport = new() { ["landings"] = new JsonObject { ["recharge_change_airport_enabled"] = 0 } };

    public IEnumerable<Shot> Shots =>
    [
        new("popup-rating", Launch, Seconds: 1f, Arrange: w => Rating(w)),
        new("popup-rating-later", Launch, Seconds: 1f, Arrange: w => Coordinator<RatingUIController>(Rating(w)).OnNoButtonClicked()),
        new("popup-privacy", Launch, Seconds: 1f, Arrange: w => Start(w, [Privacy()])),
        new("popup-privacy-spanish", Launch, Seconds: 1f, Arrange: w =>
        {
            Start(w, [Privacy()], ready: false);
            Localization.Language = "Spanish";
            Ready(w);
        }),
        new("popup-update", Launch, Seconds: 1f, Arrange: w => Start(w, [Update(mandatory: false)])),
        new("popup-update-mandatory", Launch, Seconds: 1f, Arrange: w => Start(w, [Update(mandatory: true)])),
        new("popup-release-notes", Launch, Seconds: 1f, Arrange: w =>
        {
            Start(w, Array.Empty<JsonObject>());
            Player().TutorialCompleted = true;
            PlayerPrefsUtilities.SetString(PlayerPrefsUtilities.releaseNotesEnabledKey, "1.2.0");
            View(w).OnStartButtonClicked();
        }),
        new("recharge-countdown-only", Launch, Seconds: 1f, Arrange: w => Recharge(w, videoReady: false, NoChangeAirport)),
        new("recharge-video", Launch, Seconds: 1f, Arrange: w => Recharge(w, videoReady: true, NoChangeAirport)),
        new("recharge-like", Launch, Seconds: 1f, Arrange: w => Recharge(w, videoReady: false, NoChangeAirport, LikeOffered)),
        new("recharge-video-like", Launch, Seconds: 1f, Arrange: w => Recharge(w, videoReady: true, NoChangeAirport, LikeOffered)),
        new("recharge-change", Launch, Seconds: 1f, Arrange: w => Recharge(w, videoReady: false)),
        new("recharge-video-change", Launch, Seconds: 1f, Arrange: w => Recharge(w, videoReady: true)),
        new("recharge-like-change", Launch, Seconds: 1f, Arrange: w => Recharge(w, videoReady: false, LikeOffered)),
        new("recharge-all", Launch, Seconds: 1f, Arrange: w => Recharge(w, videoReady: true, LikeOffered)),
        new("recharge-all-spanish", Launch, Seconds: 1f, Arrange: w =>
        {
            Localization.Language = "Spanish";
            Recharge(w, videoReady: true, LikeOffered);
        }),
        new("recharge-video-card", Launch, Seconds: 2f, Arrange: w => Recharge(w, videoReady: true).OnVideoButtonClicked()),
        new("recharge-video-paid", Launch, Seconds: 2f, Arrange: w =>
        {
            Recharge(w, videoReady: true).OnVideoButtonClicked();
            Run(w, RewardedVideoStandIn.CardSeconds + 1f);
        }),
        new("recharge-like-waiting", Launch, Seconds: 2f, Arrange: w => Recharge(w, videoReady: false, LikeOffered).OnFacebookButtonClicked()),
        new("recharge-like-timeout", Launch, Seconds: 1f, Arrange: w =>
        {
            var popup = Recharge(w, videoReady: false, LikeOffered);
            popup.OnFacebookButtonClicked();
            Run(w, popup.LikeAnswerTimeout + 0.5f);
        }),
        new("recharge-like-screen", Launch, Seconds: 1f, Arrange: w =>
        {
            w.Templates.Register(SingletonUtility.TemplateFolder + SocialNetworkingController.TemplateName, () =>
            {
                var go = new GameObject(SocialNetworkingController.TemplateName);
                go.AddComponent<AnsweringSocialNetwork>();
                return go;
            });
            Recharge(w, videoReady: false, LikeOffered).OnFacebookButtonClicked();
        }),
        new("notice-landings-ready", Launch, Seconds: 1f, Arrange: Notice),
    ];

    // A pilot who has just completed a mission, three missions after the rating counters started, with a store page set.
    private static World Rating(World world)
    {
        Fresh(world);
        var deployment = Path.Combine(world.Services.DataFolder!, DeploymentSettings.FileName);
        File.WriteAllText(deployment, """{ "store_page_url": "https://zephrel.invalid/store" }""");
        Ready(world);
        File.Delete(deployment);
        var player = Player();
        player.TutorialCompleted = true;
        player.MissionsPassed += RemoteConfiguration.MainController.NextRateLandings;
        player.SavedPassengers = 412;
        var mission = MissionBuildingController.MainController.GetDebugMission(LicenseSet.LicenseE);
        mission.Status = MissionStatusSet.Completed;
        MissionBuildingController.MainController.MissionSelected = mission;
        View(world).OnMissionBoardButtonClicked(MissionPackSet.SanFrancisco);
        return world;
    }

    private static JsonObject Privacy() => new()
    {
        ["privacy"] = new JsonObject
        {
            ["enabled"] = true,
            ["remote_version"] = 2,
            ["title"] = Texts("Your data, your choice", "Tus datos, tu elección"),
            ["text"] = Texts("We keep your career on this computer and count a few anonymous events to make the game better.",
                "Guardamos tu carrera en este ordenador y contamos algunos eventos anónimos para mejorar el juego."),
            ["url"] = "https://zephrel.invalid/privacy",
            ["url_title"] = Texts("Read the whole policy", "Lee la política completa"),
            ["accept_title"] = Texts("I ACCEPT", "ACEPTO"),
        },
    };

    private static JsonObject Texts(string en, string es) => new() { ["en"] = en, ["es"] = es };

    private static JsonObject Update(bool mandatory) =>
        new() { ["update_check"] = new JsonObject { ["version_latest"] = "9.0.0", ["update_mandatory"] = mandatory ? 1 : 0 } };

    // The pack board with one pack out of landings, its recharge popup opened by the card's button.
    private static ReloadMissionCoordinator Recharge(World world, bool videoReady, params JsonObject[] document)
    {
        Start(world, document);
        Player().TutorialCompleted = true;
        var record = MissionPackStatisticsController.MainController.GetMissionPackStatisticsFromSet(Pack)!;
        record.LandingsUnlocked = 0;
        record.CountdownStartTime = TimeRef.SharedRef.Now.AddSeconds(-125);
        record.CountdownDuration = RemoteConfiguration.MainController.FreeConfig.LandingsFirstTime;
        View(world).OnStartButtonClicked();
        if (videoReady)
            Run(world, RewardedVideoStandIn.FetchSeconds + 0.2f);
        else if (AdvertisementController.IsCreated)
            AdvertisementController.MainController.CancelAdLoad(AdGameZoneSet.Recharge, AdZoneSet.VideoReward);
        var packs = Coordinator<MissionPackCoordinator>(world);
        packs.OnRechargeButtonClicked(packs.Cards.Find(c => c.MissionPack == Pack)!);
        return Coordinator<ReloadMissionCoordinator>(world);
    }

    // Push on, a pack whose last landing comes back a second after the window loses focus; the player returns later.
    private static void Notice(World world)
    {
        Start(world, Array.Empty<JsonObject>());
        Player().TutorialCompleted = true;
        PlayerPrefsUtilities.SetInt(PlayerPrefsUtilities.pushNotificationEnabledKey, 1);
        var remote = RemoteConfiguration.MainController;
        var record = MissionPackStatisticsController.MainController.GetMissionPackStatisticsFromSet(Pack)!;
        record.LandingsUnlocked = remote.GetLandingsMax(record) - 1;
        record.CountdownDuration = remote.FreeConfig.LandingsOtherTime;
        record.CountdownStartTime = TimeRef.SharedRef.Now.AddSeconds(1 - record.CountdownDuration);
        View(world).OnStartButtonClicked();
        world.SetApplicationPaused(true);
        Run(world, 0.5f);
        // The notice falls due on the computer's clock, so real time has to pass while the window is away.
        Thread.Sleep(1500);
        Run(world, 0.5f);
        world.SetApplicationPaused(false);
    }

    /// <summary>A social network that answers at once: a session, then the page-liked query (not liked).</summary>
    private sealed class AnsweringSocialNetwork : SocialNetworkingController
    {
        public override void FacebookLoginWithReadPermissions() => FireFacebookSessionDidOpen(this);

        public override void GetZephrel2PageLiked() => FireFacebookPageLikedRequestDidComplete(this, false);
    }

    // A new player's store, the configuration answered by the document, and the menu once it is up.
    private static void Start(World world, JsonObject[] document, bool ready = true)
    {
        Fresh(world);
        // A pilot who finished the first-run tutorial in this build has seen its release notes.
        PlayerPrefsUtilities.SetString(PlayerPrefsUtilities.releaseNotesEnabledKey, MainMenuLoader.BuildVersion);
        if (document.Length > 0)
            RemoteConfiguration.MainController.ConfigClient = new DocumentClient(document);
        if (ready)
            Ready(world);
    }

    private static void Fresh(World world) => world.Preferences.DeleteAll();

    private static PlayerStatistics Player() => PlayerStatisticsController.MainController.GetPlayerStatistics(0);

    private static void Ready(World world)
    {
        for (var t = 0f; t < 15f && world.FindObjectOfType<MainMenuLoader>() is not { IsFinished: true }; t += Frame)
            world.Tick(Frame);
    }

    private static void Run(World world, float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
            world.Tick(Frame);
    }

    private static MainMenuUIController View(World world) => Coordinator<MainMenuUIController>(world);

    private static T Coordinator<T>(World world) where T : Component =>
        world.FindObjectOfType<T>() ?? throw new InvalidOperationException($"the menu has no {typeof(T).Name}");
}
