using System.Collections;
using Game.Core.Audio;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>The circle puzzle's introduction: the circle is hidden while the task is spoken and shows 2 s in.</summary>
public sealed class TestA51GameManager : Behaviour
{
    public const float IntroSeconds = 2f;

    public GameObject Circle;
    public AudioClip ClipIntro;

    protected override void Start()
    {
        UiSet.Active(Circle, false);
        SoundManager.instance.PlayChannel2(ClipIntro);
        StartCoroutine(ShowTheCircle());
    }

    IEnumerator ShowTheCircle()
    {
        yield return new WaitForSeconds(IntroSeconds);
        UiSet.Active(Circle, true);
    }
}
