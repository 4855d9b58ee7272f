using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.App;

namespace Zephrel.Scenes;

/// <summary>The passengers' speech balloons of the mission board and the lines they say.</summary>
public static class Balloons
{
    public const int LinesPerKind = 12;
    private const int BalloonsPerKind = 2;

    // Candidate places on a grid over the whole screen, design units from its centre; a balloon takes one only where
    // it covers nothing of the board, so the free ones change with the window's shape.
    private const float PlaceStepX = 60f, PlaceStepY = 30f, PlacesReachX = 1320f, PlacesReachY = 480f;

    public static BalloonSpawner Build(Widget screen, IEnumerable<Widget> keepClear)
    {
        var layer = UiFactory.Add<Widget>(screen, "Balloons", w =>
        {
            w.Stretch = UiStretch.Both;
            w.Depth = 40;
        });
        var spawner = layer.AddComponent<BalloonSpawner>();
        spawner.KeepClear.AddRange(keepClear);
        for (var y = -PlacesReachY; y <= PlacesReachY; y += PlaceStepY)
            for (var x = -PlacesReachX; x <= PlacesReachX; x += PlaceStepX)
                spawner.Places.Add(new Vector2(x, y));
        for (var i = 0; i < spawner.MaxBalloonsInMaxWidth; i++)
            spawner.Containers.Add(new BalloonContainerConfigs { Container = UiFactory.Add<Widget>(layer, $"Place{i}", w => w.Size = Vector2.Zero) });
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
