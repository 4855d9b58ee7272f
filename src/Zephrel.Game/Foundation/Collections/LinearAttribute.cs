/*
 * Computes a base plus offsets, times factors, and caches the result until an input may have
 * changed. Setting a value or handing out one of the dictionaries sets needsUpdate, and the next
 * read of CompositeValue folds everything again. Subclasses supply only Sum and Multiply for their
 * type, here float and Vector3.
 */
using System.Numerics;

namespace Zephrel.Game.Foundation;

/// <summary>A value made of a base, named offsets added to it, and named factors multiplied in; recomputed when changed.</summary>
public abstract class LinearAttribute<T>
{
    private bool needsUpdate = true;
    private T compositeValue = default!;
    private T baseValue = default!;
    private readonly Dictionary<string, T> offsets = [];
    private readonly Dictionary<string, T> factors = [];

    public T CompositeValue
    {
        get
        {
            if (needsUpdate)
            {
                var value = baseValue;
                // Offsets all go in before the first factor, so the factors scale them too: base
                // 10, offsets 2 and 3, factors 2 and 0.5 give 15, then 30, then 15. With both
                // dictionaries empty the base comes out unchanged.
                foreach (var offset in offsets.Values)
                    value = Sum(value, offset);
                foreach (var factor in factors.Values)
                    value = Multiply(value, factor);
                compositeValue = value;
                needsUpdate = false;
            }
            return compositeValue;
        }
    }

    public T BaseValue
    {
        get => baseValue;
        set
        {
            baseValue = value;
            needsUpdate = true;
        }
    }

    /// <summary>The offsets; the caller may change them, so the value is recomputed next time.</summary>
    public Dictionary<string, T> Offsets
    {
        get
        {
            needsUpdate = true;
            return offsets;
        }
    }

    /// <summary>
    /// The value is marked stale when the dictionary is fetched, not when it is changed, so fetch
    /// it again for each round of changes instead of keeping the reference.
    /// </summary>
    public Dictionary<string, T> Factors
    {
        get
        {
            needsUpdate = true;
            return factors;
        }
    }

    public T GetOffset(string name) => offsets.GetValueOrDefault(name)!;

    public T GetFactor(string name) => factors.GetValueOrDefault(name)!;

    public void SetOffset(string name, T value)
    {
        offsets[name] = value;
        needsUpdate = true;
    }

    public void SetFactor(string name, T value)
    {
        factors[name] = value;
        needsUpdate = true;
    }

    /// <summary>
    /// Merges by name: offsets that the argument does not mention stay in force.
    /// </summary>
    public void SetOffsets(Dictionary<string, T> values)
    {
        foreach (var (name, value) in values)
            SetOffset(name, value);
    }

    public void SetFactors(Dictionary<string, T> values)
    {
        foreach (var (name, value) in values)
            SetFactor(name, value);
    }

    protected abstract T Sum(T a, T b);

    protected abstract T Multiply(T a, T b);
}

public sealed class FloatLinearAttribute : LinearAttribute<float>
{
    protected override float Sum(float a, float b) => a + b;

    protected override float Multiply(float a, float b) => a * b;
}

public sealed class Vector3LinearAttribute : LinearAttribute<Vector3>
{
    protected override Vector3 Sum(Vector3 a, Vector3 b) => a + b;

    /// <summary>
    /// Multiplies component by component, so one factor can scale each axis differently.
    /// </summary>
    protected override Vector3 Multiply(Vector3 a, Vector3 b) => a * b;
}
