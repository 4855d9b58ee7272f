/*
 * Gives the popup tests their starting points. Launch brings the headless game to a ready menu
 * with the tutorial done, and OpenRecharge goes on from there to an open recharge popup for Pack.
 * Configuration changes go in through Launch because they must be in place before the menu
 * finishes loading.
 */
using System.Text.Json.Nodes;
using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;
using Zephrel.Game.Services;
using Zephrel.Scenes;
using Zephrel.Tools.Shots;

namespace Zephrel.Game.Tests.App.Popups;

/// <summary>The headless game with a configuration server whose document changes some shipped fields.</summary>
internal static class PopupWorld
{
    public const MissionPackSet Pack = MissionPackSet.Hawaii;

    /// <summary>
    /// The order matters: before and the document client come ahead of the frames that load the
    /// menu, the store page plugin only after them. Without documentChanges the client stays as it
    /// is, and text that is not a JSON object throws here.
    /// </summary>
    public static MenuWorld Launch(string? documentChanges = null, bool storePage = false, Action<World>? before = null)
    {
        var game = new MenuWorld();
        before?.Invoke(game.World);
        if (documentChanges != null)
            RemoteConfiguration.MainController.ConfigClient = new DocumentClient(JsonNode.Parse(documentChanges)!.AsObject());
        Assert.True(game.RunUntil(() => game.MenuReady), game.World.FindObjectOfType<MainMenuLoader>()?.FailureReason ?? "menu never ready");
        if (storePage)
            NativeToolkitBinding.Init(NativeToolkitManager.ObjectName, new DesktopNativePlugin("https://zephrel.invalid/store", ""));
        game.CompleteTutorial();
        return game;
    }

    /// <summary>The pack board with <see cref="Pack"/> out of landings, and its recharge popup opened from the card.</summary>
    public static ReloadMissionCoordinator OpenRecharge(MenuWorld game, bool videoReady)
    {
        var record = Record();
        record.LandingsUnlocked = 0;
        record.CountdownStartTime = TimeRef.SharedRef.Now;
        record.CountdownDuration = RemoteConfiguration.MainController.FreeConfig.LandingsFirstTime;
        game.Find<MainMenuUIController>().OnStartButtonClicked();
        game.Run(videoReady ? RewardedVideoStandIn.FetchSeconds + 0.2f : 0.05f);
        if (!videoReady)
            AdvertisementController.MainController.CancelAdLoad(AdGameZoneSet.Recharge, AdZoneSet.VideoReward);
        var packs = game.Find<MissionPackCoordinator>();
        packs.OnRechargeButtonClicked(packs.Cards.Find(c => c.MissionPack == Pack)!);
        var popup = game.Find<ReloadMissionCoordinator>();
        Assert.True(popup.PopupOpened);
        return popup;
    }

    /// <summary>
    /// Tests both write landings to this record and read payments from it, so it has to be the one
    /// the game works on.
    /// </summary>
    public static MissionPackStatistics Record() => MissionPackStatisticsController.MainController.GetMissionPackStatisticsFromSet(Pack)!;

    /// <summary>
    /// Returns the same object after the setup, so a template factory can add components in one
    /// expression.
    /// </summary>
    public static GameObject Also(this GameObject o, Action<GameObject> setup)
    {
        setup(o);
        return o;
    }

    /// <summary>
    /// A missing object counts as not shown.
    /// </summary>
    public static bool Shown(GameObject? o) => o != null && o.ActiveInHierarchy;
}
