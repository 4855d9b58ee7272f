using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Game.App;

public enum BalloonCategorySet
{
    None = 0,
    Casual = 1,
    Saved = 2,
    Disaster = 3,
}

public enum BalloonCasualCategorySet
{
    None = 0,
    Generic = 1,
    Unhappy = 2,
    Angry = 3,
}

/// <summary>A place on the board where at most one balloon shows at a time.</summary>
public sealed class BalloonContainerConfigs
{
    public Widget? Container { get; set; }
    public bool IsInUse { get; set; }

    /// <summary>The size of the balloon standing here (1, or smaller where room is short).</summary>
    public float Scale { get; set; } = 1f;
}

/// <summary>
/// Passengers' speech balloons over the mission board: one line of the asked kind in a free place, each line drawn
/// once per cycle of its kind, never more on screen than fit the screen's width.
/// </summary>
public sealed class BalloonSpawner : Component
{
    private readonly Dictionary<BalloonCasualCategorySet, List<string>> available = [];
    private readonly List<string> availableSaved = [];
    private readonly List<string> availableDisaster = [];
    private readonly List<BalloonController> spawned = [];

    public Dictionary<BalloonCasualCategorySet, List<string>> CasualKeys { get; } = [];
    public List<string> SavedLocalizationKeys { get; } = [];
    public List<string> DisasterLocalizationKeys { get; } = [];

    /// <summary>Moods a casual balloon is drawn from; repeats weigh the draw.</summary>
    public List<BalloonCasualCategorySet> CasualCategories { get; } = [];

    /// <summary>The pre-built balloons of each kind: each kind has its own look and emoticons.</summary>
    public List<BalloonController> GenericBalloons { get; } = [];
    public List<BalloonController> UnhappyBalloons { get; } = [];
    public List<BalloonController> AngryBalloons { get; } = [];
    public List<BalloonController> SavedBalloons { get; } = [];
    public List<BalloonController> DisasterBalloons { get; } = [];

    /// <summary>Every balloon of every kind.</summary>
    public IEnumerable<BalloonController> Balloons => GenericBalloons.Concat(UnhappyBalloons).Concat(AngryBalloons).Concat(SavedBalloons).Concat(DisasterBalloons);

    /// <summary>The places of a screen wide enough for the most balloons, and of a narrower one.</summary>
    public List<BalloonContainerConfigs> BalloonContainersMax { get; } = [];
    public List<BalloonContainerConfigs> BalloonContainersMin { get; } = [];

    /// <summary>The interface root whose design height measures the screen's width in design units.</summary>
    public UiRoot? UiRoot { get; set; }

    /// <summary>Drawing depth of the last balloon given one: each new balloon draws over the earlier ones.</summary>
    public int UiDepth { get; private set; } = FirstDepth;

    public const int FirstDepth = 12000;

    /// <summary>What a balloon never covers: the names, icons, status cells and buttons the player reads or presses.</summary>
    public List<Widget> KeepClear { get; } = [];

    /// <summary>
    /// Where a balloon may stand, in this object's own design units; a free container is moved to one of those that
    /// are clear when its balloon comes, so the places in use follow the window's shape.
    /// </summary>
    public List<Vector2> Places { get; } = [];

    /// <summary>
    /// Design units a balloon reaches from its place's centre, as it pops up and drifts: left and right, below, above.
    /// A place is used only while that whole area is on screen and clear of <see cref="KeepClear"/> and of the
    /// other balloons.
    /// </summary>
    public Vector2 BalloonHalfSize { get; set; } = new(210f, 85f);
    public float DriftSideways { get; set; } = BalloonController.DriftSideways + 2f;
    public float DriftBelow { get; set; } = 2f;
    public float DriftAbove { get; set; } = BalloonController.DriftUpMax + 2f;

    /// <summary>The size a balloon shrinks to where no place holds it whole, as on a narrow screen.</summary>
    public float NarrowScale { get; set; } = 0.75f;

    private float scale = 1f;

    /// <summary>Width of one balloon, design units.</summary>
    public float BalloonWidth { get; set; } = 420f;
    public int MaxBalloonsInMaxWidth { get; set; } = 4;

    public int SpawnedBalloons => spawned.Count;

    public IReadOnlyList<BalloonController> Spawned => spawned;

    private int MaxSpawnableBalloons
    {
        get
        {
            var size = World.Current.Input.ScreenSize;
            var width = MathF.Round(size.X / MathF.Max(1f, size.Y) * DesignHeight, MidpointRounding.ToEven);
            return Math.Clamp((int)MathF.Round(width / BalloonWidth, MidpointRounding.ToEven), 0, MaxBalloonsInMaxWidth);
        }
    }

    private float DesignHeight => UiRoot?.DesignHeight ?? Engine.UiRoot.DefaultDesignHeight;

    /// <summary>The place list for the screen's shape: the full one only where the most balloons fit.</summary>
    public List<BalloonContainerConfigs> Containers => MaxSpawnableBalloons < MaxBalloonsInMaxWidth ? BalloonContainersMin : BalloonContainersMax;

    private IEnumerable<BalloonContainerConfigs> AllContainers => BalloonContainersMax.Concat(BalloonContainersMin);

