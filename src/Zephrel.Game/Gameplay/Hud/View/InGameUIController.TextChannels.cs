using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Gameplay.Hud.View;

/// <summary>
/// The three text channels: messages and alerts queued one at a time on their own labels (each a
/// <see cref="QueuedTextChannel"/>), and one order slot won by priority (an <see cref="OrderSlot"/>). A text stays for a reading time that grows with its length and the language's reading factor.
/// </summary>
public sealed partial class InGameUIController
{
    private Dictionary<InGameMessageSet, InGameMessageConfigs>? hudMessageMap;
    private Dictionary<string, LanguageMessageConfigs>? languageMessageMap;

    public UiLabel? MsgHUDLabel { get => messages.Label; set => messages.Label = value; }
    public UiLabel? AlertHUDLabel { get => alerts.Label; set => alerts.Label = value; }
    public UiLabel? OrderHUDLabel { get => orders.Label; set => orders.Label = value; }

    /// <summary>Every HUD text the view knows, at most one per value.</summary>
    public List<InGameMessageConfigs> IngameMsgKeys { get; } = [];

    /// <summary>Orders shown as their figure followed by the altitude unit.</summary>
    public List<InGameMessageSet> AltitudeOrders => orders.AltitudeOrders;

    /// <summary>Orders that stay until dismissed.</summary>
    public List<InGameMessageSet> PersistentOrders => orders.PersistentOrders;

    public IReadOnlyList<InGameMessageConfigs> MessageList => messages.Queue;
    public IReadOnlyList<InGameMessageConfigs> AlertList => alerts.Queue;

    public Dictionary<InGameMessageSet, InGameMessageConfigs> HUDMessageMap
    {
        get
        {
            if (hudMessageMap == null)
            {
                hudMessageMap = [];
                foreach (var row in IngameMsgKeys)
                    hudMessageMap.Add(row.Message, row);
            }
            return hudMessageMap;
        }
    }

    public Dictionary<string, LanguageMessageConfigs> LanguageMessageMap
    {
        get
        {
            if (languageMessageMap == null)
            {
                languageMessageMap = new(StringComparer.Ordinal);
                foreach (var row in GameConstants.MainConstants.LanguageMessageConfigs)
                    languageMessageMap.Add(row.language, row);
            }
            return languageMessageMap;
        }
    }

    public void ShowMessage(InGameMessageSet message) => Queue(messages, message);

    public void ShowAlert(InGameMessageSet alert) => Queue(alerts, alert);

    public void ActivateOnScreenMessage() => messages.Activate();

    public void ActivateOnScreenAlert() => alerts.Activate();

    public void DespawnMessage() => messages.Despawn();

    public void DespawnAlert() => alerts.Despawn();

    public void OnMessageTweenFinished() => messages.OnTweenFinished();

    public void OnAlertTweenFinished() => alerts.OnTweenFinished();

    public void ShowOrder(InGameMessageSet order, AudioSource? source)
    {
        if (HUDMessageMap.TryGetValue(order, out var row))
            ActivateOnScreenOrder(source, row);
    }

    public void ActivateOnScreenOrder(AudioSource? source, InGameMessageConfigs row) => orders.Show(source, row);

    public void SetupOrder(AudioSource? source, InGameMessageConfigs row, TweenAlpha tween) => orders.Setup(source, row, tween);

    public void DespawnOrder() => orders.Despawn();

    public void DespawnSpecificOrder(InGameMessageSet order) => orders.Dismiss(order);

    public void OnOrderTweenFinished() => orders.OnTweenFinished();

    /// <summary>Seconds a text stays: its length times the language's reading factor times 0.15, within 1 to 3.</summary>
    public float ReadingTime(string text)
    {
        var factor = LanguageMessageMap.TryGetValue(Localization.Language, out var row) ? row.charFactor : 1f;
        return Math.Clamp(factor * text.Length * 0.15f, 1f, 3f);
    }

    private void Queue(QueuedTextChannel channel, InGameMessageSet value)
    {
        if (HUDMessageMap.TryGetValue(value, out var row))
            channel.Enqueue(row);
    }
}
