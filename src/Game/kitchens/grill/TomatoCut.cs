using System.Collections;
using System.Numerics;
using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>
/// The tomato on the cutting board of the burger and sandwich kitchens. It slides onto the board after a short
/// pause (or lies there at once), and when it arrives it calls the knife in by <see cref="AfterMoveIntoMethod"/>;
/// after cut n ("TomatoCut_Cut" with n) it shows entry n of <see cref="TomatoCuts"/>.
/// </summary>
public class TomatoCut : Behaviour
{
    const float Speed = 30f;

    public Vector3 DestPos;
    public bool IsMoveIntoScenes = true;
    public string AfterMoveIntoMethod = "";
    public AudioClip ClipEffect;
    public Sprite[] TomatoCuts = Array.Empty<Sprite>();

    protected override void Awake() => NotificationCenter.DefaultCenter.AddObserver(this, BurgerNotes.TomatoCut_Cut);

    protected override void Start()
    {
        if (!IsMoveIntoScenes)
        {
            Transform.Position = DestPos;
            return;
        }
        StartCoroutine(SlideIn());
    }

    IEnumerator SlideIn()
    {
        yield return new WaitForSeconds(0.8f);
        while (Transform.LocalPosition != DestPos)
        {
            Transform.LocalPosition = VectorMath.MoveTowards(Transform.LocalPosition, DestPos, Speed * Time.DeltaTime);
            yield return null;
        }
        SoundManager.instance.PlaySingle(ClipEffect);
        if (!string.IsNullOrEmpty(AfterMoveIntoMethod)) NotificationCenter.DefaultCenter.PostNotification(this, AfterMoveIntoMethod);
    }

    void TomatoCut_Cut(Notification n)
    {
        if (n?.data is not int cut) return;
        var r = GetComponent<SpriteRenderer>();
        if (r == null) return;
        // a cut the array does not cover leaves the tomato without a picture, which shows the data is short
        r.Sprite = cut >= 0 && cut < TomatoCuts.Length ? TomatoCuts[cut] : null;
        if (cut >= TomatoCuts.Length) Log.Once("TomatoCut.short:" + Transform.Path, LogLevel.Warning, $"TomatoCut on {Transform.Path} has no picture for cut {cut}");
    }
}