    public void SpawnBalloon(BalloonCategorySet category)
    {
        if (spawned.Count >= MaxSpawnableBalloons)
            return;
        var free = Containers.FindAll(c => !c.IsInUse && c.Container != null);
        if (free.Count == 0)
            return;
        var random = World.Current.Random;
        var container = free[random.Range(0, free.Count)];
        if (Places.Count > 0)
        {
            var layer = GetComponent<Widget>();
            scale = 1f;
            var clear = Places.FindAll(p => IsClear(layer?.LocalToCanvas(p) ?? p));
            if (clear.Count == 0)
            {
                scale = NarrowScale;
                clear = Places.FindAll(p => IsClear(layer?.LocalToCanvas(p) ?? p));
            }
            if (clear.Count == 0)
                return;
            var spot = clear[random.Range(0, clear.Count)];
            container.Container!.Transform.LocalPosition = new Vector3(spot, 0f);
        }
        var balloon = category switch
        {
            BalloonCategorySet.Saved => Take(availableSaved, SavedLocalizationKeys, SavedBalloons),
            BalloonCategorySet.Disaster => Take(availableDisaster, DisasterLocalizationKeys, DisasterBalloons),
            BalloonCategorySet.Casual when CasualCategories.Count > 0 => TakeCasual(CasualCategories[random.Range(0, CasualCategories.Count)]),
            _ => null,
        };
        if (balloon == null || balloon.IsShowing)
            return;
        balloon.WillSleep -= OnBalloonWillSleep;
        balloon.WillSleep += OnBalloonWillSleep;
        container.IsInUse = true;
        container.Scale = scale;
        balloon.Show(container, category);
        balloon.Transform.LocalScale = new Vector3(scale, scale, 1f);
        spawned.Add(balloon);
    }

    private BalloonController? TakeCasual(BalloonCasualCategorySet mood)
    {
        var balloons = mood switch
        {
            BalloonCasualCategorySet.Generic => GenericBalloons,
            BalloonCasualCategorySet.Unhappy => UnhappyBalloons,
            BalloonCasualCategorySet.Angry => AngryBalloons,
            _ => null,
        };
        if (balloons == null || !CasualKeys.TryGetValue(mood, out var keys))
            return null;
        if (!available.TryGetValue(mood, out var pool))
            available[mood] = pool = [];
        return Take(pool, keys, balloons);
    }

    // A balloon of a kind with the next line of its cycle, and its drawing depths over every earlier balloon. The
    // line is used up even when every balloon of the kind is already on screen.
    private BalloonController? Take(List<string> pool, List<string> keys, List<BalloonController> balloons)
    {
        if (balloons.Count == 0 || Draw(pool, keys) is not { } key)
            return null;
        var idle = balloons.FindAll(b => !b.IsShowing);
        if (idle.Count == 0)
            return null;
        var balloon = idle[World.Current.Random.Range(0, idle.Count)];
        balloon.Transform.LocalPosition = Parked;
        balloon.Key = key;
        if (balloon.UISpriteWriter != null)
            balloon.UISpriteWriter.Localization = key;
        if (balloon.BalloonSprite != null)
            balloon.BalloonSprite.Depth = UiDepth + 1;
        if (balloon.TextLabel != null)
            balloon.TextLabel.Depth = UiDepth + 2;
        balloon.UISpriteWriter?.SetupEmoticonSpritesDepth(UiDepth + 3);
        UiDepth += 3;
        return balloon;
    }

    // One key from the pool, refilled from the whole list once every key was drawn.
    private static string? Draw(List<string> pool, List<string> all)
    {
        if (pool.Count == 0)
            pool.AddRange(all);
        if (pool.Count == 0)
            return null;
        var i = World.Current.Random.Range(0, pool.Count);
        var key = pool[i];
        pool.RemoveAt(i);
        return key;
    }

    public void OnBalloonWillSleep(BalloonController balloon)
    {
        balloon.WillSleep -= OnBalloonWillSleep;
        if (balloon.Container != null)
            balloon.Container.IsInUse = false;
        spawned.Remove(balloon);
    }

    public void ResetBalloons()
    {
        UiDepth = FirstDepth;
        foreach (var balloon in Balloons)
        {
            balloon.WillSleep -= OnBalloonWillSleep;
            balloon.ResetBehaviour();
        }
        foreach (var container in AllContainers)
            container.IsInUse = false;
        spawned.Clear();
        availableSaved.Clear();
        availableDisaster.Clear();
        available.Clear();
    }

    public static Vector3 Parked => new(0f, 100000f, 0f);

    /// <summary>The area a balloon in <paramref name="container"/> may take, in canvas units.</summary>
    public UiRect Reach(BalloonContainerConfigs container) => ReachAt(container.Container?.CanvasRect.Center ?? Vector2.Zero, container.Scale);

    private UiRect ReachAt(Vector2 c, float size)
    {
        var half = BalloonHalfSize * size;
        return UiRect.FromMinMax(new Vector2(c.X - half.X - DriftSideways, c.Y - half.Y - DriftBelow), new Vector2(c.X + half.X + DriftSideways, c.Y + half.Y + DriftAbove));
    }

    private bool IsClear(Vector2 centre)
    {
        var reach = ReachAt(centre, scale);
        var size = World.Current.Input.ScreenSize;
        var halfWidth = size.X / MathF.Max(1f, size.Y) * DesignHeight / 2f;
        var halfHeight = DesignHeight / 2f;
        if (reach.X < -halfWidth || reach.XMax > halfWidth || reach.Y < -halfHeight || reach.YMax > halfHeight)
            return false;
        foreach (var widget in KeepClear)
            if (widget.Exists() && widget.GameObject.ActiveInHierarchy && Overlaps(reach, widget.CanvasRect))
                return false;
        foreach (var other in AllContainers)
            if (other.IsInUse && Overlaps(reach, Reach(other)))
                return false;
        return true;
    }

    private static bool Overlaps(UiRect a, UiRect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
