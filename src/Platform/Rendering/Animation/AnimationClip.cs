using System.Numerics;

namespace Platform;

/// <summary>
/// A named animation: keyframe tracks and events over a length in seconds, played once or looping. Clips come from
/// the animation files (assets/Animations/*.yaml) or, as placeholders, from <see cref="Bounce"/>.
/// </summary>
public sealed class AnimationClip
{
    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    public IReadOnlyList<AnimationTrack> Tracks { get; }
    /// <summary>In time order.</summary>
    public IReadOnlyList<AnimationEvent> Events { get; }

    internal AnimationClip(string name, float length, bool loop, IReadOnlyList<AnimationTrack> tracks, IReadOnlyList<AnimationEvent> events)
    {
        Name = name;
        Length = Math.Max(0f, length);
        Loop = loop;
        Tracks = tracks;
        Events = events.OrderBy(e => e.Time).ToArray();
    }

    /// <summary>
    /// A generic hop for objects whose real animation is not drawn yet: the object squashes, jumps up by the
    /// height and lands, relative to wherever it stands, so it works on any object without moving it away.
    /// </summary>
    public static AnimationClip Bounce(string name = "Bounce", float length = 0.5f, float height = 0.25f, bool loop = false)
    {
        const int steps = 8;
        var times = new float[steps + 1];
        var lift = new Vector4[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float f = i / (float)steps;
            times[i] = f * length;
            lift[i] = new Vector4(0f, 4f * height * f * (1f - f), 0f, 0f);
        }
        var squashTimes = new[] { 0f, 0.15f * length, 0.5f * length, 0.85f * length, length };
        var squash = new[] { new Vector4(1.1f, 0.9f, 0, 0), new Vector4(0.95f, 1.05f, 0, 0), Vector4.One, new Vector4(0.95f, 1.05f, 0, 0), new Vector4(1.1f, 0.9f, 0, 0) };
        var tracks = new[]
        {
            new AnimationTrack("", TrackProperty.Position, false, true, 2, times, lift, null),
            new AnimationTrack("", TrackProperty.Scale, false, true, 2, squashTimes, squash, null),
        };
        return new AnimationClip(name, length, loop, tracks, Array.Empty<AnimationEvent>());
    }

    public override string ToString() => $"{Name} ({Length} s{(Loop ? ", looping" : "")})";
}
