/*
 * Registers a factory for each long-lived manager under the shared template folder plus the
 * manager's own template name. Every factory goes through Make, which creates an object of that
 * name and adds the one component to it. Managers with designer values load them in the setup
 * callback, so the content is read when a template is made, not when it is registered. A load that
 * throws therefore surfaces at that later moment.
 */
using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;
using Zephrel.Game.Services;

namespace Zephrel.Scenes;

/// <summary>The templates of the long-lived data managers: constants, clock, mission builder and the player's records.</summary>
public sealed class MissionTemplates : ISceneRegistry
{
    public void Register(World world)
    {
        // The callbacks below use World.Current instead of the world passed in, so they read the
        // content of whichever world is current when the factory runs.
        var t = world.Templates;
        t.Register(SingletonUtility.TemplateFolder + GameConstants.TemplateName, () =>
            Make<GameConstants>(GameConstants.TemplateName, c => c.Values = GameConstantsValues.Load(World.Current.Content)));
        // No designer values are needed here, so the setup is null. The type argument has to be
        // written out, because null gives the compiler nothing to infer it from.
        t.Register(SingletonUtility.TemplateFolder + TimeRef.SharedRefTemplateName, () =>
            Make<TimeRef>(TimeRef.SharedRefTemplateName, null));
        t.Register(SingletonUtility.TemplateFolder + MissionBuildingController.TemplateName, () =>
            Make<MissionBuildingController>(MissionBuildingController.TemplateName,
                c => c.Values = MissionBuilderValues.Load(World.Current.Content)));
        t.Register(SingletonUtility.TemplateFolder + PlayerStatisticsController.TemplateName, () =>
            Make<PlayerStatisticsController>(PlayerStatisticsController.TemplateName,
                c => c.Values = PlayerStatisticsValues.Load(World.Current.Content)));
        t.Register(SingletonUtility.TemplateFolder + MissionPackStatisticsController.TemplateName, () =>
            Make<MissionPackStatisticsController>(MissionPackStatisticsController.TemplateName, null));
        // The economy part of the remote configuration; the rest of that manager joins this template.
        t.Register(SingletonUtility.TemplateFolder + RemoteConfiguration.TemplateName, () =>
            Make<RemoteConfiguration>(RemoteConfiguration.TemplateName, null));
    }

    /// <summary>
    /// The name should be the same constant used in the template's key, so that the object and its
    /// key agree. The setup is handed on to AddComponent as it is, null included.
    /// </summary>
    private static GameObject Make<T>(string name, Action<T>? setup) where T : Component, new()
    {
        var go = new GameObject(name);
        go.AddComponent(setup);
        return go;
    }
}
