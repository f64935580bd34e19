using System.Collections;
using Game.Core;
using Platform;

namespace Game.Street;

/// <summary>
/// The first-visit pan of the street camera: once in the app's life the camera shows the whole street, gliding
/// from the left end to the right end and back, with the drag off until it is done.
/// </summary>
public class CameraController : Behaviour
{
    public float minPosX = -14.3f;
    public float maxPosX = 14.3f;
    /// <summary>Progress per second of each leg of the pan.</summary>
    public float speed = 0.5f;

    protected override void Start()
    {
        if (GameData2.GetFirstTimeEnter() == "y")
        {
            StartCoroutine(Pan());
            GameData2.SetFirstTimeEnter("n");
        }
    }

    /// <summary>Runs the pan again (bound in the scene).</summary>
    public void CameraShowUp() => StartCoroutine(Pan());

    IEnumerator Pan()
    {
        SetDrag(false);
        foreach (var (fromX, toX) in new[] { (minPosX, maxPosX), (maxPosX, minPosX) })
        {
            // Summed in double, so that 120 frames of a 60th of a second make exactly the two seconds of a leg.
            double t = 0;
            while (true)
            {
                var p = Transform.Position;
                p.X = Mathf.SmoothStep(fromX, toX, (float)t);
                Transform.Position = p;
                if (t >= 1) break;
                yield return null;
                t = Math.Min(1, t + speed * Time.DeltaTime);
            }
        }
        SetDrag(true);
    }

    void SetDrag(bool on)
    {
        var drag = GetComponent<HomeDrag>();
        if (drag != null) drag.Enabled = on;
    }
}
