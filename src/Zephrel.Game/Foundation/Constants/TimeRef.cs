using Zephrel.Engine;

namespace Zephrel.Game.Foundation;

/// <summary>
/// The clock for everything that must not follow the device's own clock (landing recharges, pack timers). Once the
/// server's date is known it is anchored to it and advances with real time in whole seconds.
/// </summary>
public sealed class TimeRef : Component
{
    public const string SharedRefTemplateName = "Time Ref";

    private static TimeRef? sharedRef;
    private bool isAppStartTimeSet;
    private DateTime appStartTime;

    static TimeRef() => World.Disposed += () => sharedRef = null;

    /// <summary>Raised with the clock the first time it is anchored (and again after it was unset and set anew).</summary>
    public event Action<TimeRef>? AppStartTimeWasSet;

    public static TimeRef SharedRef
    {
        get
        {
            if (!sharedRef.Exists())
                sharedRef = SingletonUtility.LoadSingleton<TimeRef>(SharedRefTemplateName)
                    ?? throw new InvalidOperationException("The Time Ref template is not registered.");
            return sharedRef;
        }
    }

    public static bool SharedRefCreated => sharedRef.Exists();

    /// <summary>When the application started, on the server's time line (UTC). Setting it anchors the clock.</summary>
    public DateTime AppStartTime
    {
        get => appStartTime;
        set
        {
            // Kept inside the plausible range so that adding the run's seconds can never leave the calendar.
            appStartTime = Clamp(value);
            IsAppStartTimeSet = true;
        }
    }

    public bool IsAppStartTimeSet
    {
        get => isAppStartTimeSet;
        set
        {
            var raise = value && !isAppStartTimeSet;
            isAppStartTimeSet = value;
            if (raise)
                EventUtilities.NotifyAction(AppStartTimeWasSet, this);
        }
    }

    /// <summary>The earliest and latest dates a clock is anchored on (UTC).</summary>
    public static readonly DateTime EarliestDate = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc), LatestDate = new(2200, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Whether <paramref name="utc"/> can be a real date on this clock: from 1970 to 2200, far from either end of the calendar.</summary>
    public static bool IsPlausible(DateTime utc) => utc >= EarliestDate && utc <= LatestDate;

    /// <summary>UTC now: the anchor plus the whole seconds of real time since start, or the device's time before anchoring.</summary>
    public DateTime Now => IsAppStartTimeSet
        ? Clamp(AppStartTime.AddSeconds(WholeSecondsSinceStart))
        : World.Current.Clock.UtcNow;

    private static DateTime Clamp(DateTime utc) => utc < EarliestDate ? EarliestDate : utc > LatestDate ? LatestDate : utc;

    /// <summary>Whole seconds (rounded down) of unscaled time since the application started.</summary>
    public static long WholeSecondsSinceStart => (long)Math.Floor(World.Current.Time.RealNow);

    /// <summary>Anchors the clock so that <see cref="Now"/> reads <paramref name="utcNow"/> at this moment.</summary>
    public void Anchor(DateTime utcNow) => AppStartTime = Clamp(utcNow).AddSeconds(-WholeSecondsSinceStart);
}
