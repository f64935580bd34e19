using System.Numerics;
using Game.Arcade.Fruit;
using Platform;

namespace Game.Tests.Fruit;

/// <summary>What a child does in the two fruit games, for the scene tests and the recorded replays alike.</summary>
internal static class FruitPlay
{
    public static MatchObject[] Pictures(HeadlessGame game) => game.World.FindObjectsOfType<MatchObject>(false).Where(p => !p.IsDestroyed).ToArray();
    public static MatchCard[] Cards(HeadlessGame game) => game.World.FindObjectsOfType<MatchCard>(false).Where(c => !c.IsDestroyed).ToArray();

    /// <summary>Waits until the turn being dealt has all its cards and pictures on the table.</summary>
    public static void DealtTurn(HeadlessGame game, int cards)
    {
        Assert.True(game.StepUntil(() => Pictures(game).Length == cards && Cards(game).Length == cards, 300), $"a turn of {cards} cards was not dealt");
        game.Frames(2);
    }

    /// <summary>Drags a picture onto its own card (a little off its middle, as a finger would).</summary>
    public static void Match(HeadlessGame game, MatchObject picture)
    {
        var card = Cards(game).Single(c => c.ObjectName == picture.ObjectName);
        game.Drag(picture.Transform.Position.XY(), card.Transform.Position.XY() + new Vector2(0.1f, -0.1f));
    }

    public static void MatchAll(HeadlessGame game)
    {
        foreach (var p in Pictures(game)) Match(game, p);
    }

    public static FruitDropping[] Items(HeadlessGame game) =>
        game.World.FindObjectsOfType<FruitDropping>(false).Where(i => !i.IsDestroyed && i.Enabled).ToArray();

    /// <summary>The next item that has come down far enough to be taken and has not been let go yet.</summary>
    public static FruitDropping NextItem(HeadlessGame game)
    {
        Assert.True(game.StepUntil(() => Items(game).Any(i => !i.Trigged && i.Transform.Position.Y < 3.9f), 600), "no item came down");
        return Items(game).First(i => !i.Trigged);
    }

    /// <summary>Drags an item into the basket of its kind, or of the other kind.</summary>
    public static void Sort(HeadlessGame game, FruitDropping item, bool right)
    {
        bool fruit = item.Type == FruitDropping.FruitType;
        string basket = fruit == right ? "FruitBasket" : "VegetableBasket";
        game.Drag(item.Transform.Position.XY(), game.Find(basket).Transform.Position.XY() + new Vector2(0, 0.3f), frames: 15);
    }
}
