namespace Platform;

/// <summary>What an animation track changes on its object.</summary>
public enum TrackProperty
{
    /// <summary>Local position: x and y, or x, y and z.</summary>
    Position,
    /// <summary>Local Euler angles in degrees: z alone, or x, y and z.</summary>
    Rotation,
    /// <summary>Local scale: one number for x and y, or x and y, or x, y and z.</summary>
    Scale,
    /// <summary>The tint of the object's sprite renderer (or text mesh, or UI colour target).</summary>
    Color,
    /// <summary>The alpha of that tint (or a UI opacity).</summary>
    Alpha,
    /// <summary>The object's active flag; always stepped.</summary>
    Active,
    /// <summary>The sprite of the object's sprite renderer, by catalog name; always stepped.</summary>
    Sprite,
}
