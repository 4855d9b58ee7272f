using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Gameplay.Hud.View;

/// <summary>
/// A HUD text channel with a label of its own: queued texts are shown one at a time, each for its reading time, and
/// leave the queue when their fade-out ends. The host carries the delayed calls, so resetting it cancels them.
/// </summary>
public sealed class QueuedTextChannel(Component host, Func<string, float> readingTime)
{
    private readonly List<InGameMessageConfigs> queue = [];
    private bool pending;

    public UiLabel? Label { get; set; }

    public IReadOnlyList<InGameMessageConfigs> Queue => queue;

    /// <summary>Queues a text once; the same text already waiting is not queued again.</summary>
    public void Enqueue(InGameMessageConfigs row)
    {
        if (!queue.Contains(row))
            queue.Add(row);
    }

    /// <summary>Shows the text at the head of the queue unless one is already on screen.</summary>
    public void Activate()
    {
        if (pending || queue.Count == 0)
            return;
        pending = true;
        if (HudFade.Of(Label) is not { } tween)
            return;
        HudFade.In(Label!, tween, Localization.Get(queue[0].Key));
        host.CancelInvoke(Despawn);
        host.Invoke(Despawn, readingTime(Label!.Text) + tween.Duration);
    }

    public void Despawn() => HudFade.Out(host, Label, OnTweenFinished);

    public void OnTweenFinished()
    {
        if (queue.Count > 0)
            queue.RemoveAt(0);
        pending = false;
    }

    /// <summary>Empty and hidden, with no call pending.</summary>
    public void Reset()
    {
        host.CancelInvoke(OnTweenFinished);
        host.CancelInvoke(Despawn);
        pending = false;
        if (Label.Exists())
            Label.Alpha = 0f;
        queue.Clear();
    }
}
