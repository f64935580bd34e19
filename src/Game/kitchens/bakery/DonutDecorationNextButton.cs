using Game.Core;
using Platform;

namespace Game.Kitchens.Bakery;

/// <summary>The decoration scene's Next button: a press on it asks for the next step and hides it.</summary>
public class DonutDecorationNextButton : Behaviour
{
    protected override void Update()
    {
        if (PointerService.PressedName(UiPress.Counts) != Name) return;
        NotificationCenter.DefaultCenter.PostNotification(this, BakeryNames.DonutDecorationManagerStep);
        GameObject.SetActive(false);
    }
}
