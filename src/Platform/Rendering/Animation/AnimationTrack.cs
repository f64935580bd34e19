using System.Numerics;

namespace Platform;

/// <summary>
/// Keyframes of one property of one object: the animated object itself (empty path) or a descendant by path
/// ("Body/Arm"). Between keys the value is interpolated in a straight line, or held until the next key when stepped.
/// A relative track adds its values to the object's own (position, rotation: as offsets, so whatever else moves the
/// object still does) or multiplies them (scale, colour, alpha: by the value the object had when first animated).
/// </summary>
public sealed class AnimationTrack
{
    public string Path { get; }
    public TrackProperty Property { get; }
    public bool Stepped { get; }
    public bool Relative { get; }
    /// <summary>How many numbers each key gives (see <see cref="TrackProperty"/>; colours count 4).</summary>
    public int Width { get; }
    public IReadOnlyList<float> Times => _times;
    /// <summary>Catalog names of a sprite track's keys.</summary>
    public IReadOnlyList<string> SpriteNames => _sprites;

    readonly float[] _times;
    readonly Vector4[] _values;
    readonly string[] _sprites;

    internal AnimationTrack(string path, TrackProperty property, bool stepped, bool relative, int width, float[] times, Vector4[] values, string[] sprites)
    {
        Path = path ?? "";
        Property = property;
        Stepped = stepped || property is TrackProperty.Active or TrackProperty.Sprite;
        Relative = relative;
        Width = width;
        _times = times;
        _values = values;
        _sprites = sprites;
    }

    public float LastTime => _times.Length == 0 ? 0f : _times[^1];

    /// <summary>The value at a time of the clip (before the first key: the first; after the last: the last).</summary>
    public Vector4 Sample(float time) => _values.Length == 0 ? Vector4.Zero : Interpolate(time, _values);

    /// <summary>The sprite name in force at a time of the clip.</summary>
    public string SampleSprite(float time) => _sprites == null || _sprites.Length == 0 ? null : _sprites[KeyAtOrBefore(time)];

    Vector4 Interpolate(float time, Vector4[] values)
    {
        int i = KeyAtOrBefore(time);
        if (Stepped || i >= _times.Length - 1 || time <= _times[i]) return values[i];
        float span = _times[i + 1] - _times[i];
        if (span <= 0f) return values[i + 1];
        return Vector4.Lerp(values[i], values[i + 1], (time - _times[i]) / span);
    }

    /// <summary>The last key whose time is at or before the time (the first key when all are later).</summary>
    int KeyAtOrBefore(float time)
    {
        int lo = 0, hi = _times.Length - 1, found = 0;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            if (_times[mid] <= time + 1e-6f) { found = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        return found;
    }
}
