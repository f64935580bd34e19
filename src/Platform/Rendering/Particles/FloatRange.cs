namespace Platform;

/// <summary>
/// A value drawn between two bounds each time it is used (a particle's lifetime, speed, size). A scene file writes
/// one number for a constant, two for a range ([min, max]), or { Min: a, Max: b }.
/// </summary>
public struct FloatRange : IEquatable<FloatRange>
{
    public float Min;
    public float Max;

    public FloatRange(float min, float max) { Min = min; Max = max; }

    public static FloatRange Constant(float value) => new(value, value);

    public static implicit operator FloatRange(float value) => Constant(value);

    public bool IsConstant => Min == Max;

    /// <summary>A value in [Min, Max] from the game's seeded random numbers.</summary>
    public float Pick() => IsConstant ? Min : Rng.Range(Min, Max);

    public bool Equals(FloatRange o) => Min == o.Min && Max == o.Max;
    public override bool Equals(object obj) => obj is FloatRange r && Equals(r);
    public override int GetHashCode() => HashCode.Combine(Min, Max);
    public static bool operator ==(FloatRange a, FloatRange b) => a.Equals(b);
    public static bool operator !=(FloatRange a, FloatRange b) => !a.Equals(b);
    public override string ToString() => IsConstant ? Min.ToString(System.Globalization.CultureInfo.InvariantCulture)
        : string.Create(System.Globalization.CultureInfo.InvariantCulture, $"[{Min}, {Max}]");
}
