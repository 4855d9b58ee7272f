using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Flight.Hub;
using Zephrel.Game.Gameplay;

namespace Zephrel.Tools.Fly;

/// <summary>
/// Reads the approach assist's state after each physics step for traces and flight results: engaged, warning,
/// and where the aircraft lies from the path's ideal point; keeps every hand-back.
/// </summary>
public sealed class AssistWatch
{
    private readonly GameplayController hub;
    private AirplaneAutopilotController? assist;
    private bool wasEngaged;

    public AssistWatch(GameplayController hub) => this.hub = hub;

    public bool Engaged { get; private set; }
    public bool Warning { get; private set; }

    /// <summary>Aircraft height over the ideal point, metres.</summary>
    public float HeightOffset { get; private set; }

    /// <summary>Aircraft to the right of the ideal point across the path, metres.</summary>
    public float SideOffset { get; private set; }

    public float Distance { get; private set; }

    public List<HandBack> HandBacks { get; } = [];

    public void Step(AirplaneController airplane)
    {
        if (!assist.Exists())
            assist = hub.GameObject.GetComponentInChildren<AirplaneAutopilotController>(includeInactive: true);
        if (assist == null)
            return;
        Engaged = assist.Valid;
        Warning = assist.Warning;
        var ideal = assist.IdealPosition;
        var offset = airplane.Position() - ideal;
        HeightOffset = offset.Y;
        SideOffset = airplane.Navigator()?.CurrentPathPoint is { } point ? Vector3.Dot(offset, point.Transform.Right) : 0f;
        Distance = assist.DistanceFromIdealPosition;
        if (wasEngaged && !Engaged)
            HandBacks.Add(new HandBack(World.Current.Time.Now, Distance, assist.InvalidityDistance, HeightOffset, SideOffset, airplane.IsGrounded));
        wasEngaged = Engaged;
    }

    /// <summary>One hand-back: when, how far from the ideal point against the hand-back distance, and where.</summary>
    public sealed record HandBack(float Time, float Distance, float Limit, float Height, float Side, bool Grounded);
}
