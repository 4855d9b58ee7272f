/*
 * Registers a factory for each service manager under the singleton template folder, so that a
 * manager arrives with its local implementation already attached. Register only wires names to
 * factories; the settings, logs and services are created inside the factories when they run. Some
 * pieces depend on each other across templates: ServiceScreens sits on the plugin manager's
 * object, yet it also shows the game-services screens and the rewarded-video card.
 */
using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Progression;
using Zephrel.Game.Services;

namespace Zephrel.Scenes;

/// <summary>
/// The templates of the outside-service managers, each with the local stand-in behind it: the platform plugin of the
/// desktop, analytics and push tags written to the data folder, the rewarded-video card, the local game-services
/// profile. The configuration manager's template lives with the other data managers.
/// </summary>
public sealed class ServiceTemplates : ISceneRegistry
{
    public const string AnalyticsLogName = "analytics.jsonl";
    public const string PushLogName = "push-tags.jsonl";

    /// <summary>The game zones the callers use; each gets one network over the mediation service.</summary>
    private static readonly AdGameZoneSet[] AdGameZones =
        [AdGameZoneSet.LoadingFront, AdGameZoneSet.LoadingBack, AdGameZoneSet.Recharge, AdGameZoneSet.LoadingRetry];

    /// <summary>
    /// Each path is the folder plus the manager's own name constant, and that constant also names
    /// most of the objects built here, so the two stay in step.
    /// </summary>
    public void Register(World world)
    {
        var t = world.Templates;
        var folder = SingletonUtility.TemplateFolder;
        t.Register(folder + NativeToolkitManager.ObjectName, () =>
        {
            var settings = DeploymentSettings.Load();
            var go = new GameObject(NativeToolkitManager.ObjectName);
            go.AddComponent<NativeToolkitManager>(m => m.PlatformPlugin = new DesktopNativePlugin(settings.StorePageUrl, settings.SocialPageUrl));
            // ServiceScreens draws the alerts and like pages that the plugin leaves pending, and
            // it is the component that ServiceScreens.Open searches for.
            go.AddComponent<ServiceScreens>();
            return go;
        });
        t.Register(folder + AnalyticsController.TemplateName, () =>
        {
            var log = new JsonLinesLog(AnalyticsLogName, DeploymentSettings.Load().EventLogMaxBytes);
            return Make<AnalyticsController>(AnalyticsController.TemplateName, c => c.Sdk = new LocalAnalytics(log));
        });
        t.Register(folder + GameThriveController.TemplateName, () =>
        {
            var settings = DeploymentSettings.Load();
            var log = new JsonLinesLog(PushLogName, settings.EventLogMaxBytes);
            // One schedule is shared by the controller and NotificationNotices. They must hold the
            // same instance, since the notices listen to its Delivered event and call ShowDue on
            // it while the game is paused.
            var schedule = new LocalNotificationSchedule();
            var go = Make<GameThriveController>(GameThriveController.TemplateName, c =>
            {
                c.appID = settings.PushAppId;
                c.googleProjectID = settings.PushSenderId;
                c.Push = new LocalPushService(log);
                c.Notifications = schedule;
            });
            go.AddComponent<NotificationNotices>(n => n.Schedule = schedule);
            return go;
        });
        t.Register(folder + GameCenterCoordinator.TemplateName, () =>
            Make<GameCenterCoordinator>(GameCenterCoordinator.TemplateName, c =>
            {
                var service = new LocalGameServices();
                // The service only raises a request; ServiceScreens builds the screen. The request
                // is dropped when no ServiceScreens component is found in the world.
                service.ScreenRequested += screen => ServiceScreens.Open(service, screen);
                c.GooglePlayGameId = DeploymentSettings.Load().GameServicesId;
                c.Service = service;
            }));
        t.Register(folder + SocialNetworkingController.TemplateName, () =>
            Make<SocialNetworkingController>(SocialNetworkingController.TemplateName, null));
        t.Register(folder + AchievementCenter.TemplateName, () => AchievementRows.BuildCenter(AchievementRows.Load(World.Current.Content)));
        t.Register(folder + MediationAdsAdapter.ObjectName, BuildAdsAdapter);
        t.Register(folder + AdvertisementController.TemplateName, BuildAdvertisementController);
    }

    private static GameObject BuildAdsAdapter()
    {
        var go = new GameObject(MediationAdsAdapter.ObjectName);
        var sdk = go.AddComponent<RewardedVideoStandIn>();
        go.AddComponent<MediationAdsAdapter>(a =>
        {
            a.Sdk = sdk;
            a.PublisherId = DeploymentSettings.Load().AdPublisherId;
        });
        return go;
    }

    /// <summary>
    /// Creates one child object per entry in AdGameZones, named after its zone, such as
    /// RechargeNetwork, and gives the controller the finished list. A zone missing from that array
    /// gets no network here.
    /// </summary>
    private static GameObject BuildAdvertisementController()
    {
        var root = new GameObject(AdvertisementController.TemplateName);
        var networks = new List<AdvertisementNetwork>();
        foreach (var zone in AdGameZones)
            networks.Add(new GameObject(zone + "Network", root.Transform).AddComponent<MediationAdvertisementNetwork>(n =>
            {
                n.AdGameZone = zone;
                n.AdNetwork = AdNetworkSet.mopub;
            }));
        root.AddComponent<AdvertisementController>(c => c.adGameZoneNetworks = networks);
        return root;
    }

    /// <summary>
    /// Builds an object with a single component. The setup may be null, as for
    /// SocialNetworkingController, which needs no values from here.
    /// </summary>
    private static GameObject Make<T>(string name, Action<T>? setup) where T : Component, new()
    {
        var go = new GameObject(name);
        go.AddComponent(setup);
        return go;
    }
}
