using System.Numerics;
using Platform;

namespace Game.Street;

/// <summary>Seats the customer chosen on the street where this object stands.</summary>
public class restaurant1CharactorCreator : Behaviour
{
    public List<GameObject> charactorSit = new();

    protected override void Start()
    {
        var template = SeatedCustomers.Pick(charactorSit, nameof(restaurant1CharactorCreator));
        if (template != null) Instantiate(template, Transform.Position, Quaternion.Identity);
    }
}
