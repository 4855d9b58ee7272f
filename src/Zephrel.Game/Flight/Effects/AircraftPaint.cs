namespace Zephrel.Game.Flight.Effects;

/// <summary>
/// The painted surface shared by every mesh of one aircraft model: each mesh with the zone of each vertex.
/// Applying a livery recolours the vertices in place, the way a new texture would.
/// </summary>
public sealed class AircraftPaint
{
    private readonly List<(Engine.Mesh Mesh, PaintZone[] Zones)> parts = [];

    public AircraftLivery? Livery { get; private set; }

    /// <summary>Registers a mesh whose vertices carry the given zones (one per vertex).</summary>
    public void Add(Engine.Mesh mesh, PaintZone[] zones)
    {
        if (zones.Length != mesh.Positions.Length)
            throw new ArgumentException($"Mesh {mesh.Name} has {mesh.Positions.Length} vertices but {zones.Length} zones.", nameof(zones));
        parts.Add((mesh, zones));
    }

    public void Apply(AircraftLivery livery)
    {
        Livery = livery;
        foreach (var (mesh, zones) in parts)
        {
            var colors = mesh.Colors;
            for (var i = 0; i < zones.Length; i++)
                colors[i] = livery.ColorOf(zones[i]);
            mesh.MarkChanged();
        }
    }
}
