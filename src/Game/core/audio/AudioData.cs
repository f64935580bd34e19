using Platform;

namespace Game.Core.Audio;

/// <summary>A pooled player of <see cref="AudioManager"/>: free while its object is inactive.</summary>
public sealed class AudioData
{
    public GameObject obj;
    public AudioSource audio;

    /// <summary>Counts the sounds this player was given, so a timer knows whether its sound is still the one playing.</summary>
    internal int Use;

    internal bool IsFree => !obj.ActiveSelf;
}
