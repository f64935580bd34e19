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
    readonly PointerDrag drag = new(UiPress.Ignored, c => c.CompareTag(GameTags.InteractObject));

    protected override void Update()
    {
        if (drag.Step(this) != PointerDrag.Phase.Released) return;
        StartCoroutine(IQSquash.Run(Transform, GetComponent<PolygonCollider2D>(), FLTTime, Strenth));
        SoundManager.instance.PlayChannel2(ClipMyName);
    }
}
