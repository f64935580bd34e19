using Game.Core;
using Platform;

namespace Game.Street;

/// <summary>
/// The eating scene's restaurant settings: which app the round counts for and which restaurant this is. The
/// restaurant index chooses the customer's verdict rule and the coin table.
/// </summary>
public class RestaurantSett : Behaviour
{
    public string AppName = "Tavrolin3";
    /// <summary>The restaurant index, whatever the name says.</summary>
    public int CurrentCharactorIndex = 1;

    // On wake, so the customer and the manager find the restaurant set whatever order they start in.
    protected override void Awake()
    {
        GameData2.AppName = AppName;
        GameData2.RestaurantIndex = CurrentCharactorIndex;
    }
}
