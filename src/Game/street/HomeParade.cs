using Game.Core;
using Platform;

namespace Game.Street;

/// <summary>
/// The first-visit parade: once in the app's life the camera's animator plays its parade, with the street's drag
/// off until the parade's last frame gives it back.
/// </summary>
public class HomeParade : Behaviour
{
    protected override void Start()
    {
        if (GameData2.GetFirstTimeParade() != "y") return;
        GameData2.SetFirstTimeParade("n");
        var animator = GetComponent<Animator>();
        if (animator == null)
        {
            // Without the parade nothing would give the drag back, so the street stays draggable.
            Log.Error($"{Name}: HomeParade has no animator to play the parade with");
            return;
        }
        animator.SetTrigger("CameraParade");
        SetDrag(false);
    }

    /// <summary>Animation event at the end of the parade.</summary>
    public void EnableDrag()
    {
        SetDrag(true);
        var animator = GetComponent<Animator>();
        if (animator != null) animator.Enabled = false;
    }

    void SetDrag(bool on)
    {
        var drag = GetComponent<HomeDrag>();
        if (drag != null) drag.Enabled = on;
    }
}
