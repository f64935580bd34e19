namespace Platform;

/// <summary>The game's random numbers; seedable so tests and replays repeat.</summary>
public static class Rng
{
    static System.Random _rng = new();

    public static void InitState(int seed) => _rng = new System.Random(seed);

    /// <summary>A whole number in [min, max); max itself is never returned.</summary>
    public static int Range(int min, int max) => max <= min ? min : _rng.Next(min, max);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)_rng.NextDouble() * (max - min);

    public static float Value => (float)_rng.NextDouble();
}
