namespace Frolicorb.Platform.Particles;

/// <summary>Where new particles appear and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>At the emitter, in any direction.</summary>
    Point,
    /// <summary>Anywhere inside the shape radius, flying away from the centre.</summary>
    Circle,
    /// <summary>Inside the shape radius, flying within the cone angle around the emitter's up.</summary>
    Cone,
}
