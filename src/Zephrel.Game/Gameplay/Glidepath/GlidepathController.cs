using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Gameplay;

/// <summary>
/// The mission's glide path: turns its first curve into evenly spaced check points and hint objects, and answers
/// where the aircraft should be, how fast it should fly and how much of the approach it has flown.
/// Positions are the aircraft's cockpit anchor; distances in metres, speeds in km/h.
/// </summary>
public sealed partial class GlidepathController : Component
{
    /// <summary>How many of the last check points count as the runway's.</summary>
    public const int RunwayPathPoints = 8;

    private List<GlidepathCurve>? bezierCurves;
    private GameObject? hintsRoot;

    public List<GameObject> TriangleHints { get; } = [];
    public List<GameObject> CircleHints { get; } = [];
    public List<GameObject> CheckPoints { get; } = [];

    public float TakeoffSpeed { get; set; }
    public float LandingSpeed { get; set; }

    /// <summary>Template paths of the three kinds of object laid along the path.</summary>
    public string TriangleHintTemplate { get; set; } = "";
    public string CircleHintTemplate { get; set; } = "";
    public string CheckPointTemplate { get; set; } = "";

    /// <summary>Spacing of check points along the curve, metres.</summary>
    public float CheckPointDistance { get; set; } = 100f;

    /// <summary>Spacing of triangle hints along the curve, metres.</summary>
    public float TriangleHintDistance { get; set; } = 250f;

    public IReadOnlyList<GlidepathCurve> BezierCurves => bezierCurves ??= CollectCurves();

    public GameObject HintsRoot
    {
        get
        {
            if (hintsRoot == null)
            {
                hintsRoot = new GameObject("HintsRoot", Transform);
                hintsRoot.Transform.LocalPosition = Vector3.Zero;
                hintsRoot.Transform.LocalRotation = Quaternion.Identity;
            }
            return hintsRoot;
        }
    }

    public GameObject? LastChwckPoint => CheckPoints.Count > 0 ? CheckPoints[^1] : null;

    /// <summary>Number of objects a curve of <paramref name="length"/> metres gets at <paramref name="spacing"/>.</summary>
    public static int CountAlong(float length, float spacing) => Mathx.RoundToInt(length / spacing);

    /// <summary>Lays the hints and then the check points along the first curve.</summary>
    public void CreatePath()
    {
        var curve = BezierCurves[0];
        var length = curve.CurveLength;
        var hints = CountAlong(length, TriangleHintDistance);
        for (var i = 0; i < hints; i++)
        {
            var t = 1f - i / (float)(hints - 1);
            var triangle = Place(curve, TriangleHintTemplate, t, "TriangleHint - " + TriangleHints.Count);
            TriangleHints.Insert(0, triangle);
            if (i >= 2 && (i - 2) % 3 == 0)
                CircleHints.Insert(0, Place(curve, CircleHintTemplate, t, "CircleHint - " + CircleHints.Count));
        }
        var points = CountAlong(length, CheckPointDistance);
        for (var i = 0; i < points; i++)
            CheckPoints.Add(Place(curve, CheckPointTemplate, i / (float)(points - 1), "CheckPoint - " + i));
    }

    private GameObject Place(GlidepathCurve curve, string template, float t, string name)
    {
        var made = World.Current.Templates.Instantiate(template) ?? new GameObject();
        made.Name = name;
        made.Transform.SetPositionAndRotation(curve.GetPositionInBezierCurve(t), Quaternion.Identity);
        made.Transform.SetParent(HintsRoot.Transform, keepWorld: true);
        made.Transform.Rotation = Mathx.LookRotation(curve.GetTangentInBezierCurve(t), Vector3.UnitY);
        return made;
    }

    private List<GlidepathCurve> CollectCurves()
    {
        return new ChildComponentList<GlidepathCurve>(GameObject, findImmediateChildrenOnly: true).Components;
    }
}
