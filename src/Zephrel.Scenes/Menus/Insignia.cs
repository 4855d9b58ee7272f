using Zephrel.Engine;
using Zephrel.Game.Progression;

namespace Zephrel.Scenes;

/// <summary>
/// A rank's insignia, drawn as a stack of parts on one square: the board, then a stripe per rank up to captain, the
/// wings, and the star at the top rank. Each rank wears the parts of the rank below and one more.
/// </summary>
public static class Insignia
{
    private static readonly (DriverClassSet Rank, string[] Parts)[] Ranks =
    [
        (DriverClassSet.Novice, ["insignia_board", "insignia_stripe_1"]),
        (DriverClassSet.RegionalPilot, ["insignia_board", "insignia_stripe_1", "insignia_stripe_2"]),
        (DriverClassSet.NationalPilot, ["insignia_board", "insignia_stripe_1", "insignia_stripe_2", "insignia_stripe_3"]),
        (DriverClassSet.Captain, ["insignia_board", "insignia_stripe_1", "insignia_stripe_2", "insignia_stripe_3", "insignia_stripe_4"]),
        (DriverClassSet.Hero, ["insignia_board", "insignia_stripe_1", "insignia_stripe_2", "insignia_stripe_3", "insignia_stripe_4", "insignia_wings"]),
        (DriverClassSet.SuperHero, ["insignia_board", "insignia_stripe_1", "insignia_stripe_2", "insignia_stripe_3", "insignia_stripe_4", "insignia_wings", "insignia_star"]),
    ];

    /// <summary>
    /// Lays every part once, hidden, <paramref name="size"/> units square under the holder; returns the parts and
    /// each rank's row of them. With <paramref name="fadeSeconds"/> above 0 every part carries an alpha tween from
    /// transparent, for a promotion to fade in what is new.
    /// </summary>
    public static (List<UiSprite> Parts, List<RankSpriteConfigs> Rows) Build(Component holder, float size, float fadeSeconds = 0f)
    {
        var parts = new Dictionary<string, UiSprite>();
        var rows = new List<RankSpriteConfigs>();
        foreach (var (rank, names) in Ranks)
        {
            var row = new RankSpriteConfigs { rankSet = rank };
            foreach (var part in names)
            {
                if (!parts.TryGetValue(part, out var sprite))
                {
                    sprite = MenuUi.Sprite(holder, part, part, size, size);
                    sprite.GameObject.SetActive(false);
                    if (fadeSeconds > 0f)
                        sprite.AddComponent<TweenAlpha>(t =>
                        {
                            t.From = 0f;
                            t.To = 1f;
                            t.Duration = fadeSeconds;
                        });
                    parts.Add(part, sprite);
                }
                row.rankUI.Add(sprite);
            }
            rows.Add(row);
        }
        return ([.. parts.Values], rows);
    }
}
