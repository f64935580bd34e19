using System.Collections;
using Platform;

namespace Game.Core.Audio;

/// <summary>
/// Plays the clips of the folder "Audio/Voices" by name, one at a time or as a sequence. Nothing in the game starts
/// it; it stays ready for scenes that want spoken sequences.
/// </summary>
public sealed class VoiceManager : Behaviour
{
    const int Stopped = 1000;

    public static VoiceManager Instance;

    readonly Dictionary<string, AudioClip> _voiceDictionary = new(StringComparer.Ordinal);
    AudioSource _voiceSource;
    int _index = Stopped;
    Coroutine _sequence;

    /// <summary>True once a sequence has played to its end.</summary>
    public bool IsFinishEffect;

    protected override void Awake()
    {
        if (!ServiceHolder.Keep(ref Instance, this)) return;
        _voiceSource = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        foreach (var clip in Resources.LoadAll<AudioClip>("Audio/Voices"))
        {
            string name = AudioClips.Name(clip);
            if (_voiceDictionary.ContainsKey(name)) Log.Warning($"VoiceManager: two voices are named {name}; the later one is kept");
            _voiceDictionary[name] = clip;
        }
    }

    protected override void Start()
    {
        if (_voiceSource == null) return;
        _voiceSource.PlayOnAwake = false;
        _voiceSource.Loop = false;
    }

    /// <summary>Plays the named voice once; null when there is no such voice.</summary>
    public AudioClip PlayVoices(string voiceName)
    {
        if (voiceName == null || !_voiceDictionary.TryGetValue(voiceName, out var clip)) return null;
        _voiceSource.Clip = clip;
        _voiceSource.Play();
        return clip;
    }

    /// <summary>Plays the named voices one after another; a name that is not a voice ends the sequence there.</summary>
    public void PlayVoices(IList<string> voiceNames)
    {
        if (voiceNames == null || voiceNames.Count == 0) return;
        if (_index == Stopped) _index = 0;
        // One sequence at a time: a second one running beside it would move the shared position twice.
        if (_sequence != null) StopCoroutine(_sequence);
        _sequence = StartCoroutine(Sequence(voiceNames));
    }

    IEnumerator Sequence(IList<string> voiceNames)
    {
        while (true)
        {
            if (_index >= voiceNames.Count)
            {
                IsFinishEffect = true;
                StopDelayCallVoices();
                yield break;
            }
            var clip = PlayVoices(voiceNames[_index]);
            if (clip == null) yield break;
            IsFinishEffect = false;
            yield return new WaitForSeconds(clip.Length);
            _index++;
        }
    }

    public void ChangeVoiceMuteState(bool state) => _voiceSource.Mute = state;

    public void StopVoice()
    {
        _voiceSource.Stop();
        _voiceSource.Clip = null;
    }

    public void StopDelayCallVoices()
    {
        StopVoice();
        _index = Stopped;
        if (_sequence != null) StopCoroutine(_sequence);
        _sequence = null;
    }
}
