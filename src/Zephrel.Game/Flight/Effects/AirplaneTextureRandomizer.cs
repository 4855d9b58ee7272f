using Zephrel.Engine;

namespace Zephrel.Game.Flight.Effects;

/// <summary>Puts one of the aircraft's liveries on its shared paint, keeping a mission's choice across restarts.</summary>
public sealed class AirplaneTextureRandomizer : Component
{
    /// <summary>The paint every mesh of the model shares.</summary>
    public AircraftPaint? AirplaneMaterial { get; set; }

    public List<AircraftLivery>? Textures { get; set; }

    /// <summary>
    /// Uses the stored index when it names a livery, else draws one. Returns the index in use, or -1 when there
    /// is nothing to choose from (the paint is then left as it is).
    /// </summary>
    public int SetupRandomTexture(int serializedIndex)
    {
        if (Textures is not { Count: > 0 } textures || AirplaneMaterial == null)
            return -1;
        var index = serializedIndex >= 0 && serializedIndex < textures.Count
            ? serializedIndex
            : World.Current.Random.Range(0, textures.Count);
        AirplaneMaterial.Apply(textures[index]);
        return index;
    }
}
