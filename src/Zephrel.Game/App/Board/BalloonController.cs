using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.App;

/// <summary>One speech balloon: pops up in its place, drifts a little, holds its line long enough to read, and fades.</summary>
public sealed class BalloonController : Component
{
    private float hideAt = -1f;
    private Vector3 start;
    private Vector3 target;
    private float shownAt;

    private bool pendingSetup;

    public UiLabel? TextLabel { get; set; }
    public UiSprite? BalloonSprite { get; set; }

    /// <summary>Writes the line into the label with its emoticons over their tokens.</summary>
    public UISpriteWriter? UISpriteWriter { get; set; }

    /// <summary>The text key of the line this balloon says next.</summary>
    public string Key { get; set; } = "";

    /// <summary>Design units the bubble reaches above and below its text, and the text's room from its top.</summary>
    public const float BubblePadding = 100f, TextTop = 36f;

    /// <summary>Seconds a line stays before fading: at least 3, longer for long lines.</summary>
    public float AnimationDuration { get; set; } = 3f;

    public BalloonContainerConfigs? Container { get; private set; }
    public bool IsShowing { get; private set; }
    public BalloonCategorySet Category { get; private set; }

    public event Action<BalloonController>? WillSleep;

    /// <summary>Seconds of fading in and out.</summary>
    public const float FadeSeconds = 0.35f;

    public void Show(BalloonContainerConfigs container, BalloonCategorySet category)
    {
        Container = container;
        Category = category;
        IsShowing = true;
        var random = World.Current.Random;
        var area = container.Container;
        var centre = area?.Transform.LocalPosition ?? Vector3.Zero;
        var w = area?.Width ?? 0f;
        var h = area?.Height ?? 0f;
        start = centre + new Vector3((random.Value > 0.5f ? -1f : 1f) * w / 2f * random.Value, (random.Value > 0.5f ? -1f : 1f) * h / 2f * random.Value, 0f);
        target = start + new Vector3(random.Range(-DriftSideways, DriftSideways), random.Range(DriftUpMin, DriftUpMax), 0f);
        // It pops up a tenth of a second after it is placed, and writes its line then.
        shownAt = World.Current.Time.RealNow + ShowDelay;
        hideAt = float.MaxValue;
        pendingSetup = true;
        GameObject.SetActive(true);
        SetAlpha(0f);
    }

    // The line written (emoticons laid over their tokens), how long it stays read from the text as written, and the
    // bubble grown to hold it.
    private void ShowDelayed()
    {
        pendingSetup = false;
        // In its place first: the writer parks unused faces far off in canvas units, which is where a parked balloon
        // waits, and they hang from the line.
        Transform.LocalPosition = start;
        if (UISpriteWriter != null)
            UISpriteWriter.SetupLabel();
        else if (TextLabel != null)
            TextLabel.Text = Localization.Get(Key);
        AnimationDuration = LineSeconds(TextLabel?.Text ?? "", Localization.Language);
        if (TextLabel != null && GetComponent<Widget>() is { } bubble)
        {
            // The label grows to its wrapped lines as it lays itself out; the bubble takes its height from that.
            TextLabel.Refresh();
            bubble.Height = TextLabel.Height + BubblePadding;
        }
        hideAt = World.Current.Time.RealNow + AnimationDuration;
    }

    /// <summary>How far a balloon drifts while it shows, design units: either way sideways, and up.</summary>
    public const float DriftSideways = 15f, DriftUpMin = 10f, DriftUpMax = 25f;

    /// <summary>Seconds between placing a balloon and its fading in.</summary>
    public const float ShowDelay = 0.1f;

    /// <summary>
    /// Seconds a line holds: 0.125 s a character, scaled by the language's reading factor, at least 3. Text from a
    /// "{" on (the code of a sprite written into the line) is not read, unless the line starts with it.
    /// </summary>
    public static float LineSeconds(string text, string language)
    {
        var cut = text.IndexOf('{', StringComparison.Ordinal);
        var length = cut > 0 ? cut : text.Length;
        var factor = 1f;
        if (GameConstants.AreMainConstantsCreated)
            foreach (var row in GameConstants.MainConstants.LanguageMessageConfigs)
                if (row.language == language)
                {
                    factor = row.charFactor;
                    break;
                }
        return MathF.Max(3f, factor * length * 0.125f);
    }

    protected override void OnFrame()
    {
        if (!IsShowing)
            return;
        var now = World.Current.Time.RealNow;
        if (now < shownAt)
            return;
        if (pendingSetup)
            ShowDelayed();
        var total = hideAt + FadeSeconds - shownAt;
        var t = (now - shownAt) / total;
        Transform.LocalPosition = Vector3.Lerp(start, target, Math.Clamp(t, 0f, 1f));
        var fadeIn = (now - shownAt) / FadeSeconds;
        var fadeOut = (hideAt + FadeSeconds - now) / FadeSeconds;
        SetAlpha(Math.Clamp(MathF.Min(fadeIn, fadeOut), 0f, 1f));
        if (now >= hideAt + FadeSeconds)
            Despawn();
    }

    private void Despawn()
    {
        EventUtilities.NotifyAction(WillSleep, this);
        ResetBehaviour();
    }

    public void ResetBehaviour()
    {
        IsShowing = false;
        pendingSetup = false;
        AnimationDuration = 3f;
        Container = null;
        Transform.LocalPosition = BalloonSpawner.Parked;
        SetAlpha(0f);
        GameObject.SetActive(false);
    }

    private void SetAlpha(float alpha)
    {
        if (GetComponent<Widget>() is { } widget)
            widget.Alpha = alpha;
    }
}
