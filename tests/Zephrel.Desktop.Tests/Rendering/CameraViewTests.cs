/*
 * Checks CameraView's matrices and culling by what must appear on screen: depth range, left and
 * right, triangle winding, visible spheres and shake. Ndc takes a world point through view and
 * projection to normalised device coordinates, where x and y run from -1 to 1 across the picture,
 * and most tests compare its results. The shared Eye is only read; a test that needs another view
 * creates its own.
 */
using System.Numerics;
using Zephrel.Desktop.Rendering;
using Zephrel.Engine;

namespace Zephrel.Desktop.Tests.Rendering;

public class CameraViewTests
{
    // An eye 10 m up at the origin looking along +z (north), 60° high, 16:9.
    private static readonly CameraView Eye = CameraView.Create(new Vector3(0, 10, 0), Quaternion.Identity, 60f, 16f / 9f, Vector2.Zero);

    /// <summary>
    /// The point goes through the view first and then the projection, as System.Numerics multiplies
    /// row vectors from the left. It must not lie level with the eye, since W is then zero and the
    /// divide gives no position.
    /// </summary>
    private static Vector3 Ndc(in CameraView view, Vector3 world, float near = 1f, float far = 1000f)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), view.View * view.Projection(near, far));
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    [Fact]
    public void The_near_and_far_planes_map_to_the_ends_of_the_depth_range()
    {
        // Depth runs from -1 to 1 as in OpenGL, not from 0 to 1 as in the projections
        // System.Numerics builds itself.
        Assert.Equal(-1f, Ndc(Eye, new Vector3(0, 10, 1)).Z, 4);
        Assert.Equal(1f, Ndc(Eye, new Vector3(0, 10, 1000)).Z, 3);
        Assert.InRange(Ndc(Eye, new Vector3(0, 10, 300)).Z, -1f, 1f);
    }

    [Fact]
    public void Right_is_right_and_up_is_up_with_no_mirror()
    {
        var right = Ndc(Eye, new Vector3(5, 10, 50));
        var up = Ndc(Eye, new Vector3(0, 15, 50));
        Assert.True(right.X > 0 && MathF.Abs(right.Y) < 1e-4f);
        Assert.True(up.Y > 0 && MathF.Abs(up.X) < 1e-4f);
        // A point at the top edge of the view lands on the top edge of the screen.
        Assert.Equal(1f, Ndc(Eye, new Vector3(0, 10 + 50 * MathF.Tan(MathF.PI / 6), 50)).Y, 4);
    }

    [Fact]
    public void A_turned_eye_sees_what_lies_ahead_of_it()
    {
        // Turned 90° to the right (positive yaw about y), the eye looks east along +x.
        var east = CameraView.Create(Vector3.Zero, Euler.ToQuaternion(new Vector3(0, 90, 0)), 60f, 1f, Vector2.Zero);
        // Depth is measured along the direction of view, so a point 50 m straight ahead has a
        // depth of 50.
        Assert.Equal(50f, east.Depth(new Vector3(50, 0, 0)), 3);
        Assert.True(Ndc(east, new Vector3(50, 0, -10)).X > 0, "south lies to the right of an eye looking east");
    }

    [Fact]
    public void Front_faces_of_the_scenes_meshes_come_out_clockwise_on_screen()
    {
        // A ground triangle wound clockwise seen from above, with Cross(b - a, c - a) pointing up at the eye.
        Vector3 a = new(0, 0, 40), b = new(0, 0, 41), c = new(1, 0, 40);
        // Confirms the premise before the projection is judged: (0, 0, 1) × (1, 0, 0) = (0, 1, 0),
        // which points up.
        Assert.True(Vector3.Cross(b - a, c - a).Y > 0);
        var pa = Ndc(Eye, a);
        var pb = Ndc(Eye, b);
        var pc = Ndc(Eye, c);
        // Twice the triangle's signed area with y pointing up, so a negative value means
        // clockwise. A mirrored projection would flip the sign and make the renderer drop the
        // wrong faces.
        var signedArea = (pb.X - pa.X) * (pc.Y - pa.Y) - (pc.X - pa.X) * (pb.Y - pa.Y);
        Assert.True(signedArea < 0, "clockwise on screen: the renderer culls the counter-clockwise faces");
    }

    /// <summary>
    /// At 100 m the view reaches about 103 m to each side, so a sphere at x = 400 is out with a
    /// radius of 5. Its centre is about 207 m from the side plane, so a radius of 350 brings it in.
    /// The sphere at z = -3 reaches forward to 2, past the near plane at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 100f, 5f, true)]
    [InlineData(0f, 10f, -100f, 5f, false)]
    [InlineData(0f, 10f, -3f, 5f, true)]
    [InlineData(400f, 10f, 100f, 5f, false)]
    [InlineData(400f, 10f, 100f, 350f, true)]
    [InlineData(0f, 10f, 2000f, 5f, false)]
    public void Spheres_outside_the_view_are_culled_and_those_touching_it_kept(float x, float y, float z, float radius, bool visible) =>
        Assert.Equal(visible, Eye.SphereVisible(new Vector3(x, y, z), radius, 1f, 1000f));

    [Fact]
    public void The_shake_shifts_the_whole_picture()
    {
        // The shake is added in screen units after the perspective divide, so points 50 m and 300
        // m away must shift equally; moving the eye instead would shift near points more than far
        // ones.
        var shaken = CameraView.Create(new Vector3(0, 10, 0), Quaternion.Identity, 60f, 16f / 9f, new Vector2(0.1f, -0.05f));
        foreach (var p in new[] { new Vector3(0, 10, 50), new Vector3(20, 0, 300) })
        {
            var still = Ndc(Eye, p);
            var moved = Ndc(shaken, p);
            Assert.Equal(still.X + 0.1f, moved.X, 4);
            Assert.Equal(still.Y - 0.05f, moved.Y, 4);
        }
    }
}
