namespace Platform;

/// <summary>
/// One sound started by an audio source: the clip's name, the volume it reached the device with (mute and the
/// listener's volume included), the unscaled time it started at, and the object that played it.
/// </summary>
public readonly record struct PlayedSound(string Clip, float Volume, float Time, float Pitch, bool Loop, bool OneShot, string Source);
