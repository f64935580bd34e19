namespace Platform;

/// <summary>Where new particles start and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>From the system's origin, in every direction.</summary>
    Point,
    /// <summary>From anywhere inside a circle of <see cref="ParticleSystem.Radius"/>, outward from its centre.</summary>
    Circle,
    /// <summary>From a base line of half-width <see cref="ParticleSystem.Radius"/>, within <see cref="ParticleSystem.ConeAngle"/> of <see cref="ParticleSystem.ConeDirection"/>.</summary>
    Cone,
}
