using System.Numerics;
using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>
/// A tappable object of a spot-the-difference picture (tag "InteractObject", a polygon collider and a sprite). A
/// difference circles itself and its partner in the other picture; any other object squashes and says no. It acts
/// on the release of a press that picked its own name, wherever the finger is let go.
/// </summary>
public sealed class TestA61Item : Behaviour
{
    public bool IsAnswer;
    public bool Found;
    public TestA61Item MyPartner;
    public SpriteRenderer MyCircle;
    public AudioClip ClipRight;
    public AudioClip ClipWrong;
    public AudioClip ClipWrongVoice;
    public GameObject ParticleCelebrate;
    public float FLTTime = 0.2f;
    public float Strenth = 0.2f;
    readonly PointerDrag drag = new(UiPress.Ignored, c => c.CompareTag(GameTags.InteractObject));

    protected override void Update()
    {
        if (drag.Step(this) != PointerDrag.Phase.Released) return;
        if (IsAnswer) Right();
        else Wrong();
    }

    void Right()
    {
        if (ClipRight == null) return;
        SoundManager.instance.PlaySingle2(ClipRight);
        NotificationCenter.DefaultCenter.PostNotification(this, IQNotes.GameManagerA11_Right, Name);
        Celebrate(this);
        if (MyPartner != null) Celebrate(MyPartner);
    }

    static void Celebrate(TestA61Item item)
    {
        if (item.ParticleCelebrate != null)
        {
            var burst = Instantiate(item.ParticleCelebrate, item.Transform.Position, Quaternion.Identity);
            Destroy(burst, 1f);
        }
        if (item.MyCircle != null) item.MyCircle.Enabled = true;
        // a found pair takes no more taps
        item.Enabled = false;
    }

    void Wrong()
    {
        if (ClipWrong == null) return;
        StartCoroutine(IQSquash.Run(Transform, GetComponent<PolygonCollider2D>(), FLTTime, Strenth));
        SoundManager.instance.PlayChannel2(ClipWrongVoice);
        SoundManager.instance.PlaySingle2(ClipWrong);
    }
}
