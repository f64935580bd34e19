namespace Platform;

/// <summary>A force acts over the next fixed step; an impulse changes the velocity at once.</summary>
public enum ForceMode2D { Force, Impulse }
