using Platform;

namespace Game.Street;

/// <summary>Seats the customer chosen on the street where its template places it.</summary>
public class Restaurant2CharactorCreator : Behaviour
{
    public List<GameObject> charactorSit = new();

    protected override void Start()
    {
        var template = SeatedCustomers.Pick(charactorSit, nameof(Restaurant2CharactorCreator));
        if (template != null) Instantiate(template);
    }
}
