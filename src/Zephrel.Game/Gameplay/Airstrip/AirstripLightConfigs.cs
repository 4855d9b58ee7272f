using System.Numerics;

namespace Zephrel.Game.Gameplay;

/// <summary>
/// One straight row of identical lights. Positions are in runway units: x is the fraction of the width from
/// the left edge, z the fraction of the length from the start threshold (negative on the approach), y metres up.
/// </summary>
public sealed class AirstripLightConfigs
{
    public Vector3 positionFrom;
    public Vector3 positionTo;
    public int count;
    public AirstripLightSet lightSet;
}

/// <summary>The light layout of one runway type.</summary>
public sealed class AirstripTypeConfigsSet
{
    public AirstripTypeSet airstripTypeSet;
    public List<AirstripLightConfigs> airstripLightConfigs = [];
}
