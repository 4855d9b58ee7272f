using Zephrel.Engine;

namespace Zephrel.Game.Gameplay;

// Hint colour by distance from the path, and the path failure: the hints blink, hide for a while, blink back.
public sealed partial class GlidepathController
{
    /// <summary>Flips per blink phase; odd, so a phase leaves every hint in the opposite state.</summary>
    public const int BlinkSteps = 10;

    /// <summary>Seconds between two blinks.</summary>
    public const float BlinkInterval = 0.3f;

    private int pathFailureCount;
    private bool hintsEnabled = true;
    private int hintsBlinkingTimes = BlinkSteps;
    private float pathFailureDurationRangeMin;
    private float pathFailureDurationRangeMax;
    private float pathFailureDelay;

    /// <summary>Hidden periods still to come.</summary>
    public int PathFailureCount => pathFailureCount;

    /// <summary>The phase the hints entered last: visible (true) or hidden (false).</summary>
    public bool HintsEnabled => hintsEnabled;

    /// <summary>Upper bound, seconds, of a visible period between two hidden ones.</summary>
    public float PathFailureDelay => pathFailureDelay;

    public void SetupGlidepathColor(GlidepathColorSet from, GlidepathColorSet to, float t)
    {
        if (TriangleHints.Count > 0 && TriangleHints[0].GetComponent<GlidepathHintController>() is { } hint)
            hint.SetupHintColor(from, to, t);
    }

    /// <summary>Green through yellow to red by the larger of the two offsets against its limit.</summary>
    public void UpdateGlidepathColor(float verticalOffset, float verticalOffsetLimit, float horizontalOffset, float horizontalOffsetLimit)
    {
        var vertical = verticalOffset >= horizontalOffset;
        var o = vertical ? verticalOffset : horizontalOffset;
        var limit = vertical ? verticalOffsetLimit : horizontalOffsetLimit;
        if (o <= limit / 3f)
            SetupGlidepathColor(GlidepathColorSet.Green, GlidepathColorSet.Yellow, o / (limit / 3f));
        else if (o <= 2f * limit / 3f)
            SetupGlidepathColor(GlidepathColorSet.Yellow, GlidepathColorSet.Red, o / (2f * limit / 3f));
        else
            SetupGlidepathColor(GlidepathColorSet.Red, GlidepathColorSet.Red, o / limit);
    }

    /// <summary>
    /// Starts hiding the hints <paramref name="triggerTimes"/> times for a random period in the duration range,
    /// spreading the visible gaps over the seconds left at <paramref name="idealSpeed"/> km/h.
    /// </summary>
    public void StartFailureBehaviour(int triggerTimes, float durationRangeMin, float durationRangeMax, float distanceTravelled, float idealSpeed)
    {
        pathFailureCount = triggerTimes;
        pathFailureDurationRangeMin = durationRangeMin;
        pathFailureDurationRangeMax = durationRangeMax;
        hintsBlinkingTimes = BlinkSteps;
        var length = BezierCurves.Count > 0 ? BezierCurves[0].CurveLength : 0f;
        var remaining = idealSpeed > 0f ? (1f - distanceTravelled) * (length / 1000f) / idealSpeed * 3600f : 0f;
        pathFailureDelay = MathF.Max(1f, (remaining - triggerTimes * durationRangeMax) / (triggerTimes + 1));
        ToggleGlidepathHint();
    }

    public void ToggleGlidepathHint()
    {
        hintsBlinkingTimes--;
        CancelInvoke(ToggleGlidepathHint);
        if (hintsBlinkingTimes >= 1)
        {
            ToggleAll(CircleHints);
            ToggleAll(TriangleHints);
            Invoke(ToggleGlidepathHint, BlinkInterval);
            return;
        }
        hintsBlinkingTimes = BlinkSteps;
        hintsEnabled = !hintsEnabled;
        var random = World.Current.Random;
        var r1 = random.Value;
        var r2 = random.Value;
        if (pathFailureCount <= 0)
            return;
        if (hintsEnabled)
        {
            Invoke(ToggleGlidepathHint, pathFailureDelay * (0.5f + 0.5f * r1));
        }
        else
        {
            Invoke(ToggleGlidepathHint, pathFailureDurationRangeMin + r2 * (pathFailureDurationRangeMax - pathFailureDurationRangeMin));
            pathFailureCount--;
        }
    }

    public void StopFailureBehaviour()
    {
        CancelInvoke(ToggleGlidepathHint);
        HintsRoot.SetActive(true);
        pathFailureCount = 0;
        pathFailureDurationRangeMin = 0f;
        pathFailureDurationRangeMax = 0f;
    }

    private static void ToggleAll(List<GameObject> hints)
    {
        foreach (var hint in hints)
            hint.GetComponent<GlidepathHintController>()?.ToggleHint();
    }
}
