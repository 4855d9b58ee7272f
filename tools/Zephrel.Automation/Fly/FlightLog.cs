/*
 * Turns a mission's settings and a running flight into single lines of text for reading, not for
 * parsing back. Describe works from the mission alone, while Every builds a callback that looks at
 * the hub on each call and passes a line to the given writer when one is due. Both format with the
 * invariant culture, so decimals keep their point on any machine.
 */
using System.Globalization;
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Flight.Hub;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Missions;

namespace Zephrel.Tools.Fly;

/// <summary>Plain-text descriptions of a mission and of a flight in progress, for a developer reading along.</summary>
public static class FlightLog
{
    /// <summary>
    /// Damage and weather may be null; their values then print as nothing while the labels stay.
    /// </summary>
    public static string Describe(MissionConfigs mission)
    {
        var d = mission.Damage;
        var w = mission.Weather;
        return string.Create(CultureInfo.InvariantCulture,
            $"mission {mission.Scenario.Name}/{mission.Scenario.AirstripName}/{mission.Scenario.GlidepathName} {mission.LicenseSet} {mission.DifficultyLevelSet} " +
            $"passengers {mission.Passengers} exam {mission.IsLicenseMission}; failures gear {d?.Gear} flaps {d?.Flaps} engine {d?.EngineTorqueAngleRangeMin}-{d?.EngineTorqueAngleRangeMax} at {mission.EngineFailureDistance:0.00} " +
            $"path {d?.PathTriggerRangeMin}-{d?.PathTriggerRangeMax} x{mission.TriggerTimes} altitude {d?.AltitudeIndicator} pitch {d?.PitchDisplay} roll {d?.RollDisplay}; " +
            $"wind {mission.WindMagnitudeMax:0.#} turbulence {mission.TurbulenceMagnitudeMax:0.#} weather {w?.WeatherTagSet}; flaps at {mission.FlapsDistance:0.00} gear at {mission.GearDistance:0.00}");
    }

    /// <summary>
    /// Starts with a space because it is appended straight to the status line, and is empty when
    /// there is no view.
    /// </summary>
    private static string Seen(CockpitView? v) => v == null ? "" : string.Create(CultureInfo.InvariantCulture,
        $" seen trail side={v.TrailSide:0} angle={v.TrailAngle:0.0} slope={v.TrailSlope:0.0} above={v.TrailAbove:0} runway side={v.RunwaySide:0} angle={v.RunwayAngle:0.0} ahead={v.RunwayAhead:0} climb={v.ClimbRate:0.0}");

    /// <summary>A frame callback that writes a status line every <paramref name="seconds"/> of game time.</summary>
    public static Action<GameplayController> Every(float seconds, Action<string> write, Func<CockpitView?>? view = null)
    {
        // Captured by the callback, so each call to Every keeps its own schedule and the first
        // line is due at once.
        var next = 0f;
        return hub =>
        {
            var now = World.Current.Time.Now;
            // Without an aircraft the schedule does not move, so the line is written on the first
            // call that finds one.
            if (now < next || hub.AirplaneController is not { } a)
                return;
            // Counted from this call, not from the missed due time: with 2 seconds, a line written
            // at 2.03 makes the next due at 4.03, and a long gap brings no burst of lines.
            next = now + seconds;
            var path = hub.GlidepathController;
            var point = path?.IndexOf(a.Navigator()?.CurrentPathPoint) ?? -1;
            var eye = a.CameraParentInternal.Position;
            // The eye's position in the runway's own axes, or in world axes when there is no
            // runway.
            var local = hub.AirstripController?.Transform.InverseTransformPoint(eye) ?? eye;
            var hud = hub.InGameUIController as ICockpitReadout;
            // The arrow carries the direction and is negated, so a height offset of 12 with arrow
            // -1 reads 12, too high.
            var heightOffset = hud == null ? 0 : hud.HeightOffset * -hud.HeightArrow;
            var speedOffset = hud == null ? 0 : hud.SpeedOffset * -hud.SpeedArrow;
            write(string.Create(CultureInfo.InvariantCulture,
                $"t={now:0} runway x={local.X:0} y={local.Y:0} z={local.Z:0} speed={a.SpeedInKmH:0} pitch={a.PitchValue} roll={a.RollValue} " +
                $"grounded={a.IsGrounded} gear={a.IsGearDown} flaps={a.FlapsEnabled} point={point}/{path?.CheckPoints.Count} throttle={a.ThrottleValue:0.00} mass={a.AircraftBody.Mass:0} hud height={heightOffset} speed={speedOffset} assist={a.AutopilotActive}{Seen(view?.Invoke())}"));
        };
    }
}
