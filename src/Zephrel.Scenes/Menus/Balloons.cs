using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Foundation;

namespace Zephrel.Scenes;

/// <summary>The passengers' speech balloons of the mission board and the lines they say.</summary>
public static class Balloons
{
    public const int LinesPerKind = 12;

    // As many of each kind as the widest screen shows at once, so a run of one kind never waits for a free balloon.
    private const int BalloonsPerKind = 4;

    // The places of a narrower screen: it shows fewer balloons at once.
    private const int NarrowPlaces = 3;

    /// <summary>The token a line writes where its emoticon goes.</summary>
    public const string EmoticonToken = "{e}";

    // Each kind's faces, one drawn at random for every emoticon of its lines.
    private static readonly (string Kind, string[] Faces)[] Kinds =
    [
        ("Generic", ["smile", "laugh", "wow"]),
        ("Unhappy", ["frown", "sad"]),
        ("Angry", ["angry", "frown"]),
        ("Saved", ["laugh", "love", "smile"]),
        ("Disaster", ["cry", "sad", "wow"]),
    ];

    private const int EmoticonsPerBalloon = 2;
    private const float EmoticonSize = 28f;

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
        var spawner = layer.AddComponent<BalloonSpawner>(b => b.UiRoot = RootOf(screen));
        spawner.KeepClear.AddRange(keepClear);
        for (var y = -PlacesReachY; y <= PlacesReachY; y += PlaceStepY)
            for (var x = -PlacesReachX; x <= PlacesReachX; x += PlaceStepX)
                spawner.Places.Add(new Vector2(x, y));
        for (var i = 0; i < spawner.MaxBalloonsInMaxWidth; i++)
            spawner.BalloonContainersMax.Add(new BalloonContainerConfigs { Container = UiFactory.Add<Widget>(layer, $"Place{i}", w => w.Size = Vector2.Zero) });
        for (var i = 0; i < NarrowPlaces; i++)
            spawner.BalloonContainersMin.Add(new BalloonContainerConfigs { Container = UiFactory.Add<Widget>(layer, $"NarrowPlace{i}", w => w.Size = Vector2.Zero) });
        spawner.CasualKeys[BalloonCasualCategorySet.Generic] = Keys("BalloonGeneric");
        spawner.CasualKeys[BalloonCasualCategorySet.Unhappy] = Keys("BalloonUnhappy");
        spawner.CasualKeys[BalloonCasualCategorySet.Angry] = Keys("BalloonAngry");
        spawner.SavedLocalizationKeys.AddRange(Keys("BalloonSaved"));
        spawner.DisasterLocalizationKeys.AddRange(Keys("BalloonDisaster"));
        spawner.CasualCategories.AddRange([BalloonCasualCategorySet.Generic, BalloonCasualCategorySet.Generic, BalloonCasualCategorySet.Unhappy, BalloonCasualCategorySet.Angry]);
        List<BalloonController>[] lists = [spawner.GenericBalloons, spawner.UnhappyBalloons, spawner.AngryBalloons, spawner.SavedBalloons, spawner.DisasterBalloons];
        for (var k = 0; k < Kinds.Length; k++)
            for (var i = 0; i < BalloonsPerKind; i++)
                lists[k].Add(BuildBalloon(layer, $"{Kinds[k].Kind}{i}", Kinds[k].Faces));
        return spawner;
    }

    private static UiRoot? RootOf(Widget widget)
    {
        for (var t = widget.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<UiRoot>() is { } root)
                return root;
        return null;
    }

    private static List<string> Keys(string prefix)
    {
        var keys = new List<string>(LinesPerKind);
        for (var i = 1; i <= LinesPerKind; i++)
            keys.Add($"{prefix}{i:00}");
        return keys;
    }

    private static BalloonController BuildBalloon(Widget layer, string name, string[] faces)
    {
        var holder = UiFactory.Add<Widget>(layer, $"Balloon{name}", w => w.Size = new Vector2(420, 150));
        var bubble = MenuUi.Sprite(holder, "Bubble", "balloon", 420, 150);
        bubble.Kind = UiSpriteKind.Sliced;
        bubble.Border = UiInsets.All(40);
        bubble.Stretch = UiStretch.Both;
        var text = UiFactory.Paragraph(holder, "Line", "", 380, 26, UiTheme.Night, UiTextAlignment.Center).At(UiAnchor.Top, 0, -BalloonController.TextTop);
        text.Style = FontStyle.TextBold;
        var row = new EmoticonConfigs { Text = EmoticonToken };
        foreach (var face in faces)
            row.SpriteNames.Add($"emoticon_{face}");
        // The faces hang from the line, so they go wherever it goes; each covers its token from the line's top.
        for (var i = 0; i < EmoticonsPerBalloon; i++)
        {
            var sprite = MenuUi.Sprite(text, $"Emoticon{i}", row.SpriteNames[0], EmoticonSize, EmoticonSize);
            sprite.Pivot = UiAnchor.TopLeft;
            sprite.Transform.LocalPosition = new Vector3(UISpriteWriter.ParkedPosition, 0f);
            row.Sprites.Add(sprite);
        }
        var writer = text.AddComponent<UISpriteWriter>(w => w.Emoticons.Add(row));
        var balloon = holder.AddComponent<BalloonController>(b =>
        {
            b.TextLabel = text;
            b.BalloonSprite = bubble;
            b.UISpriteWriter = writer;
        });
        holder.GameObject.SetActive(false);
        return balloon;
    }
}
