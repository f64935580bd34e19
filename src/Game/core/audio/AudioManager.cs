using System.Collections;
using Platform;

namespace Game.Core.Audio;

/// <summary>
/// Music, effects and voices by name, for the arcade games, the exit dialog and the shell's panels. A clip is loaded
/// from "Audio/BGM/", "Audio/Effect/" or "Audio/Voice/" on first use and kept under the name asked for (one cache for
/// all three, so one name means one clip); effects and voices play on pooled players that are never destroyed. The
/// three volumes are stored, and a stored volume other than its default counts as muted. Music played by name
/// belongs to the scene that asked for it: the clip player's music gives way to it, and once that scene is gone
/// (and the next one asks for none) it stops and the clip player's music comes back, so one tune plays at a time.
/// </summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    const string BGMVolumeKey = "BGMVolume";
    const string EffectVolumeKey = "EffectVolume";
    const string VoiceVolumeKey = "VoiceVolume";
    const string MissingClip = "找不到音频文件";

    readonly Dictionary<string, AudioClip> dicAudio = new(StringComparer.Ordinal);
    GameObject objBGM;
    readonly List<AudioData> listEffectPool = new();
    readonly List<AudioData> listVoicePool = new();
    bool muteBGM, muteEffect, muteVoice;
    // false from each scene load until the new scene asks for music by name
    bool musicOfThisScene;

    /// <summary>Keeps voices muted whatever the player toggles.</summary>
    public bool muteVoiceForever;

    public float defaultBGMVolume = 0.4f;
    public float defaultEffectVolume = 1.0f;
    public float defaultVoiceVolume = 1.0f;

    protected override void Awake()
    {
        if (Instance.GameObject != GameObject)
        {
            Destroy(GameObject);
            return;
        }
        DontDestroyOnLoad(GameObject);
        SceneManager.SceneLoaded += SceneChanged;
        muteBGM = StartsMuted(BGMVolumeKey, defaultBGMVolume);
        muteEffect = StartsMuted(EffectVolumeKey, defaultEffectVolume);
        muteVoice = StartsMuted(VoiceVolumeKey, defaultVoiceVolume);
        if (muteVoiceForever) MuteVoice();
    }

    protected override void OnDestroy() => SceneManager.SceneLoaded -= SceneChanged;

    void SceneChanged(string scene) => musicOfThisScene = false;

    // After the new scene's first frame has started, music left over from the scene before stops.
    protected override void LateUpdate()
    {
        if (musicOfThisScene || !IsAlive(objBGM)) return;
        var source = objBGM.GetComponent<AudioSource>();
        if (source == null || !source.IsPlaying) return;
        source.Stop();
        SoundManager.Existing?.TakeBackMusic();
    }

    static bool StartsMuted(string key, float defaultVolume)
    {
        if (!PlayerPrefs.HasKey(key)) PlayerPrefs.SetFloat(key, defaultVolume);
        return PlayerPrefs.GetFloat(key, defaultVolume) != defaultVolume;
    }

    // ---- playing ----

    /// <summary>Plays the named music looped on the one music object; null when there is no such music.</summary>
    public AudioSource PlayBGM(string bgmName)
    {
        var clip = Clip("Audio/BGM/", bgmName);
        if (clip == null) return null;
        if (!IsAlive(objBGM)) objBGM = new GameObject(bgmName, typeof(AudioSource));
        objBGM.Name = bgmName;
        var source = objBGM.GetComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        source.PlayOnAwake = false;
        source.Volume = PlayerPrefs.GetFloat(BGMVolumeKey, defaultBGMVolume);
        source.Play();
        musicOfThisScene = true;
        SoundManager.Existing?.GiveWayToNamedMusic();
        DontDestroyOnLoad(objBGM);
        SayPlayed(AudioClips.Name(clip));
        return source;
    }

    /// <summary>Plays the named effect on a free pooled player; null for an empty name or when there is no such effect.</summary>
    public AudioSource PlayEffect(string effectName, bool loop = false)
    {
        if (string.IsNullOrEmpty(effectName)) return null;
        var clip = Clip("Audio/Effect/", effectName);
        if (clip == null) return null;
        return PlayPooled(listEffectPool, clip, PlayerPrefs.GetFloat(EffectVolumeKey, defaultEffectVolume), loop);
    }

    /// <summary>Plays the named voice once on a free pooled player; null when there is no such voice.</summary>
    public AudioSource PlayVoice(string voiceName)
    {
        var clip = Clip("Audio/Voice/", voiceName);
        if (clip == null) return null;
        return PlayPooled(listVoicePool, clip, PlayerPrefs.GetFloat(VoiceVolumeKey, defaultVoiceVolume), loop: false);
    }

    /// <summary>Stops and frees the first effect player named after the sound; false when none is.</summary>
    public bool StopEffect(string effectName)
    {
        foreach (var entry in Live(listEffectPool))
        {
            if (entry.obj.Name != effectName) continue;
            Free(entry);
            return true;
        }
        return false;
    }

    public void StopAllEffectAndVoice()
    {
        foreach (var entry in Live(listEffectPool)) Free(entry);
        foreach (var entry in Live(listVoicePool)) Free(entry);
    }

    AudioClip Clip(string folder, string name)
    {
        if (name != null && dicAudio.TryGetValue(name, out var cached)) return cached;
        var clip = name == null ? null : Resources.Load<AudioClip>(folder + name);
        if (clip == null)
        {
            Log.Error(MissingClip + name);
            return null;
        }
        dicAudio[name] = clip;
        return clip;
    }

    AudioSource PlayPooled(List<AudioData> pool, AudioClip clip, float volume, bool loop)
    {
        string name = AudioClips.Name(clip);
        SayPlayed(name);
        var entry = Live(pool).FirstOrDefault(e => e.IsFree);
        bool created = entry == null;
        if (created)
        {
            var go = new GameObject(name);
            entry = new AudioData { obj = go, audio = go.AddComponent<AudioSource>() };
            pool.Add(entry);
        }
        entry.audio.PlayOnAwake = false;
        entry.obj.SetActive(true);
        entry.obj.Name = name;
        entry.audio.Clip = clip;
        entry.audio.Volume = volume;
        entry.audio.Loop = loop;
        entry.audio.Play();
        entry.Use++;
        if (!loop) StartCoroutine(FreeWhenDone(entry, entry.Use, clip.Length));
        if (created) DontDestroyOnLoad(entry.obj);
        return entry.audio;
    }

    // Each sound's name is said the first time it plays in a run; a button's click sound would fill the log.
    static void SayPlayed(string name) => Log.Once("AudioManager.played:" + name, LogLevel.Info, name);

    // A timer belongs to the sound it was started for: if the player has been given a newer sound since, it leaves it alone.
    IEnumerator FreeWhenDone(AudioData entry, int use, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        if (entry.Use == use && IsAlive(entry.obj)) entry.obj.SetActive(false);
    }

    static void Free(AudioData entry)
    {
        entry.audio.Stop();
        entry.obj.SetActive(false);
    }

    /// <summary>The pool without players whose objects something else destroyed.</summary>
    static List<AudioData> Live(List<AudioData> pool)
    {
        pool.RemoveAll(e => !IsAlive(e.obj) || !IsAlive(e.audio));
        return pool;
    }

    // ---- mute states ----

    public bool IsMuteBGM() => muteBGM;
    public bool IsMuteEffect() => muteEffect;
    public bool IsMuteVoice() => muteVoice;

    /// <summary>Music on (not muted) or off, as a settings toggle shows it; nothing changes when it already is.</summary>
    public void SetBGMOn(bool on)
    {
        if (muteBGM == on) OnClickBGM();
    }

    public void SetEffectOn(bool on)
    {
        if (muteEffect == on) OnClickEffect();
    }

    public void SetVoiceOn(bool on)
    {
        if (muteVoice == on) OnClickVoice();
    }

    public void OnClickBGM()
    {
        if (muteBGM) RecoverBGM();
        else MuteBGM();
    }

    public void OnClickEffect()
    {
        if (muteEffect) RecoverEffect();
        else MuteEffect();
    }

    public void OnClickVoice()
    {
        if (muteVoice) RecoverVoice();
        else MuteVoice();
        if (muteVoiceForever) MuteVoice();
    }

    public void MuteBGM()
    {
        if (muteBGM) return;
        muteBGM = true;
        SetBGMVolume(0f);
    }

    public void RecoverBGM()
    {
        muteBGM = false;
        SetBGMVolume(defaultBGMVolume);
    }

    public void MuteEffect()
    {
        if (muteEffect) return;
        muteEffect = true;
        SetPoolVolume(listEffectPool, EffectVolumeKey, 0f);
    }

    public void RecoverEffect()
    {
        muteEffect = false;
        SetPoolVolume(listEffectPool, EffectVolumeKey, defaultEffectVolume);
    }

    public void MuteVoice()
    {
        if (muteVoice) return;
        muteVoice = true;
        SetPoolVolume(listVoicePool, VoiceVolumeKey, 0f);
    }

    public void RecoverVoice()
    {
        muteVoice = false;
        SetPoolVolume(listVoicePool, VoiceVolumeKey, defaultVoiceVolume);
    }

    void SetBGMVolume(float volume)
    {
        if (IsAlive(objBGM)) objBGM.GetComponent<AudioSource>().Volume = volume;
        PlayerPrefs.SetFloat(BGMVolumeKey, volume);
    }

    static void SetPoolVolume(List<AudioData> pool, string key, float volume)
    {
        foreach (var entry in Live(pool)) entry.audio.Volume = volume;
        PlayerPrefs.SetFloat(key, volume);
    }
}
