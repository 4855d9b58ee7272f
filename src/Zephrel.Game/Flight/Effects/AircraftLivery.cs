/*
 * Holds the colours of one paint scheme and resolves a zone to its colour; AircraftPaint.Apply
 * calls ColorOf for each vertex and writes the result into the mesh.
 */
using Zephrel.Engine;

namespace Zephrel.Game.Flight.Effects;

/// <summary>One invented paint scheme: a colour per <see cref="PaintZone"/>.</summary>
public sealed record AircraftLivery
{
    public string Name { get; init; } = "";

    /// <summary>
    /// A colour left out of the initializer stays white.
    /// </summary>
    public Color Hull { get; init; } = Color.White;
    public Color Belly { get; init; } = Color.White;
    public Color Stripe { get; init; } = Color.White;
    public Color Tail { get; init; } = Color.White;
    public Color Engine { get; init; } = Color.White;
    public Color Wing { get; init; } = Color.White;
    public Color Accent { get; init; } = Color.White;

    /// <summary>Unpainted parts look the same on every livery.</summary>
    public static readonly Color Metal = new(0.62f, 0.64f, 0.67f);
    public static readonly Color Window = new(0.08f, 0.11f, 0.16f);
    public static readonly Color Dark = new(0.07f, 0.07f, 0.08f);

    /// <summary>
    /// Metal has no arm of its own and takes the default, as would a zone newly added to the enum:
    /// it would show as bare metal instead of throwing.
    /// </summary>
    public Color ColorOf(PaintZone zone) => zone switch
    {
        PaintZone.Hull => Hull,
        PaintZone.Belly => Belly,
        PaintZone.Stripe => Stripe,
        PaintZone.Tail => Tail,
        PaintZone.Engine => Engine,
        PaintZone.Wing => Wing,
        PaintZone.Accent => Accent,
        PaintZone.Window => Window,
        PaintZone.Dark => Dark,
        _ => Metal,
    };
}
