using System.Numerics;
using Game.Core.Audio;
using Platform;

namespace Game.Core.Motion;

/// <summary>Sends its object flying off to the right under physics and, in that same first frame, posts <see cref="methodName"/>.</summary>
public class MoveToRight : Behaviour
{
    static readonly Vector2 Launch = new(40f, 0f);

    public string methodName;
    public GameObject goParticles;
    public AudioClip clipEffect;

    protected override void Start()
    {
        var body = GetComponent<Rigidbody2D>();
        if (body != null) body.Velocity = Launch;
        else Log.Error($"{Name}: MoveToRight needs a Rigidbody2D on its object to fly off");
        SoundManager.instance.PlaySingle(clipEffect);
        if (string.IsNullOrEmpty(methodName)) return;
        if (goParticles != null) Instantiate(goParticles, Transform.Position, Quaternion.Identity);
        NotificationCenter.DefaultCenter.PostNotification(this, methodName);
    }
}
