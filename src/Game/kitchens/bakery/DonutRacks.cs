using Platform;

namespace Game.Kitchens.Bakery;

/// <summary>The candy rack: its "Step2" animation brings it into reach and then calls <see cref="DonutRacks_Step2"/>.</summary>
public class DonutRacks : Behaviour
{
    public GameObject NextButton;
    public DonutCandyBottle[] CandyBottles = Array.Empty<DonutCandyBottle>();

    /// <summary>Animation event: the rack is in reach, so the bottles can be taken and the step closed.</summary>
    public void DonutRacks_Step2()
    {
        NextButton?.SetActive(true);
        foreach (var bottle in CandyBottles)
            if (bottle != null) bottle.Enabled = true;
    }

    /// <summary>Animation event at the rack's last key; nothing follows from it.</summary>
    public void DonutRacks_Step3() { }
}
