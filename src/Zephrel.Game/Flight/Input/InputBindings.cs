using System.Text.Json;
using System.Text.Json.Serialization;
using Zephrel.Engine;

namespace Zephrel.Game.Flight;

/// <summary>
/// Which keys, pad buttons and pad axes stand for each control, and how fast the virtual devices move.
/// Read from content/input/bindings.json; immutable once read.
/// </summary>
public sealed class InputBindings
{
    public const string ContentPath = "input/bindings.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter() },
    };

    private readonly Binding[] bindings = new Binding[Enum.GetValues<ControlAction>().Length];

    private InputBindings(BindingsFile file)
    {
        for (var i = 0; i < bindings.Length; i++)
            bindings[i] = file.Actions.GetValueOrDefault((ControlAction)i) ?? new Binding();
        Tilt = file.Tilt;
        Throttle = file.Throttle;
    }

    public TiltDeviceSettings Tilt { get; }
    public ThrottleInputSettings Throttle { get; }

    /// <summary>Bindings as shipped, or built-in ones when the file is absent.</summary>
    public static InputBindings Load(IContentSource content)
    {
        var text = content.ReadText(ContentPath);
        return text == null ? new InputBindings(new BindingsFile()) : Parse(text);
    }

    public static InputBindings Parse(string json)
    {
        try
        {
            return new InputBindings(JsonSerializer.Deserialize<BindingsFile>(json, Options) ?? new BindingsFile());
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{ContentPath}: {e.Message}", e);
        }
    }

    public Binding this[ControlAction action] => bindings[(int)action];

    /// <summary>Any key or button of the control is down, or any of its axes is past the trigger threshold.</summary>
    public bool IsHeld(InputState input, ControlAction action)
    {
        var b = bindings[(int)action];
        foreach (var k in b.Keys)
            if (input.IsDown(k))
                return true;
        foreach (var p in b.Buttons)
            if (input.IsDown(p))
                return true;
        foreach (var a in b.Axes)
            if (input.Axis(a) > Tilt.TriggerThreshold)
                return true;
        return false;
    }

    /// <summary>A key or button of the control went down this frame.</summary>
    public bool WasPressed(InputState input, ControlAction action)
    {
        var b = bindings[(int)action];
        foreach (var k in b.Keys)
            if (input.WasPressed(k))
                return true;
        foreach (var p in b.Buttons)
            if (input.WasPressed(p))
                return true;
        return false;
    }

    /// <summary>How far a throttle lever moves in <paramref name="dt"/> seconds: keys, the right stick and the wheel.</summary>
    public float ThrottleChange(InputState input, float dt)
    {
        var keys = (IsHeld(input, ControlAction.ThrottleUp) ? 1f : 0f) - (IsHeld(input, ControlAction.ThrottleDown) ? 1f : 0f);
        var stick = -StickValue(input.Axis(PadAxis.RightY));
        return keys * Throttle.KeyRate * dt + stick * Throttle.StickRate * dt + input.MouseWheel * Throttle.WheelStep;
    }

    /// <summary>A stick axis with the dead zone cut out and the rest rescaled to reach 1 again.</summary>
    public float StickValue(float raw)
    {
        var dead = Tilt.StickDeadZone;
        var magnitude = MathF.Abs(raw);
        if (magnitude <= dead || dead >= 1f)
            return 0f;
        return MathF.Sign(raw) * MathF.Min(1f, (magnitude - dead) / (1f - dead));
    }

    public sealed class Binding
    {
        public Key[] Keys { get; init; } = [];
        public PadButton[] Buttons { get; init; } = [];
        public PadAxis[] Axes { get; init; } = [];
    }

    private sealed class BindingsFile
    {
        [JsonPropertyName("_about")]
        public string? About { get; init; }

        public Dictionary<ControlAction, Binding> Actions { get; init; } = [];
        public TiltDeviceSettings Tilt { get; init; } = new();
        public ThrottleInputSettings Throttle { get; init; } = new();
    }
}

/// <summary>The virtual tilt sensor: degrees, degrees per second, seconds, pixels as stated.</summary>
public sealed record TiltDeviceSettings
{
    /// <summary>Lean of the keys, degrees per second.</summary>
    public float LeanRate { get; init; } = 9f;

    /// <summary>Lean of one tap of a nose key, however short, degrees; a longer hold leans at <see cref="LeanRate"/>.</summary>
    public float KeyTapLean { get; init; } = 3f;

    /// <summary>Farthest the device leans from its neutral angle, degrees.</summary>
    public float LeanLimit { get; init; } = 80f;

    /// <summary>Sideways acceleration at full tilt, in g.</summary>
    public float SidewaysMax { get; init; } = 0.7f;

    /// <summary>Every source is smoothed over this many seconds: passengers feel the jerk.</summary>
    public float SmoothTime { get; init; } = 0.35f;

    /// <summary>Degrees of lean for a mouse drag over the screen's height.</summary>
    public float MouseLeanPerScreenHeight { get; init; } = 180f;

    /// <summary>Fraction of the screen's width a drag takes to reach full sideways tilt.</summary>
    public float MouseSidewaysScreenFraction { get; init; } = 0.1f;

    public float StickDeadZone { get; init; } = 0.1f;

    /// <summary>Lean of a fully pushed stick, degrees per second.</summary>
    public float StickLeanRate { get; init; } = 12f;

    /// <summary>A pad trigger counts as held beyond this.</summary>
    public float TriggerThreshold { get; init; } = 0.5f;
}

/// <summary>Throttle lever moves: per second for keys and stick, per notch for the wheel (lever fraction 0-1).</summary>
public sealed record ThrottleInputSettings
{
    public float KeyRate { get; init; } = 0.5f;
    public float StickRate { get; init; } = 0.5f;
    public float WheelStep { get; init; } = 0.05f;
}
