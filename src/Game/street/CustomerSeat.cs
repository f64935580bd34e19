using Platform;

namespace Game.Street;

/// <summary>A seat of the eating scene: when it starts it seats the customer chosen on the street, one template per animal.</summary>
public abstract class CustomerSeat : Behaviour
{
    public List<GameObject> charactorSit = new();

    protected override void Start()
    {
        var template = SeatedCustomers.Pick(charactorSit, GetType().Name);
        if (template != null) Seat(template);
    }

    protected abstract void Seat(GameObject template);
}
