using System.Numerics;
using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.Kitchens.Recipe;

/// <summary>
/// A plate or sauce dish of the hot pot that slides in a straight line from where it was made to
/// <see cref="EnterPos"/> over <see cref="MoveTime"/>, and on "EnterExit_Exit" slides back and goes. At the end of
/// a slide-in it puffs dust and posts <see cref="EnterMethodName"/>, which lets the food on the plates be dragged.
/// </summary>
public class EnterExit : Behaviour
{
    public Vector3 EnterPos;
    public float MoveTime = 0.5f;
    public GameObject ParticleDust;
    public string EnterMethodName = RecipeNotes.FoodDrag_EnableDrag;
    public AudioClip clipWhip;

    enum Slide { None, In, Out }

    Vector3 startPos;
    Slide slide;
    float elapsed;

    /// <summary>True while sliding in or out.</summary>
    public bool IsSliding => slide != Slide.None;

    protected override void Awake()
    {
        startPos = Transform.Position;
        // At wake: a plate made in the frame the food goes into a pot still hears the exit.
        NotificationCenter.DefaultCenter.AddObserver(this, RecipeNotes.EnterExit_Enter);
        NotificationCenter.DefaultCenter.AddObserver(this, RecipeNotes.EnterExit_Exit);
    }

    public void EnterExit_Enter() => Begin(Slide.In);

    public void EnterExit_Exit() => Begin(Slide.Out);

    void Begin(Slide which)
    {
        slide = which;
        elapsed = 0f;
    }

    protected override void Update()
    {
        if (slide == Slide.None) return;
        var (from, to) = slide == Slide.In ? (startPos, EnterPos) : (EnterPos, startPos);
        if (elapsed <= MoveTime)
        {
            elapsed += Time.DeltaTime;
            float t = MoveTime > 0f ? Math.Min(1f, elapsed / MoveTime) : 1f;
            Transform.Position = Vector3.Lerp(from, to, t);
            return;
        }
        var ended = slide;
        slide = Slide.None;
        if (ended == Slide.In) Arrived();
        else Destroy(GameObject);
    }

    void Arrived()
    {
        if (string.IsNullOrEmpty(EnterMethodName)) return;
        if (ParticleDust != null)
        {
            var p = Transform.Position;
            Instantiate(ParticleDust, new Vector3(p.X - 2f, p.Y, -9f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f));
            SoundManager.instance.PlaySingle(clipWhip);
        }
        NotificationCenter.DefaultCenter.PostNotification(this, EnterMethodName);
    }
}
