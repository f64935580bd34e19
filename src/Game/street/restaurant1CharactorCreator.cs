using System.Numerics;
using Platform;

namespace Game.Street;

/// <summary>Seats the customer chosen on the street where this object stands.</summary>
public class restaurant1CharactorCreator : CustomerSeat
{
    protected override void Seat(GameObject template) => Instantiate(template, Transform.Position, Quaternion.Identity);
}
