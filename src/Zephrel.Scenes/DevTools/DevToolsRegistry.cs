using Zephrel.Engine;
using Zephrel.Game.DevTools;

namespace Zephrel.Scenes;

/// <summary>
/// The developer singletons' templates, and under the developer tools their overlay: the frame rate in a corner
/// and the log console on F2.
/// </summary>
public sealed class DevToolsRegistry : ISceneRegistry
{
    public void Register(World world)
    {
        world.Templates.Register(BuildInfo.TemplatePath + BuildInfo.TemplateName, () =>
        {
            var go = new GameObject(BuildInfo.TemplateName);
            go.AddComponent<BuildInfo>(b => b.BuildName = ProgramVersion());
            return go;
        });
        world.Templates.Register(MyLog.TemplatePath + MyLog.TemplateName, () =>
        {
            var go = new GameObject(MyLog.TemplateName);
            go.AddComponent<MyLog>();
            return go;
        });
        world.Templates.Register(DevOverlay.TemplatePath, DevOverlay.Build);
    }

    private static string ProgramVersion() =>
        typeof(DevToolsRegistry).Assembly.GetName().Version?.ToString(3) ?? "";
}
