using Platform;

namespace Game.Street;

/// <summary>Seats the customer chosen on the street where its template places it.</summary>
public class Restaurant2CharactorCreator : CustomerSeat
{
    protected override void Seat(GameObject template) => Instantiate(template);
}
