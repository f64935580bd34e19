using Game.Core;
using Platform;

namespace Game.Kitchens.Bakery;

/// <summary>
/// The fryer's button: the first press turns the fryer on (yellow), the second turns it off (green) and the button
/// takes no more presses.
/// </summary>
public class DonutMachineButton : Behaviour
{
    public Sprite SpriteYellow;
    public Sprite SpriteGreen;

    public bool IamOn;
    readonly PointerDrag tap = new(UiPress.Counts);

    protected override void Update()
    {
        // a press on the button, this frame
        if (tap.Step(this) == PointerDrag.Phase.NotMine || !tap.Picked) return;
        var sprite = GetComponent<SpriteRenderer>();
        var center = NotificationCenter.DefaultCenter;
        if (!IamOn)
        {
            if (sprite != null) sprite.Sprite = SpriteYellow;
            IamOn = true;
            center.PostNotification(this, BakeryNames.DonutFryMachineStart);
        }
        else
        {
            if (sprite != null) sprite.Sprite = SpriteGreen;
            IamOn = false;
            center.PostNotification(this, BakeryNames.DonutFryMachineEnd);
            Enabled = false;
        }
        tap.Forget();
    }
}
