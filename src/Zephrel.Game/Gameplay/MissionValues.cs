using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Gameplay;

/// <summary>The designer numbers of the mission scene's judges, runway lights and check points (gameplay/mission.json).</summary>
public sealed record MissionValues
{
    public const string ContentPath = "gameplay/mission.json";

    public ApproachValues Approach { get; init; } = new();
    public GameOverValues GameOver { get; init; } = new();
    public ScoreValues Score { get; init; } = new();

    /// <summary>Seconds of the end fade.</summary>
    public float FadeSeconds { get; init; } = 1.5f;
    public CheckPointValues CheckPoint { get; init; } = new();

    /// <summary>Metres from the camera within which a path hint is not drawn: one passing that close would sweep
    /// across the whole view.</summary>
    public float HintHiddenWithin { get; init; } = 120f;

    /// <summary>Rows of lights per runway type, positions in runway units.</summary>
    public Dictionary<AirstripTypeSet, List<LightRowValues>> RunwayLights { get; init; } = [];

    public static MissionValues Load(IContentSource content) => ContentJson.Load<MissionValues>(content, ContentPath);

    /// <summary>The light layout of every runway type, worked out for a runway of <paramref name="runwaySize"/>
    /// (metres: x width, z length), so that rows given in metres keep their spacing on every length.</summary>
    public List<AirstripTypeConfigsSet> LightLayouts(Vector3 runwaySize)
    {
        var list = new List<AirstripTypeConfigsSet>();
        foreach (var (type, rows) in RunwayLights)
        {
            var set = new AirstripTypeConfigsSet { airstripTypeSet = type };
            foreach (var row in rows)
                row.AddTo(set.airstripLightConfigs, runwaySize);
            list.Add(set);
        }
        return list;
    }

    public void ApplyTo(LandingCoordinator landing)
    {
        landing.IdealHeightOffset = Approach.IdealHeightOffset;
        landing.IdealSpeedOffset = Approach.IdealSpeedOffset;
        landing.SpeedOffsetLimit = Approach.SpeedOffsetLimit;
        landing.MassSpeedMinOffset = Approach.MassSpeedMinOffset;
        landing.MassSpeedMaxOffset = Approach.MassSpeedMaxOffset;
        landing.AltitudeOrderConfigs.Clear();
        foreach (var callout in Approach.AltitudeCallouts)
            landing.AltitudeOrderConfigs.Add(new AltitudeOrderConfigs { altitudeValue = callout.Altitude, altitudeMessageSet = callout.Message });
    }

    public void ApplyTo(GameOverCoordinator judge)
    {
        judge.AirplaneCrashOffset = GameOver.AirplaneCrashOffset;
        judge.ReturnToGlidepathOffset = GameOver.ReturnToGlidepathOffset;
        judge.FollowGlidepathOffset = GameOver.FollowGlidepathOffset;
        judge.PathWarningSeconds = GameOver.PathWarningSeconds;
    }
}

public sealed record ApproachValues
{
    /// <summary>Metres.</summary>
    public int IdealHeightOffset { get; init; } = 20;

    /// <summary>km/h.</summary>
    public int IdealSpeedOffset { get; init; } = 15;
    public float SpeedOffsetLimit { get; init; } = 40f;
    public float MassSpeedMinOffset { get; init; } = 10f;
    public float MassSpeedMaxOffset { get; init; } = 45f;

    /// <summary>Ascending by altitude, in the HUD's altitude unit.</summary>
    public List<CalloutValues> AltitudeCallouts { get; init; } = [];
}

public sealed record CalloutValues(float Altitude, InGameMessageSet Message);

public sealed record GameOverValues
{
    /// <summary>Metres from the path.</summary>
    public float AirplaneCrashOffset { get; init; } = 150f;
    public float ReturnToGlidepathOffset { get; init; } = 100f;
    public float FollowGlidepathOffset { get; init; } = 50f;

    /// <summary>Seconds a warning shows before the path fails the flight.</summary>
    public float PathWarningSeconds { get; init; } = 3f;
}

public sealed record ScoreValues
{
    /// <summary>Seconds the panic level takes to fall to 0 after touchdown.</summary>
    public float ResetPanicLevelTime { get; init; } = 10f;
}

/// <summary>The check point's trigger box, metres: wide and tall enough for any excursion short of failure, thin along the path.</summary>
public sealed record CheckPointValues
{
    public float Width { get; init; } = 400f;
    public float Height { get; init; } = 400f;
    public float Thickness { get; init; } = 4f;
}
