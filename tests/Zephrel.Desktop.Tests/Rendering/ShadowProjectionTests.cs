/*
 * Checks that ShadowProjection.Flatten builds a matrix that slides points along the light onto a
 * level plane.
 */
using System.Numerics;
using Zephrel.Desktop.Rendering;

namespace Zephrel.Desktop.Tests.Rendering;

public class ShadowProjectionTests
{
    [Fact]
    public void Points_slide_along_the_light_onto_the_ground()
    {
        // Sideways travel is half the drop along x and a quarter along z, so (0, 23, 0) lands at
        // (10, 3, 5).
        var light = Vector3.Normalize(new Vector3(1, -2, 0.5f));
        var flatten = ShadowProjection.Flatten(light, 3f);
        foreach (var p in new[] { new Vector3(0, 23, 0), new Vector3(-7, 8, 12), new Vector3(5, 3, 5) })
        {
            var shadow = Vector3.Transform(p, flatten);
            Assert.Equal(3f, shadow.Y, 4);
            // The shadow lies on the ray from the point along the light.
            var along = Vector3.Normalize(shadow - p);
            // The last point already lies on the plane, so its movement is about zero and has no
            // usable direction.
            if ((shadow - p).Length() > 1e-3f)
                Assert.True(Vector3.Dot(along, light) > 0.9999f);
        }
    }
}
