using System.Numerics;
using Game.Core.Scenes;
using Game.IQTest.Puzzles;
using Platform;

namespace Game.Tests.IQPuzzles;

/// <summary>The pad of fruit outlines, played with the finger.</summary>
public class FruitPadTests : PuzzleSceneTest
{
    static readonly string[] Fruits = { "Apple", "Banana", "Orange", "Grape", "Strawberry", "Watermelon", "Pear", "Pineapple" };

    Vector2 At(string path) { var p = Object(path).Transform.Position; return new Vector2(p.X, p.Y); }

    TestA32GameManager Manager => Component<TestA32GameManager>("GameManager");

    /// <summary>Carries a fruit to the point and rests there until it is let go exactly there.</summary>
    void PutAt(string fruit, Vector2 to)
    {
        Game.Press(At("Pieces/" + fruit));
        Game.MoveTo(to, 15);
        Game.Frames(120);
        Game.Release();
        Game.Frames(1);
    }

    /// <summary>A point beside the slot's box edge by <paramref name="gap"/>, to its right.</summary>
    Vector2 BesideSlot(string fruit, float gap)
    {
        var b = Component<BoxCollider2D>("Pad/Slot_" + fruit).Bounds;
        return new Vector2(b.Max.X + gap, b.Center.Y);
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.3f, false)]
    public void AFruitLetGoWithinAQuarterOfItsOwnSlotLocksThereAndFartherGlidesHome(float gap, bool locks)
    {
        Open(SceneNames.TestA32);
        // the watermelon's outline ends the pad's second row, so nothing lies to its right
        var home = Object("Pieces/Watermelon").Transform.Position;
        PutAt("Watermelon", BesideSlot("Pineapple", gap));
        PutAt("Pineapple", BesideSlot("Pineapple", gap));
        Game.Seconds(0.4f);
        var pineapple = Component<TestA32Item>("Pieces/Pineapple");
        Assert.Equal(locks, !pineapple.Enabled);
        Assert.Equal(locks ? 1 : 0, Manager.Count);
        if (locks)
        {
            var slot = Object("Pad/Slot_Pineapple").Transform.Position;
            Assert.Equal(new Vector3(slot.X, slot.Y, slot.Z - 1f), pineapple.Transform.Position);
            // the watermelon went onto a slot not its own: it stays there, uncounted and still free to move
            Assert.True(Component<TestA32Item>("Pieces/Watermelon").Enabled);
            Assert.NotEqual(home, Object("Pieces/Watermelon").Transform.Position);
        }
        else
        {
            Assert.Equal(pineapple.originalPosition, pineapple.Transform.Position);
            Assert.Equal(home, Object("Pieces/Watermelon").Transform.Position);
        }
    }

    [Fact]
    public void TheEighthLockedFruitBringsTheFinishAnimationWhoseEndWinsOnce()
    {
        Open(SceneNames.TestA32);
        foreach (var fruit in Fruits)
        {
            Carry(At("Pieces/" + fruit), At("Pad/Slot_" + fruit));
            Game.Frames(2);
        }
        Assert.Equal(8, Manager.Count);
        Assert.False(Object("Pieces").ActiveSelf);
        Assert.True(Object("Finish").ActiveSelf);
        Game.Seconds(3f);
        Assert.Equal(0, Wins);
        Game.Seconds(0.2f);
        Assert.Equal(1, Wins);
        Game.Seconds(4f);
        Assert.Equal(1, Wins);
    }

    [Fact]
    public void AfterTheAnswerItemThePadShowsTheFinishAndItsEndWinsNothing()
    {
        Open(SceneNames.TestA32);
        Reveal();
        Assert.False(Object("Pad").ActiveSelf);
        Assert.False(Object("Pieces").ActiveSelf);
        Assert.True(Object("Finish").ActiveSelf);
        Game.Seconds(4f);
        Assert.Equal(0, Wins);
    }

    [Theory]
    [InlineData("Slot_Apple", "Apple")]
    [InlineData("Pad_Slot_Apple", "Slot_Apple")]
    [InlineData("SlotApple", "")]
    [InlineData("Slot_", "")]
    [InlineData("", "")]
    public void ASlotsPieceIsItsNameAfterTheFirstUnderscoreAndNoneWithoutOne(string slot, string piece)
        => Assert.Equal(piece, TestA32Item.PieceNameOf(slot));

    [Fact]
    public void OfTwoSlotsAtExactlyTheSameDistanceTheFirstFoundIsTakenWithoutFault()
    {
        Open(SceneNames.TestA32);
        // a second outline for the apple, as far to the left of the drop point as the real one is to its right
        var apple = Object("Pad/Slot_Apple");
        var twin = EngineObject.Instantiate(apple, apple.Transform.Position - new Vector3(0.4f, 0, 0), Quaternion.Identity);
        twin.Name = "Twin_Apple";
        Game.Frames(1);
        var between = At("Pad/Slot_Apple") - new Vector2(0.2f, 0);
        PutAt("Apple", between);
        Game.Frames(2);
        Assert.False(Component<TestA32Item>("Pieces/Apple").Enabled);
        Assert.Equal(1, Manager.Count);
        Assert.DoesNotContain(Log.Recent, l => l.Level >= LogLevel.Error);
    }
}
