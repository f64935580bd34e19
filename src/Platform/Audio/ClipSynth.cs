using YamlDotNet.RepresentationModel;

namespace Platform;

/// <summary>
/// Makes the samples of a catalog clip (mono, 22050 Hz), the same for a name on every run. A catalog entry may
/// choose the sound: a tone (a short note at freq), a chirp (a sweep from freq to to), noise (a burst low-passed
/// at freq) or a melody (notes of a pentatonic scale above freq), its length in seconds and its peak volume.
/// What the entry leaves out comes from the name: music ("Audio/BGM/...") is a gentle melody of a few seconds
/// that loops without a seam, voices are short warbling phrases, cooking and impact words (fry, boil, cut, hit,
/// splash, ...) are noise, happy words (win, star, coin, right, ...) rise, sad ones (wrong, lose, fail, ...) fall,
/// and anything else is a tone; pitches and note orders come from the name, so no two names sound alike.
/// </summary>
internal static class ClipSynth
{
    public const int Rate = 22050;

    enum Kind { Tone, Chirp, Noise, Melody }

    struct Recipe
    {
        public Kind Kind;
        public float Freq, To, ToRatio, Length, Volume, NoteLength;
        public bool Music;
        public uint Seed;
    }

    static readonly string[] NoiseWords = { "fry", "boil", "sizzle", "splash", "pour", "blend", "cut", "chop", "knife", "hit", "hammer", "break", "crack", "fire", "steam", "smoke", "explo", "bomb", "water", "oil", "drop", "land", "whoosh", "swish", "shake" };
    static readonly string[] RisingWords = { "win", "star", "coin", "right", "correct", "unlock", "spark", "up", "jump", "magic", "reward", "good", "success", "perfect", "new" };
    static readonly string[] FallingWords = { "wrong", "error", "lose", "lost", "fail", "down", "fall", "bad", "die", "over", "no" };

    public static AudioClip Make(string name, YamlMappingNode entry, string file)
    {
        var r = FromName(name);
        bool toGiven = false;
        foreach (var (k, v) in entry.Children)
        {
            string key = Yaml.Scalar(k, file, "key");
            switch (key)
            {
                case "kind":
                    {
                        string s = Yaml.Scalar(v, file, "kind");
                        Kind? kind = s switch { "tone" => Kind.Tone, "chirp" => Kind.Chirp, "noise" => Kind.Noise, "melody" => Kind.Melody, _ => null };
                        r.Kind = kind ?? throw Yaml.Error(file, v, $"clip '{name}': kind '{s}' is not one of tone, chirp, noise, melody");
                        break;
                    }
                case "freq": r.Freq = Positive(v, file, "freq", 20f, 12000f); break;
                case "to": r.To = Positive(v, file, "to", 20f, 12000f); toGiven = true; break;
                case "length": r.Length = Positive(v, file, "length", 0.005f, 600f); break;
                case "volume": r.Volume = Positive(v, file, "volume", 0.01f, 1f); break;
                default: throw Yaml.Error(file, k, $"clip '{name}': unknown key '{key}' (kind, freq, to, length, volume)");
            }
        }
        if (toGiven && r.Kind != Kind.Chirp) throw Yaml.Error(file, Yaml.Get(entry, "to"), $"clip '{name}': 'to' is the end of a chirp's sweep");
        var recipe = Fill(r);
        return new AudioClip(name, recipe.Length, () => Render(recipe));
    }

    /// <summary>A short tone whose pitch comes from the name (the stand-in for a clip the catalog lacks).</summary>
    public static float[] Tone(string name, float length)
    {
        var r = FromName(name);
        r.Kind = Kind.Tone;
        r.Length = length;
        r.Volume = 0.3f;
        return Render(Fill(r));
    }

    static float Positive(YamlNode v, string file, string what, float min, float max)
    {
        float f = Yaml.Float(v, file, what);
        if (!(f >= min && f <= max)) throw Yaml.Error(file, v, $"{what} must lie between {min} and {max}");
        return f;
    }

    static Recipe FromName(string name)
    {
        uint h = Hash(name);
        string lower = name.ToLowerInvariant();
        string leaf = lower[(lower.LastIndexOf('/') + 1)..];
        var r = new Recipe { Seed = h };
        if (lower.StartsWith("audio/bgm/", StringComparison.Ordinal) || leaf.Contains("bgm") || leaf.Contains("music"))
        {
            r.Kind = Kind.Melody; r.Music = true; r.Length = 6.4f; r.NoteLength = 0.4f; r.Volume = 0.18f;
            r.Freq = 196f + h % 97;
        }
        else if (lower.StartsWith("audio/voice", StringComparison.Ordinal) || leaf.Contains("voice"))
        {
            r.Kind = Kind.Melody; r.Length = 1.2f; r.NoteLength = 0.12f; r.Volume = 0.3f;
            r.Freq = 190f + h % 140;
        }
        else if (Has(leaf, NoiseWords))
        {
            r.Kind = Kind.Noise; r.Length = 0.45f; r.Volume = 0.35f;
            r.Freq = 900f + h % 2600;
        }
        else if (Has(leaf, FallingWords))
        {
            r.Kind = Kind.Chirp; r.Length = 0.4f; r.Volume = 0.3f;
            r.Freq = 520f + h % 380; r.ToRatio = 0.45f;
        }
        else if (Has(leaf, RisingWords))
        {
            r.Kind = Kind.Chirp; r.Length = 0.35f; r.Volume = 0.3f;
            r.Freq = 480f + h % 320; r.ToRatio = 2.2f;
        }
        else
        {
            r.Kind = Kind.Tone; r.Length = 0.2f; r.Volume = 0.3f;
            r.Freq = 400f + h % 600;
        }
        return r;
    }

