namespace Zephrel.Game.Flight.Effects;

/// <summary>The part of an aircraft's skin a vertex belongs to; a livery gives each zone its colour.</summary>
public enum PaintZone : byte
{
    /// <summary>Upper fuselage.</summary>
    Hull,

    /// <summary>Lower fuselage.</summary>
    Belly,

    /// <summary>The band along the windows.</summary>
    Stripe,

    /// <summary>Fin and rudder.</summary>
    Tail,

    /// <summary>Nacelles.</summary>
    Engine,

    /// <summary>Wings and tailplanes.</summary>
    Wing,

    /// <summary>Unpainted metal: gear legs, flap tracks, inlet lips.</summary>
    Metal,

    /// <summary>Cabin and cockpit windows.</summary>
    Window,

    /// <summary>Tyres, intakes and exhausts.</summary>
    Dark,

    /// <summary>Tail logo and engine accent.</summary>
    Accent,
}
