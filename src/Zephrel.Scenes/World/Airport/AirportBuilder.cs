using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>
/// The airport beside the main runway: a parallel taxiway with its links, an apron with parked airliners, the
/// terminal, a control tower and a hangar. All positions follow the main runway, so moving it moves the airport.
/// </summary>
public static class AirportBuilder
{
    private const float TaxiwayWidth = 23;
    private static readonly Color Concrete = Color.FromHex("#8A8C8A");
    private static readonly Color Taxiway = Color.FromHex("#45484D");
    private static readonly Color TaxiLine = Color.FromHex("#FFB627");
    private static readonly Color Glass = Color.FromHex("#2F4A66");

    /// <summary>The level ground the airport stands on, beside the runway's own.</summary>
    public static FlatArea Ground(AirportDefinition a, RunwayGeometry runway)
    {
        var frame = new RunwayFrame(runway);
        var centre = frame.At(a.Side * (a.Offset + 40), 0);
        return new FlatArea(new Vector2(centre.X, centre.Z), new Vector2(runway.Forward.X, runway.Forward.Z),
            a.ApronWidth / 2 + 130, a.ApronLength / 2 + 260, runway.Position.Y - TerrainHeights.PavingLift, 450);
    }

    public static void Add(AirportDefinition a, RunwayGeometry runway, MeshBuilder surface, MeshBuilder paint, MeshBuilder solid,
        MeshBuilder glow, List<Obstacle> obstacles)
    {
        var f = new RunwayFrame(runway);
        var s = a.Side;
        var half = runway.Length / 2;
        var apronInner = a.Offset - a.ApronWidth / 2;
        var taxiX = (runway.Width / 2 + apronInner) / 2;
        // Rectangles are given as (x0, x1) in either order across; SideRect sorts them.
        void SideRect(MeshBuilder m, float xa, float z0, float xb, float z1, float lift, Color c) =>
            f.Rect(m, MathF.Min(s * xa, s * xb), z0, MathF.Max(s * xa, s * xb), z1, lift, c);

        SideRect(surface, taxiX - TaxiwayWidth / 2, -half, taxiX + TaxiwayWidth / 2, half, 0, Taxiway);
        SideRect(paint, taxiX - 0.4f, -half, taxiX + 0.4f, half, 0.06f, TaxiLine);
        foreach (var z in new[] { -half + 40, 0, half - 40 })
        {
            SideRect(surface, runway.Width / 2, z - TaxiwayWidth / 2, taxiX, z + TaxiwayWidth / 2, -0.01f, Taxiway);
            SideRect(paint, runway.Width / 2 + 8, z - 0.4f, taxiX, z + 0.4f, 0.05f, TaxiLine);
        }
        foreach (var z in new[] { -a.ApronLength / 3, a.ApronLength / 3 })
            SideRect(surface, taxiX, z - TaxiwayWidth / 2, apronInner, z + TaxiwayWidth / 2, -0.01f, Taxiway);
        SideRect(surface, apronInner, -a.ApronLength / 2, a.Offset + a.ApronWidth / 2, a.ApronLength / 2, 0, Concrete);

        var terminalColor = Color.FromHex(a.TerminalColor);
        var roof = Color.FromHex(a.RoofColor);
        var yaw = runway.Rotation.Y;
        // The terminal: a long low hall of glass with a wavy roof line in three steps.
        var termX = s * (a.Offset + a.ApronWidth / 2 + 28);
        var termLength = a.ApronLength * 0.8f;
        for (var k = -1; k <= 1; k++)
        {
            var h = k == 0 ? 20f : 15f;
            var bottom = f.At(termX, k * termLength / 3, -1);
            solid.AddBox(bottom, new Vector3(46, h + 1, termLength / 3), yaw, terminalColor, roof);
            var face = f.At(termX - s * 23.15f, k * termLength / 3, 2);
            var along = runway.Forward * (termLength / 6 - 2);
            glow.AddQuad(face - along, face - along + Vector3.UnitY * (h - 5), face + along + Vector3.UnitY * (h - 5), face + along, Glass);
            glow.AddQuad(face + along, face + along + Vector3.UnitY * (h - 5), face - along + Vector3.UnitY * (h - 5), face - along, Glass);
        }
        obstacles.Add(new Obstacle("Terminal", f.At(termX, 0, -1), new Vector3(46, 21, termLength), yaw));
        // Jet bridges and the aircraft at the gates.
        var gates = Math.Max(a.ParkedAircraft, 0);
        for (var g = 0; g < gates; g++)
        {
            var z = -termLength / 2 + termLength * (g + 0.5f) / gates;
            SideRect(solid, a.Offset + a.ApronWidth / 2 - 22, z - 1.5f, a.Offset + a.ApronWidth / 2 + 5, z + 1.5f, 4.5f, terminalColor * 0.9f);
            ParkedAircraft.Add(solid, glow, f.At(s * (a.Offset + a.ApronWidth / 2 - 48), z), -runway.Right * s, g);
        }
        // The tower: a tapering shaft and a glass cab that glows at night.
        var towerFoot = f.At(s * (a.Offset + a.ApronWidth / 2 + 70), a.ApronLength / 2 + 90, -1);
        solid.AddCone(towerFoot, 6, 4, 46, 8, terminalColor);
        solid.AddCone(towerFoot + Vector3.UnitY * 46, 9, 10, 2, 8, roof);
        glow.AddCone(towerFoot + Vector3.UnitY * 48, 10, 11, 5, 8, Glass, capTop: false);
        solid.AddCone(towerFoot + Vector3.UnitY * 53, 11.5f, 6, 2.5f, 8, roof);
        glow.AddBox(towerFoot + Vector3.UnitY * 58, new Vector3(1.2f, 1.2f, 1.2f), 0, Color.FromHex("#FF3B2E"), Color.FromHex("#FF3B2E"));
        obstacles.Add(new Obstacle("Control tower", towerFoot, new Vector3(20, 58, 20), 0));
        // A hangar past the apron's far end.
        var hangar = f.At(s * (a.Offset + 10), -a.ApronLength / 2 - 110, -1);
        solid.AddBox(hangar, new Vector3(90, 17, 70), yaw + 90, Color.FromHex("#C9CED3"), roof);
        LandmarkBuilder.GableRoof(hangar + Vector3.UnitY * 17, 70, 90, 8, yaw, roof, solid);
        obstacles.Add(new Obstacle("Hangar", hangar, new Vector3(90, 25, 70), yaw + 90));
    }
}
