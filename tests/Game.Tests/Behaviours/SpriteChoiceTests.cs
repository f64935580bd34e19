/*
 * Checks how sprites are picked from lists by numbers held in GameData2 or sent in a message, and
 * that a line follows the two objects it joins. A test sets the number, lets the component act
 * through a message or a frame, and reads the sprite's name back. Numbers without an entry leave
 * the picture unchanged, and the log tells whether a list was searched in vain.
 */
using Game.Core;
using Platform;

namespace Game.Tests.Behaviours;

public class SpriteChoiceTests
{
    /// <summary>
    /// The score picks the list (1 angry, 2 groomy, 3 happy) and the animal is the zero-based index
    /// into it: animal 1 with score 3 gives the second happy sprite, t/green. The Animal child
    /// starts without a sprite, so null in the cases below means unchanged.
    /// </summary>
    static FixtureGame Customer() => new(FixtureGame.Scene("Customer", """
          - name: Customer
            components:
              - Expression:
                  AngrySprite: [t/blue, t/red, t/blue]
                  GroomySprite: [t/blue, t/gray, t/blue]
                  HappySprite: [t/red, t/green, t/gray]
                  Animal: Customer/Animal
            children:
              - name: Animal
                components: [ SpriteRenderer ]

        """));

    [Theory]
    [InlineData(1, 1, "t/red")]
    [InlineData(1, 2, "t/gray")]
    [InlineData(1, 3, "t/green")]
    [InlineData(0, 3, "t/red")]
    [InlineData(2, 3, "t/gray")]
    [InlineData(1, 4, null)]
    [InlineData(1, 0, null)]
    [InlineData(3, 1, null)]
    [InlineData(-1, 2, null)]
    public void TheFace_IsChosenByScoreAndAnimal_AndOtherwiseStaysAsItIs(int animal, int score, string sprite)
    {
        using var k = Customer();
        k.Frames(1);
        GameData2.CurrentCharactorIndex = animal;
        k.Find("Customer").SendMessage("SetExpression", score);
        Assert.Equal(sprite, k.Get<SpriteRenderer>("Animal").Sprite?.Name);
        // A score outside 1 to 3 picks no list and is passed over without a log line. Just a good
        // score with an animal outside 0 to 2 logs the missing index.
        bool outOfRange = score is >= 1 and <= 3 && animal is < 0 or > 2;
        Assert.Equal(outOfRange, Log.Contains("has no sprite at index"));
    }

    [Fact]
    public void TheCustomerFace_RemovesItsObjectWhenTheSceneSaysSo()
    {
        using var k = Customer();
        k.Frames(1);
        k.Find("Customer").SendMessage("SelfDestoy");
        k.Frames(1);
        Assert.Null(k.Game.Find("Customer"));
    }

    [Theory]
    [InlineData(1, "t/red")]
    [InlineData(2, "t/green")]
    [InlineData(3, "t/blue")]
    [InlineData(4, "t/gray")]
    [InlineData(0, "t/gray")]
    public void TheOrderSprite_IsTheOrdersEntry_OrTheSceneOneWhenThereIsNone(int order, string sprite)
    {
        // The same list sits on a SpriteRenderer and on a canvas Image, so both kinds of target
        // are covered. Its entries leave out t/gray, so seeing that name means the scene's own
        // sprite was kept.
        using var k = new FixtureGame(FixtureGame.Scene("Order", """
              - name: Dish
                components:
                  - SpriteRenderer: { Sprite: t/gray }
                  - SpriteController: { Sprites: [t/red, t/green, t/blue] }
              - name: Canvas
                components: [ Canvas ]
                children:
                  - name: MenuDish
                    components:
                      - Image: { Sprite: t/gray }
                      - SpriteController: { Sprites: [t/red, t/green, t/blue] }

            """));
        // Set before the first frame, because the sprite is chosen as the scene starts. Orders
        // count from 1: order 1 takes entry 0, t/red, while 0 and 4 fall outside the three
        // entries.
        GameData2.CurrentOrderID = order;
        k.Frames(1);
        Assert.Equal(sprite, k.Get<SpriteRenderer>("Dish").Sprite.Name);
        Assert.Equal(sprite, k.Get<Image>("MenuDish").Sprite.Name);
        Assert.Equal(sprite == "t/gray", Log.Contains("has no sprite at index"));
    }

    [Fact]
    public void TheLine_JoinsItsTwoObjectsEveryFrame()
    {
        using var k = new FixtureGame(FixtureGame.Scene("Rope", """
              - name: Hook
                position: [-2, 1, 0]
              - name: Bucket
                position: [2, -1, 0]
              - name: Rope
                components:
                  - LineRenderer
                  - NewBehaviourScript: { f: Hook, f1: Bucket }

            """));
        k.Frames(1);
        var line = k.Get<LineRenderer>("Rope");
        Assert.Equal(new System.Numerics.Vector3(-2, 1, 0), line.GetPosition(0));
        Assert.Equal(new System.Numerics.Vector3(2, -1, 0), line.GetPosition(1));
        // Moving one end after the line was first drawn shows that the positions are read again,
        // not kept from the start.
        k.Find("Bucket").Transform.Position = new System.Numerics.Vector3(3, -4, 0);
        k.Frames(1);
        Assert.Equal(new System.Numerics.Vector3(3, -4, 0), line.GetPosition(1));
    }
}
