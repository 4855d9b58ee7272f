using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.App;

namespace Zephrel.Scenes;

/// <summary>The passengers' speech balloons of the mission board and the lines they say.</summary>
public static class Balloons
{
    public const int LinesPerKind = 12;
    private const int BalloonsPerKind = 2;

    public static BalloonSpawner Build(Widget board)
    {
        var layer = UiFactory.Add<Widget>(board, "Balloons", w =>
        {
            w.Stretch = UiStretch.Both;
            w.Depth = 40;
        });
        var spawner = layer.AddComponent<BalloonSpawner>();
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-520f, 120f), (-60f, -40f), (380f, 140f), (620f, -220f)])
        {
            var area = UiFactory.Add<Widget>(layer, "Place", w => w.Size = new Vector2(160, 80));
            area.Transform.LocalPosition = new Vector3(x, y, 0);
            spawner.Containers.Add(new BalloonContainerConfigs { Container = area });
        }
        spawner.CasualKeys[BalloonCasualCategorySet.Generic] = Keys("BalloonGeneric");
        spawner.CasualKeys[BalloonCasualCategorySet.Unhappy] = Keys("BalloonUnhappy");
        spawner.CasualKeys[BalloonCasualCategorySet.Angry] = Keys("BalloonAngry");
        spawner.SavedLocalizationKeys.AddRange(Keys("BalloonSaved"));
        spawner.DisasterLocalizationKeys.AddRange(Keys("BalloonDisaster"));
        spawner.CasualCategories.AddRange([BalloonCasualCategorySet.Generic, BalloonCasualCategorySet.Generic, BalloonCasualCategorySet.Unhappy, BalloonCasualCategorySet.Angry]);
        for (var i = 0; i < spawner.MaxBalloonsInMaxWidth * BalloonsPerKind; i++)
            spawner.Balloons.Add(BuildBalloon(layer, i));
        return spawner;
    }

    private static List<string> Keys(string prefix)
    {
        var keys = new List<string>(LinesPerKind);
        for (var i = 1; i <= LinesPerKind; i++)
            keys.Add($"{prefix}{i:00}");
        return keys;
    }

    private static BalloonController BuildBalloon(Widget layer, int index)
    {
        var holder = UiFactory.Add<Widget>(layer, $"Balloon{index}", w => w.Size = new Vector2(420, 150));
        var bubble = MenuUi.Sprite(holder, "Bubble", "balloon", 420, 150);
        bubble.Kind = UiSpriteKind.Sliced;
        bubble.Border = UiInsets.All(40);
        bubble.Stretch = UiStretch.Both;
        var text = UiFactory.Paragraph(holder, "Line", "", 360, 28, UiTheme.Night, UiTextAlignment.Center).At(UiAnchor.Center, 0, 10);
        text.Style = FontStyle.TextBold;
        var balloon = holder.AddComponent<BalloonController>(b =>
        {
            b.TextLabel = text;
            b.BalloonSprite = bubble;
        });
        holder.GameObject.SetActive(false);
        return balloon;
    }
}
