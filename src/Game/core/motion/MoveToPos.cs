using System.Collections;
using System.Numerics;
using Game.Core.Audio;
using Platform;

namespace Game.Core.Motion;

/// <summary>
/// The lift-and-drop motion of the scoop and container tools: after 0.8 s it rises to (startPos.x, 8, -1), jumps
/// across to (endPos.x, 8, -1) and drops to <see cref="endPos"/> at 20 units a second, then plays its clip, leaves
/// its particles and posts <see cref="methodName"/>. Positions are local. It runs once, when it first starts.
/// </summary>
public class MoveToPos : Behaviour
{
    const float Wait = 0.8f;
    const float Speed = 20f;
    const float LiftHeight = 8f;
    const float LiftDepth = -1f;

    public Vector3 startPos;
    public Vector3 endPos;
    public string methodName;
    public GameObject goParticles;
    public AudioClip clipEffect;

    Vector3 tempPos1;
    Vector3 tempPos2;

    protected override void Start()
    {
        tempPos1 = new Vector3(startPos.X, LiftHeight, LiftDepth);
        tempPos2 = new Vector3(endPos.X, LiftHeight, LiftDepth);
        StartCoroutine(Motion());
    }

    IEnumerator Motion()
    {
        yield return new WaitForSeconds(Wait);
        // the jump comes in the very frame the top is reached; the drop starts on the next
        while (Transform.LocalPosition != tempPos1)
        {
            Transform.LocalPosition = VectorMath.MoveTowards(Transform.LocalPosition, tempPos1, Speed * Time.DeltaTime);
            if (Transform.LocalPosition == tempPos1) break;
            yield return null;
        }
        Transform.LocalPosition = tempPos2;
        yield return null;
        while (Transform.LocalPosition != endPos)
        {
            Transform.LocalPosition = VectorMath.MoveTowards(Transform.LocalPosition, endPos, Speed * Time.DeltaTime);
            if (Transform.LocalPosition == endPos) break;
            yield return null;
        }
        SoundManager.instance.PlaySingle(clipEffect);
        if (!string.IsNullOrEmpty(methodName))
        {
            if (goParticles != null) Instantiate(goParticles, Transform.Position, Quaternion.Identity);
            NotificationCenter.DefaultCenter.PostNotification(this, methodName);
        }
    }
}
