using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Game.Gameplay;

/// <summary>A Bézier curve of any degree whose control points are this object's children, in sibling order.</summary>
public sealed class GlidepathCurve : Component
{
    private readonly List<GameObject> controlPoints = [];
    private readonly List<Vector3> positions = [];
    private float curveLength = -1f;

    /// <summary>Section count handed over by the scenario builder; kept for the content tools.</summary>
    public int CurveSections { get; set; }

    public IReadOnlyList<GameObject> ControlPoints
    {
        get
        {
            if (controlPoints.Count != Transform.ChildCount)
            {
                controlPoints.Clear();
                foreach (var child in Transform.Children)
                    controlPoints.Add(child.GameObject);
            }
            return controlPoints;
        }
    }

    /// <summary>Polyline length with 10 sections, computed once.</summary>
    public float CurveLength
    {
        get
        {
            if (curveLength <= 0f)
                curveLength = GetCurveLength(10);
            return curveLength;
        }
    }

    public Vector3 GetPositionInBezierCurve(float curveFactor) =>
        ControlPoints.Count == 0 ? Transform.Position : Bezier.Position(Positions(), curveFactor);

    /// <summary>The derivative at the clamped parameter, not normalised.</summary>
    public Vector3 GetTangentInBezierCurve(float curveFactor) => Bezier.Tangent(Positions(), curveFactor);

    public float GetCurveLength(int sections) => Bezier.Length(Positions(), sections);

    private List<Vector3> Positions()
    {
        positions.Clear();
        foreach (var point in ControlPoints)
            positions.Add(point.Transform.Position);
        return positions;
    }
}
