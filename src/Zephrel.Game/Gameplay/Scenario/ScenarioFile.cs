using System.Numerics;

namespace Zephrel.Game.Gameplay;

/// <summary>A named object placed in world space: position in metres, orientation as Euler angles in degrees.</summary>
public readonly record struct ScenarioPose(string Name, Vector3 Position, Vector3 Rotation);

public sealed record ScenarioCurve(ScenarioPose Pose, IReadOnlyList<ScenarioPose> Points);

public sealed record ScenarioGlidepath(string Name, IReadOnlyList<ScenarioCurve> Curves);

/// <summary>One runway of a scenario file with the glide paths that lead to it.</summary>
public sealed record ScenarioAirstrip(
    ScenarioPose Pose,
    Vector3 ColliderSize,
    TerrainTypeSet Terrain,
    AirstripTypeSet Type,
    IReadOnlyList<ScenarioGlidepath> Glidepaths);
