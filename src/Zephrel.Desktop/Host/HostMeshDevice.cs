using Zephrel.Desktop.Rendering;
using Zephrel.Desktop.Ui;
using Zephrel.Engine;

namespace Zephrel.Desktop.Host;

/// <summary>
/// The window's graphics card as the scenes' builders see it: meshes go onto it through <see cref="GpuMeshes"/>, and
/// a load's release frees, besides the meshes nothing holds, the interface pictures and faces of the screens left, so
/// a flight does not start holding the menu's (nor the menu a flight's) while a scenery is built.
/// </summary>
internal sealed class HostMeshDevice(GpuMeshes meshes, Func<UiPainter?> painter) : IMeshDevice
{
    private readonly int mainThread = Environment.CurrentManagedThreadId;

    public bool Upload(Mesh mesh) => meshes.Upload(mesh);

    public void FreeUnused()
    {
        // The card is the window's thread's alone; a call from elsewhere frees nothing (the meshes say the same).
        if (Environment.CurrentManagedThreadId == mainThread)
            painter()?.FreeUndrawn();
        meshes.FreeUnused();
    }
}
