using Game.Core;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>Shows the raw steak of the order (1 pork, 2 beef) and switches the other off, so only one counts taps; another order changes nothing.</summary>
public class MeetCreator : Behaviour
{
    public GameObject PorkRaw;
    public GameObject BeefRaw;

    protected override void Start()
    {
        switch (GameData2.CurrentOrderID)
        {
            case 1:
                PorkRaw?.SetActive(true);
                BeefRaw?.SetActive(false);
                break;
            case 2:
                PorkRaw?.SetActive(false);
                BeefRaw?.SetActive(true);
                break;
        }
    }
}
