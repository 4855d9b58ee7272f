/*
 * Writes flight values to the HUD's gauges. Numbers are converted to the chosen unit, rounded,
 * then passed to cached text helpers that touch the label only when the shown number changes or
 * the label is empty. Colours are replaced while the widget's own alpha is kept, so fades and view
 * switches are not undone. The wind arrow, the sight and the panic bar carry state from one call
 * to the next, so their result depends on earlier calls as well as on the arguments.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Flight.Weather;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Gameplay.Hud.View;

/// <summary>The gauges: numbers as plain integers (no unit, no grouping), band colours, attitude, wind, panic bar.</summary>
public sealed partial class InGameUIController
{
    // Shown numbers are cached so a label's text is formatted only when its number changes.
    private readonly NumberText speedText = new();
    private readonly NumberText heightText = new();
    private readonly NumberText pathOffsetText = new();
    private readonly NumberText speedOffsetText = new();
    private readonly NumberText windText = new();
    private readonly NumberText throttleText = new("%");
    /// <summary>
    /// The sign is passed separately and the number is printed without its own, so the caller
    /// decides what a positive angle looks like.
    /// </summary>
    private readonly AngleText pitchText = new();
    private readonly AngleText rollText = new();

    /// <summary>
    /// Rounding comes after the conversion, so the cache compares what is really shown: at a ratio
    /// of 2, speeds of 10.3 and 10.4 both give 21 and the text is formatted once.
    /// </summary>
    public void UpdateSpeedLabel(float speed) => speedText.Show(SpeedLabel, Mathx.RoundToInt(SpeedMeasurementUnit.RatioWithDefaultUnit * speed));

    public void UpdateHeightLabel(float height) => heightText.Show(HeightLabel, Mathx.RoundToInt(AltitudeMeasurementUnit.RatioWithDefaultUnit * height));

    public void UpdateHeightOffsetLabel(int heightOffset) =>
        pathOffsetText.Show(PathOffsetLabel, Mathx.RoundToInt(AltitudeMeasurementUnit.RatioWithDefaultUnit * heightOffset));

    /// <summary>
    /// The label shows the converted offset, but the colour is taken from the unconverted one, so
    /// speedOffsetLimit must be in the default unit and the colour does not change with the
    /// player's choice.
    /// </summary>
    public void UpdateSpeedOffsetLabel(int speedOffset, float speedOffsetLimit)
    {
        speedOffsetText.Show(SpeedOffsetLabel, Mathx.RoundToInt(SpeedMeasurementUnit.RatioWithDefaultUnit * speedOffset));
        if (SpeedBackground.Exists())
            SpeedBackground.Color = BandColor(speedOffset, speedOffsetLimit).WithAlpha(SpeedBackground.Alpha);
    }

    public void UpdateHeightHint(float verticalOffset, float limit)
    {
        if (HeightBackground.Exists())
            HeightBackground.Color = BandColor(verticalOffset, limit).WithAlpha(HeightBackground.Alpha);
    }

    /// <summary>Green to yellow over the first third of the limit, yellow to red over the second, red beyond.</summary>
    public Color BandColor(float offset, float limit)
    {
        // With a limit of 30 the first band ends at 10, so an offset of 5 is halfway from green to
        // yellow, and anything above 20 is red. The offset is compared as given, without taking
        // its absolute value, so callers must pass a magnitude if both directions are to count.
        var third = limit / 3f;
        if (offset <= third)
            return Color.Lerp(GreenHUD, YellowHUD, third > 0 ? offset / third : 1f);
        if (offset <= 2f * third)
            return Color.Lerp(YellowHUD, RedHUD, offset / (2f * third));
        return RedHUD;
    }

    public void EnableHeightHints(bool up, bool down) => heightHints.Show(up, down);
    public void EnableSpeedHints(bool up, bool down) => speedHints.Show(up, down);
    public void EnableHeightArrow(bool up, bool down) => heightArrows.Show(up, down);
    public void EnableSpeedArrow(bool up, bool down) => speedArrows.Show(up, down);

    /// <summary>
    /// The picture turns about its own Z axis by the aircraft's X rotation, while the number comes
    /// from PitchValue.
    /// </summary>
    public void UpdatePitchDisplay(AirplaneController airplane)
    {
        if (PitchDisplayPlane.Exists())
            PitchDisplayPlane.Transform.LocalEulerAngles = new Vector3(0, 0, airplane.LocalRotationX);
        // A nose-down pitch (positive angle) reads with a minus sign.
        pitchText.Show(PitchLabel, airplane.PitchValue, airplane.PitchValue > 0 ? "-" : airplane.PitchValue < 0 ? "+" : "");
    }

    public void UpdateRollDisplay(AirplaneController airplane)
    {
        if (RollDisplayPlane.Exists())
            RollDisplayPlane.Transform.LocalEulerAngles = new Vector3(0, 0, airplane.LocalRotationZ);
        rollText.Show(RollLabel, airplane.RollValue, airplane.RollValue != 0 ? "+" : "");
    }

    /// <summary>The wind arrow turns toward the wind in the aircraft's frame; the fan spins with its strength.</summary>
    public void UpdateWindIndicator(WeatherController? weather, AirplaneController airplane)
    {
        if (weather == null)
            return;
        var intensity = weather.WindActualIntensity;
        // In a wind that rounds to 0, or without a wind zone, the target stays 0 and the arrow
        // drifts back to its rest position.
        var target = 0f;
        if (Mathx.RoundToInt(intensity) != 0 && weather.WindZone.Exists())
        {
            // The wind's direction is brought into the aircraft's own axes first, so the arrow
            // also turns when only the aircraft does; of the resulting rotation only the heading
            // is used.
            var local = airplane.Transform.InverseTransformDirection(weather.WindZone.Transform.Forward);
            target = Euler.FromQuaternion(Mathx.LookRotation(local, Vector3.UnitY)).Y;
        }
        // The arrow covers part of the remaining angle each frame: with a frame of 0.02 s the
        // share is 0.014, so a gap of 90 degrees closes by 1.26.
        var angle = LerpAngle(lastWindIndicatorRotationZ, target, World.Current.Time.FrameDelta * 0.7f);
        if (WindIndicator.Exists())
            WindIndicator.Transform.LocalEulerAngles = new Vector3(0, 0, -angle);
        // The angle is kept without the minus sign used for display, because the next step
        // compares it with an unsigned-flipped target.
        lastWindIndicatorRotationZ = angle;
        windText.Show(WindSpeedLabel, Mathx.RoundToInt(intensity * 3.6f * WindMeasurementUnit.RatioWithDefaultUnit));
        if (WindFan.Exists())
            WindFan.Transform.Rotate(new Vector3(0, 0, intensity * 1.5f * 3f * World.Current.Time.FrameDelta));
    }

    /// <summary>Levels 0-6 light nothing, 7-12 fill the bar in the middle colour, 13-18 fill it again in the high one.</summary>
    public void UpdatePanicDisplay(AudioSource? panicSource, int panicLevel)
    {
        var n = PanicIndicators.Count;
        // Both colour rounds map to 0 to 6: level 9 gives 3, level 12 gives 6, level 13 gives 7
        // and so 1, level 18 gives 12 and so 6. The clamp holds levels below 6 at 0 and levels
        // above 18 at 6.
        var a = panicLevel - 6;
        if (a > 6)
            a -= 6;
        a = Math.Clamp(a, 0, 6);
        // The six steps are spread over however many segments there are: with 12 segments, step 3
        // lights 6. An empty list lights none.
        var lit = Mathx.RoundToInt(a / 6f * n);
        var high = panicLevel >= 13;
        // The pulse quickens with panic: 2 at level 0, 6 at level 9, 10 at level 18.
        var f = Mathx.Lerp(2f, 10f, panicLevel / 18f);
        var t = World.Current.Time.Now;
        for (var i = 0; i < n; i++)
        {
            var segment = PanicIndicators[i];
            var on = i < lit;
            // In the high round the unlit segments keep the middle look, so the second fill runs
            // over a bar that is already full.
            segment.SpriteName = high ? (on ? HighPanicSpriteName : MidPanicSpriteName) : (on ? MidPanicSpriteName : LowPanicSpriteName);
            segment.Color = (high ? (on ? HighPanicColor : MidPanicColor) : (on ? MidPanicColor : LowPanicColor)).WithAlpha(segment.Alpha);
            // Each segment's height swings between 0.8 and 1; adding the index shifts the phase,
            // so the pulse travels along the bar.
            segment.Transform.LocalScale = new Vector3(1f, 1f - 0.2f * MathF.Abs(MathF.Sin(f * (t + i))), 1f);
        }
        if (lit != lastPanicIndex && panicSource != null && AudioController.MainController is { } audio)
            audio.PlayAudioSample(lit > lastPanicIndex ? AudioSampleSet.FearFactorMore : AudioSampleSet.FearFactorLess, panicSource, false);
        // Stored even when no sound could be played, so a change missed for lack of a source is
        // not announced later.
        lastPanicIndex = lit;
    }

    /// <summary>The lever read-out: "30%", the lever shrinking, rising and darkening with the throttle.</summary>
    public void UpdateThrottleUI(int percentage)
    {
        throttleText.Show(ThrottlePercentageLabel, percentage);
        if (!ThrottleSprite.Exists())
            return;
        // At 0 the lever has full size, at 100 it is 0.7 of it, raised by 45 from the pivot. The
        // position is computed from the pivot each time, so repeated calls do not add up.
        var s = 1f - 0.003f * percentage;
        ThrottleSprite.Transform.LocalScale = new Vector3(s, s, 1f);
        if (ThrottleThumbPivot.Exists())
            ThrottleSprite.Transform.LocalPosition = ThrottleThumbPivot.Transform.LocalPosition + new Vector3(0, 0.003f * percentage * 150f, 0);
        ThrottleSprite.Color = Color.Lerp(Color.White, new Color(0.1f, 0.1f, 0.1f), percentage / 100f).WithAlpha(ThrottleSprite.Alpha);
    }

    /// <summary>
    /// Math.Clamp throws when its lower bound exceeds the upper, so SightXOffset and SightYOffset
    /// must not be negative.
    /// </summary>
    public void UpdateSight(AirplaneController? airplane, Vector3 acceleration)
    {
        var cx = Math.Clamp(10f * acceleration.X, -SightXOffset, SightXOffset);
        var cy = Math.Clamp(10f * acceleration.Y, -SightYOffset, SightYOffset);
        // The factor is the share of the old position kept per call: at 0.9 a target of 10 gives
        // 1, then 1.9. No frame time enters, so the speed of the cross depends on how often this
        // is called.
        sightXCurrent = sightXCurrent * SightXFactor + cx * (1f - SightXFactor);
        sightYCurrent = sightYCurrent * SightYFactor + cy * (1f - SightYFactor);
        if (SightCross.Exists())
            SightCross.Transform.LocalPosition = new Vector3(sightXCurrent, sightYCurrent, 0);
    }

    /// <summary>The cockpit frame brightens as the aircraft turns across the sunlight.</summary>
    public void UpdateCockpitLight(Transform airplane, Vector3 lightForward)
    {
        // Flying along the light, toward or away from it, gives the dark colour, and flying square
        // to it the light one. Both directions must have unit length for the blend to span the
        // full range.
        if (Cockpit.Exists())
            Cockpit.Color = Color.Lerp(CockpitColorDark, CockpitColorLight, 1f - MathF.Abs(Vector3.Dot(airplane.Forward, lightForward))).WithAlpha(Cockpit.Alpha);
    }

    /// <summary>
    /// Goes the shorter way round, so from 350 to 10 it adds up to 20 instead of taking off 340.
    /// The clamp on t stops a very long frame from overshooting the target.
    /// </summary>
    private static float LerpAngle(float from, float to, float t) => from + Mathx.DeltaAngle(from, to) * Mathx.Clamp01(t);
}
