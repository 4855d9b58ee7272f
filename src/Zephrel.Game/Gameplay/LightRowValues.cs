using System.Numerics;

namespace Zephrel.Game.Gameplay;

/// <summary>
/// One designer row of runway lights. x is the fraction of the runway's width from its left edge and y metres up;
/// z is the fraction of its length from the start threshold, or with <see cref="Metres"/> metres from it (negative
/// on the approach), so that approach bars stand at the same distances on a short runway as on a long one.
/// </summary>
public sealed record LightRowValues
{
    public float[] From { get; init; } = [0f, 0f, 0f];
    public float[] To { get; init; } = [0f, 0f, 0f];

    /// <summary>Lights in the row; with a <see cref="Spacing"/> the least number.</summary>
    public int Count { get; init; }
    public AirstripLightSet Light { get; init; }

    /// <summary>z of <see cref="From"/> and <see cref="To"/> is in metres from the start threshold.</summary>
    public bool Metres { get; init; }

    /// <summary>When above 0, the most metres between two neighbours: a longer row gets more lights.</summary>
    public float Spacing { get; init; }

    /// <summary>How many copies of the row stand one behind the other, each <see cref="RepeatStep"/> metres along
    /// the runway from the last (negative: further out on the approach).</summary>
    public int Repeat { get; init; } = 1;
    public float RepeatStep { get; init; }

    public Vector3 FromVector => new(From[0], From[1], From[2]);
    public Vector3 ToVector => new(To[0], To[1], To[2]);

    /// <summary>Adds the row's lights, in runway units, for a runway of <paramref name="runwaySize"/> metres.</summary>
    public void AddTo(List<AirstripLightConfigs> rows, Vector3 runwaySize)
    {
        var width = MathF.Max(runwaySize.X, 1f);
        var length = MathF.Max(runwaySize.Z, 1f);
        var from = FromVector;
        var to = ToVector;
        if (Metres)
        {
            from.Z /= length;
            to.Z /= length;
        }
        var count = Count;
        if (Spacing > 0f)
        {
            var metres = MathF.Sqrt(MathF.Pow((to.X - from.X) * width, 2) + MathF.Pow((to.Z - from.Z) * length, 2));
            count = Math.Max(count, (int)MathF.Ceiling(metres / Spacing - 1e-3f) + 1);
        }
        var step = new Vector3(0f, 0f, RepeatStep / length);
        for (var i = 0; i < Math.Max(1, Repeat); i++)
            rows.Add(new AirstripLightConfigs { positionFrom = from + step * i, positionTo = to + step * i, count = count, lightSet = Light });
    }
}
