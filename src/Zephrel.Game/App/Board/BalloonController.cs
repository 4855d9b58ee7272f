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

    public UiLabel? TextLabel { get; set; }
    public UiSprite? BalloonSprite { get; set; }

    /// <summary>Seconds a line stays before fading: at least 3, longer for long lines.</summary>
    public float AnimationDuration { get; set; } = 3f;

    public BalloonContainerConfigs? Container { get; private set; }
    public bool IsShowing { get; private set; }
    public BalloonCategorySet Category { get; private set; }

    public event Action<BalloonController>? WillSleep;

    /// <summary>Seconds of fading in and out.</summary>
    public const float FadeSeconds = 0.35f;

    public void Show(string key, BalloonContainerConfigs container, BalloonCategorySet category)
    {
        Container = container;
        Category = category;
        IsShowing = true;
        var text = Localization.Get(key);
        if (TextLabel != null)
            TextLabel.Text = text;
        AnimationDuration = MathF.Max(3f, text.Length * 0.125f);
        var random = World.Current.Random;
        var area = container.Container;
        var centre = area?.Transform.LocalPosition ?? Vector3.Zero;
        var w = area?.Width ?? 0f;
        var h = area?.Height ?? 0f;
        start = centre + new Vector3((random.Value > 0.5f ? -1f : 1f) * w / 2f * random.Value, (random.Value > 0.5f ? -1f : 1f) * h / 2f * random.Value, 0f);
        target = start + new Vector3(random.Range(-30f, 30f), random.Range(20f, 50f), 0f);
        Transform.LocalPosition = start;
        shownAt = World.Current.Time.RealNow;
        hideAt = shownAt + AnimationDuration;
        GameObject.SetActive(true);
        SetAlpha(0f);
    }

    protected override void OnFrame()
    {
        if (!IsShowing)
            return;
        var now = World.Current.Time.RealNow;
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
