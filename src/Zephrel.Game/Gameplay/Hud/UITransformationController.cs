/*
 * Computes the position and scale of the cockpit HUD from tilt, weather and airspeed.
 * UpdateUIPanning works on its own and places the panel anew at each call. UpdateScaleEffect first
 * advances the running zoom event, multiplies it with the two airspeed zooms, smooths the product
 * and writes it to the listed objects. StartScaleEffectBehaviour only sets up an event, which
 * later updates play out. The event and the smoothing advance by the frame time, so
 * UpdateScaleEffect belongs in a frame once.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight;

namespace Zephrel.Game.Gameplay;

/// <summary>
/// Moves and zooms the cockpit HUD: pans the cockpit panel with the tilt and shakes it with the weather in the
/// cockpit view, and scales a set of HUD objects with the airspeed and with short zoom events.
/// </summary>
public sealed class UITransformationController : Component
{
    private float currentScale = 1f;
    private float scaleExtraFactor = 1f;
    private float currentScaleExtraFactor = 1f;
    /// <summary>
    /// False while the event heads for its scale, true once that was reached and the factor is on
    /// its way back to 1.
    /// </summary>
    private bool extraEffectIsFading;
    private float transitionTime;
    /// <summary>
    /// Working state of SmoothDamp, which has to survive from frame to frame; resetting it
    /// mid-flight would make the zoom jerk.
    /// </summary>
    private float scaleVelocity;

    public Widget? PanelPanning { get; set; }

    /// <summary>Allowed panel position per axis (min, max), design units.</summary>
    public Vector2 PanningRangeHorizontal { get; set; } = new(-40f, 40f);
    public Vector2 PanningRangeVertical { get; set; } = new(-30f, 30f);
    /// <summary>
    /// Design units per unit of tilt. Tilt is clamped to 0.8, so 30 moves the panel by up to 24,
    /// and a full shake of 6 brings that to 30, the vertical limit.
    /// </summary>
    public float PanningMultiplier { get; set; } = 30f;

    /// <summary>Largest random shake per axis at full weather shake, design units.</summary>
    public Vector2 ShakeMaxOffset { get; set; } = new(6f, 6f);

    /// <summary>
    /// The x and y scale of these objects is overwritten at each update and z is set to 1, so a
    /// scale of their own would be lost.
    /// </summary>
    public List<Transform> ScaleEffectObjects { get; } = [];
    /// <summary>Airspeed bands (low, high) of the shrinking and the enlarging zoom, km/h; set from the aircraft.</summary>
    public Vector2 ScaleEffectMinVelocityOffset { get; set; } = new(90f, 170f);
    public Vector2 ScaleEffectMaxVelocityOffset { get; set; } = new(260f, 320f);
    public float ScaleEffectUnderLowLimit { get; set; } = 0.96f;
    public float ScaleEffectOverHighLimit { get; set; } = 1.04f;

    public Vector2 TargetTransitionTime { get; set; }
    public float CurrentScale => currentScale;
    public float DesiredScale { get; private set; } = 1f;

    public float ScaleExtraFactor
    {
        get => scaleExtraFactor;
        // Restarts the run with the transition times already in place; StartScaleEffectBehaviour
        // replaces those too.
        set
        {
            scaleExtraFactor = value;
            extraEffectIsFading = false;
            transitionTime = 0f;
        }
    }

    public float CurrentScaleExtraFactor => currentScaleExtraFactor;

    public void SetupAirplaneSpeedOffsets(AirplaneController airplane)
    {
        ScaleEffectMinVelocityOffset = airplane.CockpitScaleMinSpeedOffset;
        ScaleEffectMaxVelocityOffset = airplane.CockpitScaleMaxSpeedOffset;
    }

    public void UpdateUIPanning(Vector3 acceleration, float neutralPitchAngle, float weatherShake, float maxWeatherShake)
    {
        if (!PanelPanning.Exists())
            return;
        var shake = ShakeMaxOffset;
        // A shake above the maximum skips the scaling and keeps the full offset, so ShakeMaxOffset
        // is never exceeded.
        if (weatherShake <= maxWeatherShake && maxWeatherShake > 0f)
            shake *= weatherShake / maxWeatherShake;
        var random = World.Current.Random;
        float r1 = random.Value, r2 = random.Value;
        var ax = Math.Clamp(acceleration.X, -0.8f, 0.8f);
        var yf = TiltMath.GetAxisYFactor(Math.Clamp(acceleration.Y, -0.8f, 0.8f), acceleration.Z, neutralPitchAngle);
        // 2 * s * r - s spreads a random value from 0 to 1 over -s to s. With s = 6, r1 = 0.75 and
        // ax = 0.5 the shake is 3 and the tilt 15, so x is -18.
        var x = Math.Clamp(-(2f * shake.X * r1 - shake.X + ax * PanningMultiplier), PanningRangeHorizontal.X, PanningRangeHorizontal.Y);
        var y = Math.Clamp(2f * shake.Y * r2 - shake.Y + Mathx.Lerp(-0.8f, 0.8f, yf) * PanningMultiplier, PanningRangeVertical.X, PanningRangeVertical.Y);
        PanelPanning.Transform.LocalPosition = new Vector3(x, y, PanelPanning.Transform.LocalPosition.Z);
    }

    /// <summary>
    /// An event that arrives during another replaces it and starts from the factor reached so far,
    /// so the scale does not jump.
    /// </summary>
    public void StartScaleEffectBehaviour(UIScaleEventConfig? config)
    {
        if (config == null)
            return;
        TargetTransitionTime = config.TransitionTime;
        extraEffectIsFading = false;
        transitionTime = 0f;
        scaleExtraFactor = config.Scale;
    }

    public void UpdateScaleEffect(bool visible, float speed)
    {
        UpdateScaleExtra();
        var target = GetScaleValueMin(speed) * GetScaleValueMax(speed) * currentScaleExtraFactor;
        DesiredScale = target;
        UpdateCurrentScale(target);
        // While hidden, the objects rest at 1 but the smoothing above goes on, so the zoom is up
        // to date when they show again.
        var s = visible ? currentScale : 1f;
        foreach (var item in ScaleEffectObjects)
            item.LocalScale = new Vector3(s, s, 1f);
    }

    /// <summary>
    /// Speeds outside the band take the scale of its nearer end; 130 in a band of 90 to 170 is
    /// halfway, so 0.96 to 1 gives 0.98. Equal ends return lowScale and avoid a division by zero.
    /// The low end must not exceed the high one, or Math.Clamp throws.
    /// </summary>
    public static float GetScaleValue(float v, Vector2 range, float lowScale, float highScale) =>
        range.Y == range.X ? lowScale : Mathx.Lerp(lowScale, highScale, (Math.Clamp(v, range.X, range.Y) - range.X) / (range.Y - range.X));

    public float GetScaleValueMin(float v) => GetScaleValue(v, ScaleEffectMinVelocityOffset, ScaleEffectUnderLowLimit, 1f);

    public float GetScaleValueMax(float v) => GetScaleValue(v, ScaleEffectMaxVelocityOffset, 1f, ScaleEffectOverHighLimit);

    /// <summary>Runs a zoom event out to its scale and back to 1; the return continues the same time count.</summary>
    public void UpdateScaleExtra()
    {
        if (MathF.Abs(currentScaleExtraFactor - scaleExtraFactor) < 1e-3f && !extraEffectIsFading)
        {
            extraEffectIsFading = true;
            scaleExtraFactor = 1f;
        }
        // A target of 1 means the way back, which uses the backward time in Y.
        var t = MathF.Abs(scaleExtraFactor - 1f) < 1e-3f ? TargetTransitionTime.Y : TargetTransitionTime.X;
        if (t <= 0f)
        {
            currentScaleExtraFactor = 1f;
            return;
        }
        // Blends from the current value, not from the start, so it speeds up. Towards 1.05 in 0.5
        // s with frames of 0.02 s, the factor goes 1, 1.002, 1.00584.
        currentScaleExtraFactor = Mathx.Lerp(currentScaleExtraFactor, scaleExtraFactor, transitionTime / t);
        transitionTime += World.Current.Time.FrameDelta;
    }

    public void UpdateCurrentScale(float target) =>
        currentScale = Mathx.SmoothDamp(currentScale, target, ref scaleVelocity, 0.1f, World.Current.Time.FrameDelta);
}
