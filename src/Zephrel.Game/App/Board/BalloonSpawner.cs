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

    public List<BalloonController> Balloons { get; } = [];
    public List<BalloonContainerConfigs> Containers { get; } = [];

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
            var width = MathF.Round(size.X / MathF.Max(1f, size.Y) * UiRoot.DefaultDesignHeight, MidpointRounding.ToEven);
            return Math.Clamp((int)MathF.Round(width / BalloonWidth, MidpointRounding.ToEven), 0, MaxBalloonsInMaxWidth);
        }
    }

    public void SpawnBalloon(BalloonCategorySet category)
    {
        if (spawned.Count >= MaxSpawnableBalloons)
            return;
        var free = Containers.FindAll(c => !c.IsInUse);
        if (free.Count == 0)
            return;
        var random = World.Current.Random;
        var container = free[random.Range(0, free.Count)];
        var key = category switch
        {
            BalloonCategorySet.Saved => Draw(availableSaved, SavedLocalizationKeys),
            BalloonCategorySet.Disaster => Draw(availableDisaster, DisasterLocalizationKeys),
            BalloonCategorySet.Casual when CasualCategories.Count > 0 => DrawCasual(CasualCategories[random.Range(0, CasualCategories.Count)]),
            _ => null,
        };
        var idle = Balloons.FindAll(b => !b.IsShowing);
        if (key == null || idle.Count == 0)
            return;
        var balloon = idle[random.Range(0, idle.Count)];
        balloon.WillSleep -= OnBalloonWillSleep;
        balloon.WillSleep += OnBalloonWillSleep;
        container.IsInUse = true;
        balloon.Show(key, container, category);
        spawned.Add(balloon);
    }

    private string? DrawCasual(BalloonCasualCategorySet mood)
    {
        if (!CasualKeys.TryGetValue(mood, out var keys))
            return null;
        if (!available.TryGetValue(mood, out var pool))
            available[mood] = pool = [];
        return Draw(pool, keys);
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
        foreach (var balloon in Balloons)
        {
            balloon.WillSleep -= OnBalloonWillSleep;
            balloon.ResetBehaviour();
        }
        foreach (var container in Containers)
            container.IsInUse = false;
        spawned.Clear();
        availableSaved.Clear();
        availableDisaster.Clear();
        available.Clear();
    }

    public static Vector3 Parked => new(0f, 100000f, 0f);
}
