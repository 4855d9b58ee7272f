using System.Text.Json;
using System.Text.Json.Serialization;
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Foundation;
using Zephrel.Game.Gameplay;

namespace Zephrel.Scenes;

/// <summary>The flight HUD's designer numbers from content/hud/hud.json.</summary>
public sealed class HudValues
{
    public const string ContentPath = "hud/hud.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Converters = { new JsonStringEnumConverter() },
    };

    public List<MessageRow> Messages { get; init; } = [];
    public List<InGameMessageSet> AltitudeOrders { get; init; } = [];
    public List<InGameMessageSet> PersistentOrders { get; init; } = [];
    public List<ScaleEventRow> ScaleEvents { get; init; } = [];

    /// <summary>Seconds a HUD text takes to fade in or out.</summary>
    public float FadeSeconds { get; init; } = 0.35f;

    /// <summary>Seconds of the fade from black that opens a flight.</summary>
    public float StartFadeSeconds { get; init; } = 0.6f;

    /// <summary>Seconds of the fade that ends a flight.</summary>
    public float EndFadeSeconds { get; init; } = 1.2f;

    public int PanicSegments { get; init; } = 12;
    public SightValues Sight { get; init; } = new();
    public ReminderValues Reminder { get; init; } = new();
    public PanningValues Panning { get; init; } = new();
    public ZoomValues Zoom { get; init; } = new();

    /// <summary>Bursts of the storm's flash on the HUD, and the sheet's alpha at the peak of a flash.</summary>
    public ReminderValues Lightning { get; init; } = new(0.5f, 1.5f, 1, 3, 0.05f, 0.12f, 3f, 7f, 0.25f);
    public float LightningAlpha { get; init; } = 0.5f;
    public LightValues Lights { get; init; } = new();
    public TutorialValues Tutorial { get; init; } = new();

    public static HudValues Load(IContentSource content)
    {
        var text = content.ReadText(ContentPath) ?? throw new ContentException(ContentPath, "the file is missing");
        try
        {
            return JsonSerializer.Deserialize<HudValues>(text, Options) ?? throw new ContentException(ContentPath, "the file is empty");
        }
        catch (JsonException e)
        {
            throw new ContentException(ContentPath, $"line {e.LineNumber + 1}: not valid ({e.Message.Split('\n')[0].Split(" Path:")[0]})", e);
        }
    }

    public IEnumerable<InGameMessageConfigs> MessageConfigs() =>
        Messages.Select(m => new InGameMessageConfigs { Message = m.Message, Key = m.Key, AudioSample = m.AudioSample, Priority = m.Priority });

    public IEnumerable<UIScaleEventConfig> ScaleEventConfigs() =>
        ScaleEvents.Select(e => new UIScaleEventConfig
        {
            ScaleEvent = e.ScaleEvent,
            TransitionTimeForward = e.TransitionTimeForward,
            TransitionTimeBackward = e.TransitionTimeBackward,
            Scale = e.Scale,
        });

    public sealed record MessageRow(InGameMessageSet Message, string Key, AudioSampleSet AudioSample, int Priority);

    public sealed record ScaleEventRow(UIScaleEventSet ScaleEvent, float TransitionTimeForward, float TransitionTimeBackward, float Scale);

    public sealed record SightValues(float XFactor = 0.9f, float YFactor = 0.9f, float XOffset = 70f, float YOffset = 70f);

    public sealed record ReminderValues(float InitialDelayMin = 0.3f, float InitialDelayMax = 0.6f, int FlashCountMin = 2, int FlashCountMax = 3,
        float NextFlashDelayMin = 0.15f, float NextFlashDelayMax = 0.25f, float CooldownDelayMin = 1.8f, float CooldownDelayMax = 2.6f,
        float FlashSeconds = 0.35f)
    {
        /// <summary>Gives a flash reminder these delays and counts.</summary>
        public void ApplyTo(UIFlashReminder f)
        {
            f.InitialDelayMin = InitialDelayMin;
            f.InitialDelayMax = InitialDelayMax;
            f.FlashCountMin = FlashCountMin;
            f.FlashCountMax = FlashCountMax;
            f.NextFlashDelayMin = NextFlashDelayMin;
            f.NextFlashDelayMax = NextFlashDelayMax;
            f.CooldownDelayMin = CooldownDelayMin;
            f.CooldownDelayMax = CooldownDelayMax;
        }
    }

    public sealed record PanningValues(float[]? Horizontal = null, float[]? Vertical = null, float Multiplier = 30f, float[]? Shake = null);

    /// <summary>Cockpit zoom at and below the slow end of the aircraft's speed bands, and at and above the fast end.</summary>
    public sealed record ZoomValues(float UnderLowLimit = 0.96f, float OverHighLimit = 1.04f);

    /// <summary>The first exam's hints, each given once, and the seconds the hint card takes to fade in or out.</summary>
    public sealed record TutorialValues(List<InGameMessageSet>? Hints = null, float FadeSeconds = 0.4f)
    {
        public List<InGameMessageSet> Hints { get; init; } = Hints ?? [];
    }

    /// <summary>Runway-light (min distance, max distance, min scale, max scale) per view, metres.</summary>
    public sealed record LightValues(float[]? Internal = null, float[]? External = null);
}
