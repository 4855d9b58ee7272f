namespace Zephrel.Engine;

/// <summary>
/// The host's graphics card, for code that builds many meshes at once (a scenery): each finished mesh goes onto the
/// card as soon as it stands and gives up its arrays, so a large scene is never held twice in memory.
/// </summary>
public interface IMeshDevice
{
    /// <summary>
    /// Uploads a finished mesh now and drops its arrays (<see cref="Mesh.ReleaseData"/>); the card keeps the copy
    /// for as long as anything holds the mesh. Returns false, and keeps the arrays, when the card cannot take it
    /// now (no window yet, or a call from another thread): the mesh is then uploaded when first drawn.
    /// </summary>
    bool Upload(Mesh mesh);

    /// <summary>
    /// Frees at once the copies of uploaded meshes that nothing holds any more, such as the last scenery's, and hands
    /// the memory let go back to the system (a large build's leftovers too). A pause of a few hundredths of a
    /// second: for loads, never in play.
    /// </summary>
    void FreeUnused();
}
