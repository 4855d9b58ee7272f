namespace Zephrel.Desktop.Input;

/// <summary>Turns a raw stick or trigger reading into what the game should see.</summary>
public static class StickShaping
{
    /// <summary>Readings this close to the centre count as rest.</summary>
    public const float DeadZone = 0.1f;

    /// <summary>Zero inside the dead zone, then rising from 0 at its edge to ±1 at full travel, so no step is felt.</summary>
    public static float Stick(float raw)
    {
        var magnitude = MathF.Abs(raw);
        if (float.IsNaN(raw) || magnitude <= DeadZone)
            return 0f;
        return MathF.CopySign(MathF.Min(1f, (magnitude - DeadZone) / (1f - DeadZone)), raw);
    }

    /// <summary>A trigger read from -1 (released) to 1 (pulled) becomes 0 to 1, with the same dead zone at rest.</summary>
    public static float Trigger(float raw)
    {
        if (float.IsNaN(raw))
            return 0f;
        var pulled = Math.Clamp((raw + 1f) * 0.5f, 0f, 1f);
        return pulled <= DeadZone ? 0f : (pulled - DeadZone) / (1f - DeadZone);
    }
}
