using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>An object of the picture to remember: a tap squashes it and it says its name.</summary>
public sealed class ZoomWhenIClick : Behaviour
{
    public AudioClip ClipMyName;
    public float FLTTime = 0.2f;
    public float Strenth = 0.2f;
    public string whowasclicked;
    public bool isMouseDown;

    protected override void Update()
    {
        if (!PointerService.ReleasedOnOwnName(Name, ref whowasclicked, ref isMouseDown, UiPress.Ignored, c => c.CompareTag(GameTags.InteractObject))) return;
        StartCoroutine(IQSquash.Run(Transform, GetComponent<PolygonCollider2D>(), FLTTime, Strenth));
        SoundManager.instance.PlayChannel2(ClipMyName);
    }
}
