/*
 * Turns one landmark definition into triangles and collision boxes. Build samples the ground,
 * settles the colour and hands over to one method per kind, which appends to the caller's mesh
 * builders and obstacle list and returns nothing. Shapes are laid out in local axes about a base
 * centre, and Turn swings those offsets to the landmark's yaw before the centre is added. No state
 * is kept between calls, so many landmarks can share the same builders.
 */
using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>Builds the great structures a place is known by, with the boxes an aircraft can fly into.</summary>
public static partial class LandmarkBuilder
{
    /// <summary>
    /// Each name here has a case in Build, matched with its exact casing. A new kind needs both,
    /// because Build passes over a name it has no case for without an error.
    /// </summary>
    public static readonly HashSet<string> Kinds = ["suspensionBridge", "pyramid", "latticeTower", "stupa", "church", "dome", "sphinx", "templeHall", "stoneBridge"];

    /// <param name="solid">Lit surfaces.</param>
    /// <param name="glow">Surfaces that shine at night (windows, lamps, warning lights).</param>
    public static void Build(LandmarkDefinition l, TerrainHeights terrain, MeshBuilder solid, MeshBuilder glow, List<Obstacle> obstacles)
    {
        // One sample at (X, Z) sets the base for the whole footprint, so slopes are not followed.
        // The two bridges ignore it and work from the water level and their own samples along the
        // span.
        var ground = terrain.HeightAt(l.X, l.Z);
        var color = l.Color.Length > 0 ? Color.FromHex(l.Color) : DefaultColor(l.Kind);
        switch (l.Kind)
        {
            case "suspensionBridge":
                SuspensionBridge(l, terrain, color, solid, glow, obstacles);
                break;
            case "pyramid":
                // A positive Steps picks the coursed form, which also keeps its divisions by steps
                // away from zero. Both forms start 2 below the ground sample, so their peak ends
                // at ground + Height - 2.
                if (l.Steps > 0)
                    SteppedPyramid(new Vector3(l.X, ground - 2, l.Z), l.Size, l.Height, l.Angle, Math.Min(l.Steps, MaxSteps), color, solid, obstacles);
                else
                    Pyramid(new Vector3(l.X, ground - 2, l.Z), l.Size, l.Height, l.Angle, color, solid, obstacles);
                break;
            case "latticeTower":
                // When floodlit, the frame and glow arguments are the same builder, so the
                // ironwork shines along with the lamps.
                LatticeTower(new Vector3(l.X, ground, l.Z), l.Size, l.Height, l.Angle, color, l.Floodlit ? glow : solid, glow, obstacles);
                break;
            case "stupa":
                Stupa(new Vector3(l.X, ground, l.Z), l.Size, l.Height, l.Angle, color, solid, obstacles);
                break;
            case "dome":
                Dome(new Vector3(l.X, ground, l.Z), l.Size, l.Height, l.Angle, color, solid, glow, obstacles);
                break;
            case "church":
                Church(new Vector3(l.X, ground, l.Z), l.Size, l.Height, l.Angle, color, solid, glow, obstacles);
                break;
            case "sphinx":
                Sphinx(new Vector3(l.X, ground, l.Z), l.Size, l.Height, l.Angle, color, solid, obstacles);
                break;
            case "stoneBridge":
                StoneBridge(l, terrain, color, solid, obstacles);
                break;
            case "templeHall":
                TempleHall(new Vector3(l.X, ground, l.Z), l.Size, l.Height, l.Angle, color, solid, obstacles);
                break;
        }
    }

    /// <summary>
    /// A church has no arm of its own and takes the last colour.
    /// </summary>
    private static Color DefaultColor(string kind) => kind switch
    {
        "suspensionBridge" => Color.FromHex("#C43A2C"),
        "pyramid" => Color.FromHex("#D8BC84"),
        "latticeTower" => Color.FromHex("#6E5B46"),
        "stupa" => Color.FromHex("#E2AE2A"),
        "dome" => Color.FromHex("#7E8C96"),
        "sphinx" => Color.FromHex("#CFAE78"),
        "templeHall" => Color.FromHex("#C8502A"),
        "stoneBridge" => Color.FromHex("#D8CFBC"),
        _ => Color.FromHex("#EDE8DC"),
    };

