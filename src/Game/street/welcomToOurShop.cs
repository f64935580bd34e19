using Game.Core;
using Platform;

namespace Game.Street;

/// <summary>
/// A shop sign on the street: pressing it sends the walker nearest to the sign to the sign and on into the scene it
/// names. The roast-duck sign (restaurant 1) stays shut while that shop is locked.
/// </summary>
public class welcomToOurShop : Behaviour
{
    public string nextSceneName;
    public GameObject ui;
    public int RestaurantIndex;

    protected override void Update()
    {
        if (!PointerService.Pressed) return;
        if (ui != null && ui.GetComponent<UI_Avoider>() is { } avoider && avoider.isTouchOnUI()) return;
        var hit = PointerService.PressedTop(UiPress.Counts);
        if (hit == null || hit.Name != Name) return;
        if (RestaurantIndex == 1 && GameData2.GetKaoYaIsLock() == "y") return;
        StreetWalkers.SendNearest(Transform.Position, Transform.Position.X, nextSceneName);
    }

    /// <summary>The object of the list nearest to the sign; null when the list is empty.</summary>
    public GameObject GetClosestObject(GameObject[] objects) => StreetWalkers.Nearest(objects, Transform.Position);
}
