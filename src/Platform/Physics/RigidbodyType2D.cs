namespace Platform;

/// <summary>Dynamic bodies move by forces and gravity; kinematic ones by their velocity or their transform; static ones stay put.</summary>
public enum RigidbodyType2D { Dynamic, Kinematic, Static }
