using System.Globalization;
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Gameplay.Hud.View;

/// <summary>
/// The HUD's order slot: one order on its label at a time, won by priority. An order stays for its reading time,
/// unless it is one that stays until dismissed. The host carries the delayed calls, so resetting it cancels them.
/// </summary>
public sealed class OrderSlot(Component host, Func<string, float> readingTime, Func<string> altitudeUnitKey)
{
    private InGameMessageConfigs? shown;
    private InGameMessageSet despawned;

    public UiLabel? Label { get; set; }

    /// <summary>Orders shown as their figure followed by the altitude unit.</summary>
    public List<InGameMessageSet> AltitudeOrders { get; } = [];

    /// <summary>Orders that stay until dismissed.</summary>
    public List<InGameMessageSet> PersistentOrders { get; } = [];

    public InGameMessageSet Shown => shown?.Message ?? InGameMessageSet.None;

    /// <summary>
    /// Shows an order unless one of equal or higher priority is on; the same order again is shown fully once more
    /// and its time-out restarted.
    /// </summary>
    public void Show(AudioSource? source, InGameMessageConfigs row)
    {
        if (HudFade.Of(Label) is not { } tween)
            return;
        if (shown is { } current)
        {
            if (row.Priority <= current.Priority)
            {
                if (row.Message != current.Message)
                    return;
                despawned = InGameMessageSet.None;
                host.CancelInvoke(Despawn);
                host.CancelInvoke(OnTweenFinished);
                tween.Enabled = false;
                tween.From = 1f;
                tween.To = 0f;
                tween.ResetToStart();
                if (PersistentOrders.Contains(row.Message))
                    return;
                despawned = row.Message;
                host.Invoke(Despawn, 1f);
                return;
            }
            host.CancelInvoke(Despawn);
            host.CancelInvoke(OnTweenFinished);
            tween.From = 1f;
            tween.To = 0f;
            tween.ResetToStart();
            if (source != null)
                AudioController.MainController?.StopAudioSource(source);
            shown = null;
        }
        Setup(source, row, tween);
    }

    public void Setup(AudioSource? source, InGameMessageConfigs row, TweenAlpha tween)
    {
        shown = row;
        var text = AltitudeOrders.Contains(row.Message)
            ? string.Format(CultureInfo.InvariantCulture, "{0} {1}", row.Key, Localization.Get(altitudeUnitKey()))
            : Localization.Get(row.Key);
        HudFade.In(Label!, tween, text);
        var hold = readingTime(text);
        if (row.AudioSample != AudioSampleSet.None && source != null)
            AudioController.MainController?.PlayAudioSample(row.AudioSample, source, false);
        if (PersistentOrders.Contains(row.Message))
            return;
        despawned = row.Message;
        host.CancelInvoke(OnTweenFinished);
        host.CancelInvoke(Despawn);
        host.Invoke(Despawn, hold + tween.Duration);
    }

    public void Despawn() => HudFade.Out(host, Label, OnTweenFinished);

    /// <summary>Takes an order away, if it is the one on screen.</summary>
    public void Dismiss(InGameMessageSet order)
    {
        if (shown == null || shown.Message != order)
            return;
        despawned = order;
        Despawn();
    }

    public void OnTweenFinished()
    {
        if (shown != null && shown.Message == despawned)
            shown = null;
    }

    /// <summary>Empty and hidden, with no call pending.</summary>
    public void Reset()
    {
        host.CancelInvoke(OnTweenFinished);
        host.CancelInvoke(Despawn);
        despawned = InGameMessageSet.None;
        if (Label.Exists())
            Label.Alpha = 0f;
        shown = null;
    }
}
