using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>What each kind of runway looks like: paved and painted, a graded dirt strip with its markers, or a lane
/// of buoys on the water.</summary>
public static class RunwaySurfaceBuilder
{
    private static readonly Color Asphalt = Color.FromHex("#3B3E44");
    private static readonly Color Shoulder = Color.FromHex("#6E6F6C");
    private static readonly Color Dirt = Color.FromHex("#9C7A52");
    private static readonly Color DirtTrack = Color.FromHex("#B8966A");
    private static readonly Color Marker = Color.FromHex("#F4F1E8");
    private static readonly Color MarkerOrange = Color.FromHex("#FF7A1A");
    private static readonly Color BuoyYellow = Color.FromHex("#FFC21A");
    private static readonly Color BuoyGreen = Color.FromHex("#3DDC84");
    private static readonly Color BuoyRed = Color.FromHex("#FF5247");

    /// <param name="surface">The paving or the dirt, lit like the ground.</param>
    /// <param name="paint">Markings, markers and buoys.</param>
    /// <param name="land">The colour of the land round the runway, which a dirt strip's worn edges fade into.</param>
    public static void Add(RunwayGeometry runway, MeshBuilder surface, MeshBuilder paint, Noise noise, Color? land = null)
    {
        var frame = new RunwayFrame(runway);
        switch (runway.Terrain)
        {
            case 2:
                Buoys(frame, paint);
                break;
            case 3:
                DirtStrip(frame, surface, paint, noise);
                if (land is { } ground)
                    WornEdges(frame, surface, noise, ground);
                break;
            default:
                Paved(frame, surface, noise);
                RunwayMarkings.Add(frame, paint);
                break;
        }
    }

    private static void Paved(RunwayFrame frame, MeshBuilder surface, Noise noise)
    {
        var r = frame.Runway;
        var half = r.Length / 2;
        var hw = r.Width / 2;
        // Patches of newer and older paving 60 m long: they stream past on the roll-out.
        var i = 0;
        for (var z = -half - 60; z < half + 60; z += 60, i++)
        {
            var shade = 0.92f + 0.16f * noise.Hash(i, 0, 1301);
            var pad = z < -half || z >= half;
            frame.Rect(surface, -hw, z, hw, MathF.Min(z + 60, half + 60), 0, (pad ? Shoulder : Asphalt) * shade);
            frame.Rect(surface, -hw - 7, z, -hw, MathF.Min(z + 60, half + 60), -0.02f, Shoulder * shade);
            frame.Rect(surface, hw, z, hw + 7, MathF.Min(z + 60, half + 60), -0.02f, Shoulder * shade);
        }
    }

    private static void DirtStrip(RunwayFrame frame, MeshBuilder surface, MeshBuilder paint, Noise noise)
    {
        var r = frame.Runway;
        var half = r.Length / 2;
        var hw = r.Width / 2;
        var i = 0;
        for (var z = -half - 40; z < half + 40; z += 40, i++)
        {
            var shade = 0.9f + 0.2f * noise.Hash(i, 0, 1302);
            var end = MathF.Min(z + 40, half + 40);
            frame.Rect(surface, -hw - 4, z, hw + 4, end, 0, Dirt * shade);
            // Two worn wheel tracks.
            frame.Rect(surface, -hw * 0.45f - 2, z, -hw * 0.45f + 2, end, 0.03f, DirtTrack * shade);
            frame.Rect(surface, hw * 0.45f - 2, z, hw * 0.45f + 2, end, 0.03f, DirtTrack * shade);
        }
        // Edge markers every 60 m, orange boards across both thresholds.
        for (var z = -half; z <= half; z += 60)
            foreach (var x in new[] { -hw - 2, hw + 2 })
                paint.AddBox(frame.At(x, z, -0.2f), new Vector3(1.2f, 0.8f, 2.4f), r.Rotation.Y, Marker, Marker);
        foreach (var z in new[] { -half, half })
            for (var x = -hw + 2; x <= hw - 2; x += (r.Width - 4) / 5)
                paint.AddBox(frame.At(x, z, -0.2f), new Vector3(2.5f, 1f, 0.8f), r.Rotation.Y, MarkerOrange, Marker);
    }

    /// <summary>
    /// Trodden, thinned grass round a dirt strip, between the dirt and the meadow: ragged bands along both sides and
    /// wider aprons past both ends where aircraft turn, so the strip wears into its field instead of starting
    /// abruptly in it.
    /// </summary>
    private static void WornEdges(RunwayFrame frame, MeshBuilder surface, Noise noise, Color land)
    {
        var r = frame.Runway;
        var half = r.Length / 2 + 40;
        var hw = r.Width / 2 + 4;
        var i = 0;
        for (var z = -half; z < half; z += 20, i++)
            foreach (var side in (ReadOnlySpan<int>)[-1, 1])
            {
                var inner = Color.Lerp(Dirt, land, 0.4f + 0.15f * noise.Hash(i, side, 1303));
                var outer = Color.Lerp(Dirt, land, 0.75f + 0.1f * noise.Hash(i, side, 1304));
                var w1 = 3 + 5 * noise.Hash(i, side, 1305);
                var w2 = w1 + 3 + 9 * noise.Hash(i, side, 1306);
                frame.Rect(surface, side < 0 ? -hw - w1 : hw, z, side < 0 ? -hw : hw + w1, z + 20, -0.01f, inner);
                frame.Rect(surface, side < 0 ? -hw - w2 : hw + w1, z, side < 0 ? -hw - w1 : hw + w2, z + 20, -0.02f, outer);
            }
        // Turning aprons, narrowing as they run out into the meadow.
        foreach (var end in (ReadOnlySpan<int>)[-1, 1])
            for (var k = 0; k < 4; k++)
            {
                var z0 = end * (half + k * 15);
                var z1 = end * (half + (k + 1) * 15);
                var spread = hw + 10 - k * 4 + 4 * noise.Hash(k, end, 1307);
                frame.Rect(surface, -spread, MathF.Min(z0, z1), spread, MathF.Max(z0, z1), -0.01f, Color.Lerp(Dirt, land, 0.3f + k * 0.17f));
            }
    }

    private static void Buoys(RunwayFrame frame, MeshBuilder paint)
    {
        var r = frame.Runway;
        var half = r.Length / 2;
        var hw = r.Width / 2;
        void Buoy(float x, float z, Color color, float size)
        {
            var p = frame.At(x, z, -size * 0.4f);
            paint.AddCone(p, size * 0.5f, size * 0.6f, size * 0.5f, 6, color, capTop: false);
            paint.AddCone(p + new Vector3(0, size * 0.5f, 0), size * 0.6f, 0, size * 0.7f, 6, color * 1.1f);
        }
        for (var z = -half; z <= half; z += 75)
        {
            Buoy(-hw, z, BuoyYellow, 1.8f);
            Buoy(hw, z, BuoyYellow, 1.8f);
        }
        for (var x = -hw; x <= hw; x += r.Width / 6)
        {
            Buoy(x, -half, BuoyGreen, 2.2f);
            Buoy(x, half, BuoyRed, 2.2f);
        }
        // Centre-line buoys, white, every 300 m, well clear of the touchdown zone.
        for (var z = -half + 600; z < half - 100; z += 300)
            Buoy(0, z, Marker, 1.2f);
    }
}
