using System.Collections;
using Platform;

namespace Game.Core.Audio;

/// <summary>Speaks a clip on the sound player's second channel once, a while after its scene starts.</summary>
public sealed class PlaySound : Behaviour
{
    public AudioClip ClipVoice;
    public float DelaySconds = 0f;

    protected override void Start() => StartCoroutine(Speak());

    IEnumerator Speak()
    {
        yield return new WaitForSeconds(DelaySconds);
        SoundManager.instance.PlayChannel2(ClipVoice);
    }
}
