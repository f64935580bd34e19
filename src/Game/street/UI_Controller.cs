using System.Collections;
using Platform;

namespace Game.Street;

/// <summary>
/// A two-position camera stepper: the forward button glides the main camera to the second position and hands over
/// to the back button, which glides it back to the first.
/// </summary>
public class UI_Controller : Behaviour
{
    public float[] cameraPosX = new float[2];
    public GameObject btnForword;
    public GameObject btnBack;
    public int currentIndex;

    const float GlideRate = 0.5f;
    Coroutine glide;

    protected override void Start()
    {
        btnForword?.GetComponent<Button>()?.OnClick.AddListener(Forward);
        btnBack?.GetComponent<Button>()?.OnClick.AddListener(Back);
    }

    public void Forward()
    {
        if (currentIndex != 0 || !HasPositions()) return;
        currentIndex = 1;
        Show(btnForword, false);
        Show(btnBack, true);
        GlideTo(cameraPosX[1]);
    }

    public void Back()
    {
        if (currentIndex <= 0 || !HasPositions()) return;
        currentIndex = 0;
        Show(btnBack, false);
        Show(btnForword, true);
        GlideTo(cameraPosX[0]);
    }

    bool HasPositions()
    {
        if (cameraPosX != null && cameraPosX.Length >= 2) return true;
        Log.Once("UI_Controller.positions:" + Name, LogLevel.Error, $"{Name}: UI_Controller needs two camera positions in cameraPosX");
        return false;
    }

    static void Show(GameObject button, bool on)
    {
        if (button == null) return;
        if (button.GetComponent<Button>() is { } b) b.Enabled = on;
        if (button.GetComponent<Image>() is { } i) i.Enabled = on;
    }

    void GlideTo(float x)
    {
        // A new glide replaces one still under way, so the two never pull the camera against each other.
        StopCoroutine(glide);
        glide = StartCoroutine(Glide(x));
    }

    IEnumerator Glide(float toX)
    {
        var cam = Camera.Main;
        if (cam == null) yield break;
        float fromX = cam.Transform.Position.X;
        float t = 0f;
        while (t < 1f)
        {
            yield return null;
            t += GlideRate * Time.DeltaTime;
            var p = cam.Transform.Position;
            p.X = Mathf.SmoothStep(fromX, toX, t);
            cam.Transform.Position = p;
        }
    }
}
