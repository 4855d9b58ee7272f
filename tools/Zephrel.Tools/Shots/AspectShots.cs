namespace Zephrel.Tools.Shots;

/// <summary>
/// The main screens again at the narrowest (4:3) and widest (21:9) window shapes, arranged exactly as their
/// 16:9 shots are, so a layout that clips or stretches at either end shows up side by side with the original.
/// </summary>
public sealed class AspectShots : IShotTable
{
    private static readonly string[] Screens =
        ["menu-title", "menu-tutorial", "menu-packs", "menu-board", "profile-new-pilot", "profile-paged", "menu-promotion", "options-menu", "recharge-all", "report-completed"];

    private static readonly (int Width, int Height)[] Shapes = [(1024, 768), (2560, 1080)];

    public IEnumerable<Shot> Shots
    {
        get
        {
            var originals = new IShotTable[] { new MenuShots(), new OptionsShots(), new PopupShots(), new HudShots() }
                .SelectMany(t => t.Shots)
                .ToDictionary(s => s.Name);
            foreach (var name in Screens)
            {
                foreach (var (width, height) in Shapes)
                {
                    var variant = $"{name}-{width}x{height}";
                    // Some screens already have a hand-made variant at this size in their own table.
                    if (!originals.ContainsKey(variant))
                        yield return originals[name] with { Name = variant, Width = width, Height = height };
                }
            }
        }
    }
}
