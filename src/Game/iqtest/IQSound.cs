using Platform;

namespace Game.IQTest;

/// <summary>
/// Where the IQ scenes hand their clips: the main effect channel, the second channel for spoken tasks, and the UI
/// kit's one-shot click and refusal. These are the sound player's channels of the street and kitchens; until that
/// player is part of the game, the IQ test keeps two players of its own on an object that lives for the run.
/// </summary>
public static class IQSound
{
    /// <summary>The UI kit's one-shot sounds, by catalog name.</summary>
    public const string ClickClip = "IQ/Click";
    public const string RefuseClip = "IQ/Refuse";

    static AudioSource _main, _voice;

    /// <summary>Plays on the main effect channel, cutting what played there.</summary>
    public static void PlaySingle(AudioClip clip)
    {
        if (clip == null) return;
        var s = Main;
        s.Clip = clip;
        s.Play();
    }

    /// <summary>Plays on the main effect channel only when it is silent.</summary>
    public static void PlaySingle2(AudioClip clip)
    {
        if (clip == null || Main.IsPlaying) return;
        PlaySingle(clip);
    }

    public static void PlayChannel2(AudioClip clip)
    {
        if (clip == null) return;
        var s = Voice;
        s.Clip = clip;
        s.Play();
    }

    public static void StopChannel2() => Voice.Stop();

    public static bool Channel2IsPlaying() => Voice.IsPlaying;

    public static void PlayClick() => OneShot(ClickClip);

    public static void PlayRefuse() => OneShot(RefuseClip);

    static void OneShot(string name)
    {
        var clip = Resources.Load<AudioClip>(name);
        if (clip == null) { Log.Once("iqclip:" + name, LogLevel.Warning, $"clip '{name}' is not in the catalog; the sound is left out"); return; }
        Main.PlayOneShot(clip);
    }

    static AudioSource Main => EngineObject.IsAlive(_main) ? _main : (_main = Player("IQ Effect Channel"));
    static AudioSource Voice => EngineObject.IsAlive(_voice) ? _voice : (_voice = Player("IQ Voice Channel"));

    static AudioSource Player(string name)
    {
        var go = new GameObject(name);
        EngineObject.DontDestroyOnLoad(go);
        var s = go.AddComponent<AudioSource>();
        s.PlayOnAwake = false;
        return s;
    }
}
