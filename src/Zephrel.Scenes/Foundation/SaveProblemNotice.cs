using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>
/// A line across the top of every screen while the game cannot save (an unwritable data folder, a second copy
/// running), so the player knows before a landing is lost. It lives for the whole run.
/// </summary>
public sealed class SaveProblemNotice : Component
{
    private string? shown;

    public UiLabel? Label { get; set; }
    public UiSprite? Band { get; set; }

    /// <summary>Adds the notice to a new world; it survives every scene load.</summary>
    public static void Attach(World world)
    {
        var root = UiFactory.Root("SaveProblemNotice", depth: 90);
        world.DontDestroyOnLoad(root.GameObject);
        var band = UiFactory.Rect(root, "Band", 10, 54, UiTheme.Red.WithAlpha(0.92f)).At(UiAnchor.Top);
        band.Stretch = UiStretch.Horizontal;
        var label = UiFactory.Label(band, "Text", "", 26, UiTheme.Paper, FontStyle.TextBold, UiTextAlignment.Center).At(UiAnchor.Center);
        label.Pivot = UiAnchor.Center;
        root.AddComponent<SaveProblemNotice>(n =>
        {
            n.Label = label;
            n.Band = band;
        });
        band.GameObject.SetActive(false);
    }

    protected override void OnFrame()
    {
        var problem = World.Current.Preferences.LastError;
        if (problem == shown)
            return;
        shown = problem;
        Band?.GameObject.SetActive(problem != null);
        if (Label != null && problem != null)
            Label.Text = Localization.Get("SaveProblem").Replace("{0}", problem, StringComparison.Ordinal);
    }
}
