namespace Platform;

/// <summary>A named sound. Its samples (mono, 22050 Hz) are made by the clip catalog on first use.</summary>
public sealed class AudioClip
{
    public string Name { get; }
    public float Length { get; }
    public int Frequency { get; } = 22050;
    public int Channels => 1;
    internal Func<float[]> SampleFactory;
    float[] _samples;

    public AudioClip(string name, float length, Func<float[]> samples = null)
    {
        Name = name;
        Length = length;
        SampleFactory = samples;
    }

    /// <summary>PCM samples in -1..1 (empty when the clip has none).</summary>
    public float[] Samples => _samples ??= SampleFactory?.Invoke() ?? Array.Empty<float>();

    /// <summary>True for a clip made up because the catalog lacks the name.</summary>
    public bool IsPlaceholder { get; internal set; }

    public override string ToString() => Name;
}
