using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>A basket of the sorting game: it takes the objects whose kind is <see cref="BasketType"/>, put at <see cref="DropPoint"/>.</summary>
public sealed class TestA63Basket : Behaviour
{
    public string BasketType;
    public GameObject DropPoint;
}