    /// <summary>
    /// Rotates about the origin, so pass an offset and add the centre afterwards. Positive yaw
    /// swings +z towards +x: at 90 degrees (0, 0, 1) becomes (1, 0, 0).
    /// </summary>
    private static Vector3 Turn(Vector3 v, float yawDegrees) =>
        Vector3.Transform(v, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * Mathx.Deg2Rad));

    private static void Pyramid(Vector3 c, float size, float height, float yaw, Color color, MeshBuilder solid, List<Obstacle> obstacles)
    {
        var h = size / 2;
        var apex = c + new Vector3(0, height, 0);
        // The corners run round the base in order, so corner i and the next one, wrapping from 3
        // to 0, bound one face. Reversing the order would turn the faces' winding inward.
        Vector3[] corners = [Turn(new(-h, 0, -h), yaw), Turn(new(-h, 0, h), yaw), Turn(new(h, 0, h), yaw), Turn(new(h, 0, -h), yaw)];
        for (var i = 0; i < 4; i++)
        {
            // Faces in two bands, the upper catching more light: the worn casing of great age.
            var a = c + corners[i];
            var b = c + corners[(i + 1) % 4];
            var ma = Vector3.Lerp(a, apex, 0.82f);
            var mb = Vector3.Lerp(b, apex, 0.82f);
            solid.AddQuad(a, b, mb, ma, color);
            solid.AddTriangle(ma, mb, apex, color * 1.08f);
        }
        // Solid in three stacked boxes that stay inside the faces.
        for (var k = 0; k < 3; k++)
        {
            var y0 = height * k / 3f;
            // The width is the pyramid's own at the top of the box, plus 1. A size of 90 gives 61,
            // 31 and 1, so the last box keeps some width where the faces meet.
            var side = size * (1 - (k + 1) / 3f) + 1;
            obstacles.Add(new Obstacle("Pyramid", c + new Vector3(0, y0, 0), new Vector3(side, height / 3f, side), yaw));
        }
    }

    /// <summary>More courses than this would no longer show as steps, only cost triangles.</summary>
    private const int MaxSteps = 120;

    /// <summary>A pyramid of <paramref name="steps"/> courses, each a sloping band set back from the one below by a
    /// ledge, so its faces show their steps; a few courses make a step pyramid of steep faces and wide terraces. The
    /// courses' stone varies a little in tone.</summary>
    private static void SteppedPyramid(Vector3 c, float size, float height, float yaw, int steps, Color color, MeshBuilder solid, List<Obstacle> obstacles)
    {
        var course = height / steps;
        var tread = size / 2 / steps;
        // The ledge is the flat part of each tread. With size 100 and 5 steps the tread is 10 and
        // the ledge 5.5: the first course narrows from a half width of 50 to 45.5, and the next
        // starts at 40.
        var ledge = tread * (steps <= 8 ? 0.55f : 0.3f);
        // Corners lie on the diagonals of the square.
        var turn = (yaw + 45) * Mathx.Deg2Rad;
        for (var k = 0; k < steps; k++)
        {
            // A four-sided cone is sized by its corner radius, hence half the side times the root
            // of 2, and the 45 degrees in turn bring its sides square to the yaw.
            var bottom = (size / 2 - k * tread) * MathF.Sqrt(2);
            var top = (size / 2 - (k + 1) * tread + ledge) * MathF.Sqrt(2);
            // The hash depends on course and size alone, so a rebuild gives the same tones,
            // between 0.95 and 1.03 of the colour.
            var tone = color * (0.95f + 0.08f * Hash01(k, (int)size));
            solid.AddCone(c + new Vector3(0, k * course, 0), bottom, k == steps - 1 ? 0 : MathF.Max(top, 0.5f), course, 4, tone, turn);
        }
        for (var k = 0; k < 3; k++)
        {
            var y0 = height * k / 3f;
            var side = size * (1 - (k + 1) / 3f) + 1;
            obstacles.Add(new Obstacle("Pyramid", c + new Vector3(0, y0, 0), new Vector3(side, height / 3f, side), yaw));
        }
    }

    /// <summary>
    /// The cast to uint comes before the remainder, so a negative product still lands in 0 to
    /// 0.999. For example, (1, 0) gives 73856093 % 1000 / 1000 = 0.093.
    /// </summary>
    private static float Hash01(int a, int b) => (uint)(a * 73856093 ^ b * 19349663) % 1000 / 1000f;

    private static void Stupa(Vector3 c, float size, float height, float yaw, Color gold, MeshBuilder solid, List<Obstacle> obstacles)
    {
        var white = Color.FromHex("#F2EEE4");
        var y = c.Y - 1;
        // Three square terraces, then the bell, the rings and the spire.
        for (var i = 0; i < 3; i++)
        {
            var side = size * (1 - i * 0.2f);
            var th = height * 0.07f;
            solid.AddBox(new Vector3(c.X, y, c.Z), new Vector3(side, th, side), yaw, i == 2 ? gold : white, gold * 0.9f);
            y += th;
        }
        // Half the top terrace's side of 0.6 × size, so the bell just reaches the terrace edges.
        var bellRadius = size * 0.3f;
        var rings = new (float Radius, float Height)[] { (1f, 0.08f), (0.98f, 0.1f), (0.85f, 0.1f), (0.6f, 0.06f), (0.42f, 0.04f) };
        foreach (var (r, th) in rings)
        {
            var next = r * 0.92f;
            solid.AddCone(new Vector3(c.X, y, c.Z), bellRadius * r, bellRadius * next, height * th, 12, gold, capTop: false);
            y += height * th;
        }
        for (var i = 0; i < 5; i++)
        {
            solid.AddCone(new Vector3(c.X, y, c.Z), bellRadius * 0.3f, bellRadius * 0.24f, height * 0.025f, 8, gold * 1.1f, capTop: false);
            y += height * 0.028f;
        }
        // The spire takes whatever height is left. At height 100 the parts below use 21, 38 and 14
        // from a start of -1, so it begins at 72 and is 28 tall.
        solid.AddCone(new Vector3(c.X, y, c.Z), bellRadius * 0.24f, 0, c.Y + height - y, 8, gold * 1.15f);
        obstacles.Add(new Obstacle("Temple", c with { Y = c.Y - 1 }, new Vector3(size, height * 0.6f, size), yaw));
        obstacles.Add(new Obstacle("Temple spire", c with { Y = c.Y + height * 0.6f }, new Vector3(bellRadius * 0.6f, height * 0.4f, bellRadius * 0.6f), yaw));
    }

    private static void Church(Vector3 c, float size, float height, float yaw, Color wall, MeshBuilder solid, MeshBuilder glow, List<Obstacle> obstacles)
    {
        var roof = Color.FromHex("#5E5A58");
        var length = size;
        var width = size * 0.45f;
        var wallHeight = height * 0.3f;
        solid.AddBox(c with { Y = c.Y - 1 }, new Vector3(width, wallHeight + 1, length), yaw, wall, wall);
        GableRoof(c with { Y = c.Y + wallHeight }, width, length, width * 0.6f, yaw, roof, solid);
        // The steeple at the west end, with a lit clock face.
        var towerBase = c + Turn(new Vector3(0, 0, -length / 2 - width * 0.3f), yaw);
        // The centre above is offset by half this width, so the tower's inner face meets the end
        // wall: at size 40 the tower is 10.8 wide, centred 25.4 behind the middle.
        var tower = width * 0.6f;
        solid.AddBox(towerBase with { Y = c.Y - 1 }, new Vector3(tower, height * 0.62f + 1, tower), yaw, wall, wall);
        solid.AddCone(towerBase with { Y = c.Y + height * 0.62f }, tower * 0.72f, 0, height * 0.38f, 4, roof, turn: (yaw + 45) * Mathx.Deg2Rad);
        // Set 0.2 out from the tower's outer wall, so the glowing face is not hidden in the stone.
        var face = towerBase + Turn(new Vector3(0, height * 0.5f, -tower / 2 - 0.2f), yaw);
        var side = Turn(new Vector3(tower * 0.22f, 0, 0), yaw);
        glow.AddQuad(face - side - Vector3.UnitY * tower * 0.22f, face - side + Vector3.UnitY * tower * 0.22f, face + side + Vector3.UnitY * tower * 0.22f, face + side - Vector3.UnitY * tower * 0.22f, Color.FromHex("#FFE2A0"));
        obstacles.Add(new Obstacle("Church", towerBase with { Y = c.Y - 1 }, new Vector3(tower, height, tower), yaw));
    }

    /// <summary>A roof of two slopes along the local z axis, ridge <paramref name="rise"/> above the eaves.</summary>
    public static void GableRoof(Vector3 c, float width, float length, float rise, float yaw, Color color, MeshBuilder mesh)
    {
        // The eaves and gable ends overhang the walls by 0.6. Here c is the middle of the roof at
        // eaves level, not at the ground.
        var hw = width / 2 + 0.6f;
        var hl = length / 2 + 0.6f;
        Vector3 P(float x, float y, float z) => c + Turn(new Vector3(x, y, z), yaw);
        var r0 = P(0, rise, -hl);
        var r1 = P(0, rise, hl);
        mesh.AddQuad(P(-hw, 0, -hl), P(-hw, 0, hl), r1, r0, color);
        // The corners run the other way from the first slope, which keeps both windings facing
        // outward.
        mesh.AddQuad(P(hw, 0, -hl), r0, r1, P(hw, 0, hl), color * 0.86f);
        mesh.AddTriangle(P(hw, 0, -hl), P(-hw, 0, -hl), r0, color * 0.95f);
        mesh.AddTriangle(P(-hw, 0, hl), P(hw, 0, hl), r1, color * 0.95f);
    }
}
