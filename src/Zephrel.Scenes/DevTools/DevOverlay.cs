using System.Text;
using Zephrel.Engine;
using Zephrel.Game.DevTools;

namespace Zephrel.Scenes;

/// <summary>
/// The developer overlay: the build name and frame rate in the top-left corner, and the captured log lines when
/// the console is toggled. Made once by the host under the developer tools; lives for the whole run.
/// </summary>
public sealed class DevOverlay : Component
{
    public const string TemplatePath = "Prefabs/DevOverlay";
    private const int ConsoleLines = 24;

    private readonly StringBuilder console = new();
    private UiLabel? rate;
    private UiLabel? lines;
    private string shownRate = "";
    private int shownCount = -1;
    private bool shownConsole;

    /// <summary>Makes the overlay and starts both singletons: the console captures from the next frame on.</summary>
    public static GameObject Build()
    {
        var root = UiFactory.Root("DevOverlay", depth: 90);
        root.KeyboardNavigation = false;
        var overlay = root.AddComponent<DevOverlay>();
        overlay.rate = UiFactory.Label(root, "Rate", "", 22, UiTheme.Green).At(UiAnchor.TopLeft, 10, -100);
        var back = UiFactory.Rect(root, "Console", 100, 100, UiTheme.Night.WithAlpha(0.8f));
        back.Stretch = UiStretch.Both;
        back.Insets = new UiInsets(20, 50, 20, 50);
        overlay.lines = UiFactory.Label(back, "Lines", "", 20, UiTheme.Paper).At(UiAnchor.TopLeft, 12, -12);
        back.GameObject.SetActive(false);
        return root.GameObject;
    }

    protected override void OnStart()
    {
        var info = BuildInfo.MainController;
        if (info != null)
        {
            info.Show = true;
            info.Initialize();
        }
        MyLog.MainController?.Initialize();
    }

    protected override void OnFrame()
    {
        if (BuildInfo.MainController is { } info && rate != null)
        {
            var fps = info.CalculateFPS();
            if (fps != shownRate)
            {
                shownRate = fps;
                rate.Text = $"{info.BuildName}  {fps} fps";
            }
        }
        if (MyLog.MainController is not { } log || lines == null)
            return;
        if (log.Show != shownConsole)
        {
            shownConsole = log.Show;
            lines.Transform.Parent!.GameObject.SetActive(log.Show);
        }
        if (log.Show && log.Logs.Count != shownCount)
        {
            shownCount = log.Logs.Count;
            console.Clear();
            for (var i = Math.Max(0, log.Logs.Count - ConsoleLines); i < log.Logs.Count; i++)
                console.Append(log.Logs[i].Type).Append("  ").Append(log.Logs[i].Message.Split('\n')[0]).Append('\n');
            lines.Text = console.Length == 0 ? "(no log lines yet)" : console.ToString();
        }
    }
}
