using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>Runway-local metres to world points: x across (right of the landing direction), z along from the centre.</summary>
public readonly struct RunwayFrame(RunwayGeometry runway)
{
    private readonly Vector3 centre = runway.Position;
    private readonly Vector3 forward = runway.Forward;
    private readonly Vector3 right = runway.Right;

    public RunwayGeometry Runway { get; } = runway;

    public Vector3 At(float x, float z, float lift = 0) => centre + right * x + forward * z + Vector3.UnitY * lift;

    /// <summary>A flat rectangle from (x0, z0) to (x1, z1), facing up.</summary>
    public void Rect(MeshBuilder mesh, float x0, float z0, float x1, float z1, float lift, Color color) =>
        mesh.AddQuad(At(x0, z0, lift), At(x0, z1, lift), At(x1, z1, lift), At(x1, z0, lift), color);
}
