namespace Platform;

/// <summary>A number of particles emitted at once, <see cref="Time"/> seconds into each cycle of the system.</summary>
[Serializable]
public sealed class ParticleBurst
{
    public float Time;
    public int Count = 30;

    public ParticleBurst() { }
    public ParticleBurst(float time, int count) { Time = time; Count = count; }
}
