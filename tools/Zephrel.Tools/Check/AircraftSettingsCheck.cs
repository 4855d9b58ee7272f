using Zephrel.Game.Flight;
using Zephrel.Game.Gameplay;
using Zephrel.Scenes;

namespace Zephrel.Tools;

/// <summary>
/// The five aircraft's designer numbers and the key bindings: every file reads without unknown fields, every runway
/// surface has its ground row, and the numbers the flight divides by or scales with are in range.
/// </summary>
public sealed class AircraftSettingsCheck : IContentCheck
{
    public string Name => "aircraft settings and key bindings";

    public IEnumerable<string> Run(ContentCheckContext context)
    {
        var breaches = new List<string>();
        foreach (var letter in AircraftScenes.Letters)
        {
            var path = AircraftSettings.PathOf(letter);
            AircraftSettings settings;
            try
            {
                settings = AircraftSettings.Load(context.Content, letter);
            }
            catch (Exception e) when (e is InvalidDataException or FileNotFoundException)
            {
                breaches.Add(e.Message);
                continue;
            }
            foreach (var problem in Problems(settings))
                breaches.Add($"{path}: {problem}");
        }
        try
        {
            InputBindings.Parse(context.Content.ReadText(InputBindings.ContentPath) ?? throw new InvalidDataException($"{InputBindings.ContentPath}: missing"));
        }
        catch (InvalidDataException e)
        {
            breaches.Add(e.Message);
        }
        return breaches;
    }

    public static IEnumerable<string> Problems(AircraftSettings s)
    {
        foreach (var terrain in new[] { TerrainTypeSet.Asphalt, TerrainTypeSet.Dirt, TerrainTypeSet.Water })
            if (!Array.Exists(s.Ground.Terrains, r => r.Terrain == terrain))
                yield return $"ground.terrains: no row for {terrain}, so brakes and reverse have nothing to scale on it";
        if (s.Body.InitialMass <= 0f)
            yield return "body.initialMass: must be above 0";
        if (s.Body.Engines.Length < 2 || Array.Exists(s.Body.Engines, e => e.Length != 3))
            yield return "body.engines: needs at least two points of three numbers";
        if (s.Speeds.Landing <= 0f || s.Speeds.TakeOff < s.Speeds.Landing)
            yield return "speeds: the take-off speed must be at least the landing speed, and both above 0";
        if (s.Engines.ForceModule <= 0f)
            yield return "engines.forceModule: must be above 0, or the velocity never follows the nose";
        if (s.Controls.ElevatorRangeScale != 1f)
            yield return "controls.elevatorRangeScale: must be 1, or the neutral tilt no longer means level flight";
        if (s.Mass.StallMassThreshold > s.Mass.MaxSpeedMassMultiplier)
            yield return "mass.stallMassThreshold: above maxSpeedMassMultiplier, so the aircraft can never stall";
        if (s.Assist.SpeedDeltaReference <= 0f || s.Assist.InvalidityDistanceBase <= 0f || s.Assist.ValidityDistanceLanding <= 0f)
            yield return "assist: speedDeltaReference, invalidityDistanceBase and validityDistanceLanding divide; they must be above 0";
        if (s.Assist.InvalidityDistanceBase >= s.Assist.ValidityDistanceLanding)
            yield return "assist: the hand-back distance must be below the engage distance";
        if (s.Camera.CockpitScaleMinSpeedOffset is not [var slowLow, var slowHigh] || s.Camera.CockpitScaleMaxSpeedOffset is not [var fastLow, var fastHigh]
            || !(0f <= slowLow && slowLow < slowHigh && slowHigh <= fastLow && fastLow < fastHigh))
            yield return "camera: the cockpit zoom's bands must be two airspeeds each, in km/h, rising from the slow band's bottom to the fast band's top";
        else if (slowHigh > s.Speeds.Landing || fastLow < s.Speeds.TakeOff)
            yield return "camera: the cockpit zoom's bands must leave the approach's speeds, from the landing to the take-off speed, at full size";
    }
}
