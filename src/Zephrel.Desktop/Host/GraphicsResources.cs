namespace Zephrel.Desktop.Host;

/// <summary>
/// Counts of what the window holds on the graphics card: uploaded meshes, material textures, rasterised interface
/// pictures and font faces; and the bytes of the meshes' buffers.
/// </summary>
public readonly record struct GraphicsResources(int Meshes, int Textures, int Pictures, int Fonts, long MeshBytes);