    /// <summary>Settings an entry chose for a different kind than the name suggested.</summary>
    static Recipe Fill(Recipe r)
    {
        if (r.Kind == Kind.Melody && r.NoteLength <= 0f) r.NoteLength = r.Length >= 3f ? 0.4f : 0.14f;
        if (r.Kind == Kind.Chirp && r.To <= 0f) r.To = Math.Clamp(r.Freq * (r.ToRatio > 0f ? r.ToRatio : 2f), 20f, 12000f);
        return r;
    }

    static bool Has(string leaf, string[] words)
    {
        foreach (var w in words)
        {
            int i = leaf.IndexOf(w, StringComparison.Ordinal);
            // Short words count only as whole words ("no" in "note" is not a refusal).
            if (i >= 0 && (w.Length > 3 || IsWord(leaf, i, w.Length))) return true;
        }
        return false;
    }

    static bool IsWord(string s, int at, int length)
        => (at == 0 || !char.IsLetter(s[at - 1])) && (at + length == s.Length || !char.IsLetter(s[at + length]));

    /// <summary>FNV-1a: stable across runs, unlike string.GetHashCode.</summary>
    static uint Hash(string s)
    {
        uint h = 2166136261;
        foreach (char c in s) { h ^= c; h *= 16777619; }
        return h;
    }

    static float[] Render(Recipe r)
    {
        int n = Math.Max(1, (int)MathF.Round(r.Length * Rate));
        var s = new float[n];
        switch (r.Kind)
        {
            case Kind.Tone: RenderTone(s, r); break;
            case Kind.Chirp: RenderChirp(s, r); break;
            case Kind.Noise: RenderNoise(s, r); break;
            default: RenderMelody(s, r); break;
        }
        Normalize(s, r.Volume);
        return s;
    }

    /// <summary>Rises in 5 ms and falls away to silence at the end, so no clip starts or stops with a click.</summary>
    static float Envelope(float t, float length, float decay)
        => MathF.Min(1f, t / 0.005f) * MathF.Exp(-decay * t / length) * Mathf.Clamp01((length - t) / MathF.Min(0.03f, length / 2f));

    static void RenderTone(float[] s, Recipe r)
    {
        float w = 2f * MathF.PI * r.Freq;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            s[i] = Envelope(t, r.Length, 3f) * (MathF.Sin(w * t) + 0.25f * MathF.Sin(2f * w * t));
        }
    }

    static void RenderChirp(float[] s, Recipe r)
    {
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            double f = r.Freq * Math.Pow(r.To / r.Freq, t / r.Length);
            phase += 2 * Math.PI * f / Rate;
            s[i] = Envelope(t, r.Length, 1.5f) * (float)(Math.Sin(phase) + 0.2 * Math.Sin(2 * phase));
        }
    }

    static void RenderNoise(float[] s, Recipe r)
    {
        var rng = new Random((int)r.Seed);
        float a = 1f - MathF.Exp(-2f * MathF.PI * r.Freq / Rate);
        float y = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            y += a * ((float)rng.NextDouble() * 2f - 1f - y);
            s[i] = Envelope(t, r.Length, 4f) * y;
        }
    }

    static readonly int[] Pentatonic = { 0, 2, 4, 7, 9, 12, 14, 16, 19 };

    static void RenderMelody(float[] s, Recipe r)
    {
        var rng = new Random((int)r.Seed);
        int notes = Math.Max(1, (int)MathF.Round(r.Length / r.NoteLength));
        int perNote = Math.Max(1, s.Length / notes);
        int step = rng.Next(Pentatonic.Length);
        for (int k = 0; k < notes; k++)
        {
            step = Math.Clamp(step + rng.Next(-2, 3), 0, Pentatonic.Length - 1);
            float f = r.Freq * MathF.Pow(2f, Pentatonic[step] / 12f);
            float vibrato = r.Music ? 0f : 6f;
            int from = k * perNote, to = k == notes - 1 ? s.Length : from + perNote;
            float len = (to - from) / (float)Rate;
            for (int i = from; i < to; i++)
            {
                float t = (i - from) / (float)Rate;
                // Each note dies away to nothing before the next, so the end of the clip meets its start cleanly.
                float env = MathF.Min(1f, t / 0.01f) * MathF.Pow(1f - t / len, 1.5f);
                float x = 2f * MathF.PI * f * t + vibrato * MathF.Sin(2f * MathF.PI * 5f * t) / 10f;
                float v = MathF.Sin(x) + 0.15f * MathF.Sin(3f * x);
                if (r.Music) v += 0.5f * MathF.Sin(MathF.PI * r.Freq * t) * (k % 2 == 0 ? 1f : 0.6f);
                s[i] = env * v;
            }
        }
    }

    static void Normalize(float[] s, float peak)
    {
        float max = 0f;
        foreach (var v in s) max = MathF.Max(max, MathF.Abs(v));
        if (max <= 0f) return;
        float k = peak / max;
        for (int i = 0; i < s.Length; i++) s[i] *= k;
    }
}
