using System.Runtime.InteropServices;
using Platform;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Plays the game's clips through raylib: one sound per clip (16-bit mono at the clip's rate, made on first
/// use) and one alias of it per voice, so the same clip can sound several times at once. Raylib has no looping
/// sounds, so a looped voice that has run out is started again at the next <see cref="Update"/>.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    sealed class Voice
    {
        public Sound Alias;
        public bool Loop;
        public bool Paused;
        public bool Silent;
    }

    readonly Dictionary<AudioClip, Sound?> _sounds = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<int, Voice> _voices = new();
    int _nextVoice = 1;

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        int id = _nextVoice++;
        var sound = clip == null ? null : SoundFor(clip);
        if (sound == null)
        {
            // A clip without samples still gets a voice, so the caller's bookkeeping holds; it ends at once unless it loops.
            if (loop) _voices[id] = new Voice { Loop = true, Silent = true };
            return id;
        }
        var voice = new Voice { Alias = Raylib.LoadSoundAlias(sound.Value), Loop = loop };
        Raylib.SetSoundVolume(voice.Alias, Math.Clamp(volume, 0f, 1f));
        Raylib.SetSoundPitch(voice.Alias, pitch > 0f ? pitch : 1f);
        Raylib.PlaySound(voice.Alias);
        _voices[id] = voice;
        return id;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        Release(v);
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v) && !v.Silent) Raylib.SetSoundVolume(v.Alias, Math.Clamp(volume, 0f, 1f));
    }

    public void SetPitch(int voice, float pitch)
    {
        if (_voices.TryGetValue(voice, out var v) && !v.Silent) Raylib.SetSoundPitch(v.Alias, pitch > 0f ? pitch : 1f);
    }

    public void SetPaused(int voice, bool paused)
    {
        if (!_voices.TryGetValue(voice, out var v) || v.Paused == paused) return;
        v.Paused = paused;
        if (v.Silent) return;
        if (paused) Raylib.PauseSound(v.Alias);
        else Raylib.ResumeSound(v.Alias);
    }

    public void Update()
    {
        List<int> finished = null;
        foreach (var (id, v) in _voices)
        {
            // raylib reports a paused sound as not playing; only a voice that ran out counts as finished.
            if (v.Silent || v.Paused || Raylib.IsSoundPlaying(v.Alias)) continue;
            if (v.Loop) Raylib.PlaySound(v.Alias);
            else (finished ??= new List<int>()).Add(id);
        }
        if (finished == null) return;
        foreach (int id in finished) Stop(id);
    }

    Sound? SoundFor(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var known)) return known;
        var samples = clip.Samples;
        Sound? sound = null;
        if (samples.Length > 0)
        {
            short* data = (short*)NativeMemory.Alloc((nuint)samples.Length, sizeof(short));
            try
            {
                for (int i = 0; i < samples.Length; i++) data[i] = (short)Math.Clamp(samples[i] * 32767f, -32768f, 32767f);
                var wave = new Wave
                {
                    SampleCount = (uint)samples.Length,
                    SampleRate = (uint)Math.Max(1, clip.Frequency),
                    SampleSize = 16,
                    Channels = 1,
                    Data = data,
                };
                sound = Raylib.LoadSoundFromWave(wave);
            }
            finally { NativeMemory.Free(data); }
        }
        _sounds[clip] = sound;
        return sound;
    }

    static void Release(Voice v)
    {
        if (v.Silent) return;
        Raylib.StopSound(v.Alias);
        Raylib.UnloadSoundAlias(v.Alias);
    }

    public void Dispose()
    {
        foreach (var v in _voices.Values) Release(v);
        _voices.Clear();
        foreach (var s in _sounds.Values) if (s is { } sound) Raylib.UnloadSound(sound);
        _sounds.Clear();
    }
}
