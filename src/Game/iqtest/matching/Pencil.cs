/*
 * Eases a pencil's X and Y scale towards a target, frame by frame, and records which pencil is
 * chosen. The rest and active scales and the current and previous pencil live on the GameManager,
 * which the pencils share through a static field. A press sets the targets and Update does the
 * gliding.
 */
using System.Numerics;
using Platform;

namespace Game.IQTest.Matching;

/// <summary>A colour pencil of the matching board: the active one is drawn larger and gives the next line its colour.</summary>
public sealed class Pencil : Behaviour
{
    public Color color = Color.White;
    public bool runScale;
    public Vector3 targetScale;
    public Vector3 tempScale;

    static GameManager gameManager;
    static float scaleSpeed = 25f;

    static GameManager Manager
    {
        get
        {
            // A static reference outlives its scene, so a dead manager is looked up again.
            if (!IsAlive(gameManager)) gameManager = FindObjectOfType<GameManager>();
            return gameManager;
        }
    }

    protected override void Start() => LearnScales();

    /// <summary>The first pencil to ask sets the board's rest and active scales from its own.</summary>
    internal void LearnScales()
    {
        var gm = Manager;
        // Zero means not learnt yet; later pencils keep the first one's scales, e.g. rest 0.5
        // gives active 0.6.
        if (gm == null || gm.pencilDefaultScale != Vector3.Zero) return;
        gm.pencilDefaultScale = Transform.LocalScale;
        gm.pencilActiveScale = gm.pencilDefaultScale * 1.2f;
    }

    protected override void Update()
    {
        if (!runScale) return;
        tempScale = Transform.LocalScale;
        // At 60 frames a second t is about 0.42, closing 42% of the gap each frame.
        float t = Time.SmoothDeltaTime * scaleSpeed;
        tempScale.X = Mathf.Lerp(tempScale.X, targetScale.X, t);
        tempScale.Y = Mathf.Lerp(tempScale.Y, targetScale.Y, t);
        Transform.LocalScale = tempScale;
        if (Mathf.Approximately(tempScale.X, targetScale.X) && Mathf.Approximately(tempScale.Y, targetScale.Y)) runScale = false;
    }

    public void OnPencilClick(GameObject pencil)
    {
        var pressed = pencil != null ? pencil.GetComponent<Pencil>() ?? this : this;
        var gm = Manager;
        if (gm == null) return;
        pressed.SetScaleToActive();
        gm.currentPencil = pressed;
        // Pressing the same pencil twice must not shrink it.
        if (gm.previousPencil != null && gm.previousPencil != pressed) gm.previousPencil.SetScaleToDefault();
        gm.previousPencil = pressed;
    }

    public void SetScaleToActive() => GlideTo(Manager?.pencilActiveScale ?? Transform.LocalScale);

    public void SetScaleToDefault() => GlideTo(Manager?.pencilDefaultScale ?? Transform.LocalScale);

    void GlideTo(Vector3 scale)
    {
        targetScale = scale;
        runScale = true;
    }
}
