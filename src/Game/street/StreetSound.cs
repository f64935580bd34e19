using Platform;

namespace Game.Street;

/// <summary>
/// The street's three ways to play a clip: the effect channel (cutting what plays there), the effect channel only
/// when it is silent, and the second channel for spoken prompts. The game's sound player takes these over once it
/// is in; until then the street keeps the two channels on an object of its own in the scene, so the rules about
/// which sound cuts which hold already.
/// </summary>
internal static class StreetSound
{
    static AudioSource _effect, _channel2;

    public static void PlaySingle(AudioClip clip) => Put(Channel(ref _effect), clip);

    public static void PlaySingle2(AudioClip clip)
    {
        var s = Channel(ref _effect);
        if (!s.IsPlaying) Put(s, clip);
    }

    public static void PlayChannel2(AudioClip clip) => Put(Channel(ref _channel2), clip);

    static void Put(AudioSource s, AudioClip clip)
    {
        if (clip == null) return;
        s.Clip = clip;
        s.Play();
    }

    static AudioSource Channel(ref AudioSource source)
    {
        if (EngineObject.IsAlive(source)) return source;
        var go = new GameObject("StreetSound");
        source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        return source;
    }
}
