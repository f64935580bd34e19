/*
 * Plays scenes Test_A_6_1 and Test_A_6_2, two pictures side by side in which four pairs of objects
 * differ. The objects stay hidden during an opening pause of up to two seconds, so most tests step
 * past it before they tap. A tap on either half of a differing pair circles both and posts
 * GameManagerA11_Right, which Watch records with the name of the tapped object; the fourth pair
 * wins. A tap on another object only makes it squash and sound wrong. Revealing the answer leaves
 * just the differences visible and rules out a win.
 */
using System.Numerics;
using Game.Core;
using Game.IQTest.Puzzles;
using Platform;

namespace Game.Tests.IQPuzzles;

public class SpotTheDifferenceTests : PuzzleSceneTest
{
    /// <summary>
    /// Base names: adding _Left or _Right gives the object in each picture. The tests for a pair
    /// found by either half rely on both existing.
    /// </summary>
    static readonly string[] Differences = { "Apple", "ToyCar", "Flower", "Bell" };

    public static TheoryData<string> Scenes => new() { "Test_A_6_1", "Test_A_6_2" };

    bool Shown(string path) => Component<SpriteRenderer>(path).Enabled;

    /// <summary>
    /// Expects the name with its side, such as Apple_Left, since each half has a circle of its own.
    /// </summary>
    bool Circled(string name) => Component<SpriteRenderer>(name + "/Circle").Enabled;

    /// <summary>
    /// Instantiated copies get "(Clone)" added to their name, so this counts the bursts now alive
    /// and leaves out particle systems with other names.
    /// </summary>
    static int Bursts() => EngineObject.FindObjectsOfType<ParticleSystem>().Count(p => p.Name == "Celebrate(Clone)");

    [Theory]
    [MemberData(nameof(Scenes))]
    public void TheFourDifferencesTappedInEitherPictureWinOnce(string scene)
    {
        Open(scene);
        var items = GameObject.FindGameObjectsWithTag("InteractObject");
        // Four differences with two halves each make eight.
        Assert.Equal(8, items.Count(i => i.GetComponent<TestA61Item>().IsAnswer));
        Assert.True(items.Count(i => !i.GetComponent<TestA61Item>().IsAnswer) >= 10);
        Assert.All(items, i => Assert.False(i.GetComponent<SpriteRenderer>().Enabled));
        Game.Seconds(2f);
        Assert.All(items, i => Assert.True(i.GetComponent<SpriteRenderer>().Enabled));

        for (int k = 0; k < Differences.Length; k++)
        {
            // Even k taps the left half and odd k the right: Apple and Flower on the left, ToyCar
            // and Bell on the right. One run so covers both pictures.
            string side = k % 2 == 0 ? "_Left" : "_Right", other = k % 2 == 0 ? "_Right" : "_Left";
            TapWorldObject(Differences[k] + side);
            // A single tap must circle both halves, whichever was touched.
            Assert.True(Circled(Differences[k] + "_Left") && Circled(Differences[k] + "_Right"), Differences[k]);
            Assert.Equal(k < 3 ? 0 : 1, Wins);
            Assert.Equal(k + 1, Watch.Count("GameManagerA11_Right"));
            // the other half of a found pair takes no more taps (after the last pair the clear panel is up)
            if (k < 3) TapWorldObject(Differences[k] + other);
            Assert.Equal(k + 1, Watch.Count("GameManagerA11_Right"));
        }
        var manager = Object("TestA61GameManager").GetComponent<TestA61GameManager>();
        Assert.True(manager.AppleFound && manager.ToyCarFound && manager.FlowerFound && manager.BellFound);

        Game.Seconds(1f);
        Assert.Equal(1, Wins);
        Assert.True(Object("Panel_Clear").ActiveInHierarchy);
        // The index moves from 1 to 2, a single step for the single win.
        Assert.Equal(2, GameData2.GetIQIndex());
    }

    [Fact]
    public void AFoundPairCelebratesBothHalvesAndCountsOnce()
    {
        Open("Test_A_6_1");
        Game.Seconds(2f);
        TapWorldObject("Apple_Right");
        Assert.Equal(new[] { "GameManagerA11_Right:Apple_Right" }, Watch.Received);
        // One burst for each half, although only one was tapped and only one message was posted.
        Assert.Equal(2, Bursts());
        Assert.Equal(1, PlayedCount("Sound/Right"));

        TapWorldObject("Apple_Left");
        Assert.Single(Watch.Received);
        var manager = Object("TestA61GameManager").GetComponent<TestA61GameManager>();
        Assert.True(manager.AppleFound);
        Assert.False(manager.ToyCarFound || manager.FlowerFound || manager.BellFound);

        // The bursts remove themselves, so none may be left after 1.1 seconds.
        Game.Seconds(1.1f);
        Assert.Equal(0, Bursts());
    }

    [Fact]
    public void AnObjectThatIsNoDifferenceSquashesAndSaysNoAndIgnoresTapsMeanwhile()
    {
        Open("Test_A_6_1");
        Game.Seconds(2f);
        var house = Object("House_Left");
        var collider = house.GetComponent<PolygonCollider2D>();
        // Taken before the tap, because the collider is switched off during the squash and the
        // same point is needed again for the later taps.
        var centre = collider.Bounds.Center;

        Game.Press(new Vector2(centre.X, centre.Y));
        Game.Release();
        Assert.False(collider.Enabled);
        Assert.Equal(1, PlayedCount("Sound/Wrong"));
        Assert.Equal(1, PlayedCount("Sound/WrongVoice"));

        Game.Seconds(0.2f);
        var squashed = house.Transform.LocalScale;
        // Near the peak of the squash at 0.2 seconds: close to 1.2 times as wide and 0.8 times as
        // high, with the depth untouched.
        Assert.InRange(squashed.X, 1.18f, 1.2f);
        Assert.InRange(squashed.Y, 0.8f, 0.82f);
        Assert.Equal(1f, squashed.Z);

        // a tap during the squash meets no collider
        Game.Tap(new Vector2(centre.X, centre.Y));
        Assert.Equal(1, PlayedCount("Sound/Wrong"));

        // Half a second after the first tap the squash is over. The collider is back and the scale
        // is exactly one, so the next tap counts again.
        Game.Seconds(0.3f);
        Assert.True(collider.Enabled);
        Assert.Equal(Vector3.One, house.Transform.LocalScale);
        Game.Tap(new Vector2(centre.X, centre.Y));
        Assert.Equal(2, PlayedCount("Sound/Wrong"));
        Assert.Equal(0, Wins);
        Assert.Empty(Watch.Received);
    }

    [Fact]
    public void APressCountsWhereverTheFingerIsLetGo()
    {
        Open("Test_A_6_1");
        Game.Seconds(2f);
        var bell = Component<Collider2D>("Bell_Left").Bounds.Center;
        // The finger comes up far from the bell. The find still belongs to the bell, since the
        // press alone picks the object.
        Game.Drag(new Vector2(bell.X, bell.Y), new Vector2(-8f, -4f), frames: 10);
        Assert.Equal(new[] { "GameManagerA11_Right:Bell_Left" }, Watch.Received);

        // a press on the picture's background picks no object and lets nothing act, even over a difference
        var car = Component<Collider2D>("ToyCar_Right").Bounds.Center;
        Game.Drag(new Vector2(8.8f, 1.5f), new Vector2(car.X, car.Y), frames: 10);
        Assert.Single(Watch.Received);
    }

    [Fact]
    public void APressOnTheHudPicksNothingBeneathIt()
    {
        Open("Test_A_6_1");
        Game.Seconds(2f);
        var apple = Component<Collider2D>("Apple_Left").Bounds.Center;
        // Stands in for a HUD panel: an image on a canvas lying over the apple. The frame stepped
        // below lets it take part before the tap.
        var cover = new GameObject("HudPanel", typeof(Canvas));
        cover.AddComponent<Image>();
        Game.Frames(1);
        Game.Tap(new Vector2(apple.X, apple.Y));
        Assert.Empty(Watch.Received);
        Assert.False(Circled("Apple_Left"));

        // The same tap on the same point works once the panel is hidden, which shows that the
        // panel was what stopped the first one.
        cover.SetActive(false);
        Game.Frames(1);
        Game.Tap(new Vector2(apple.X, apple.Y));
        Assert.Single(Watch.Received);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void TheAnswerShowsTheDifferencesAloneAndTheirFindsNeverWin(string scene)
    {
        Open(scene);
        Game.Seconds(2.5f);
        Reveal();
        foreach (var go in GameObject.FindGameObjectsWithTag("InteractObject"))
            Assert.Equal(go.GetComponent<TestA61Item>().IsAnswer, go.GetComponent<SpriteRenderer>().Enabled);

        foreach (var d in Differences) TapWorldObject(d + "_Left");
        Game.Seconds(1f);
        // The four finds are still reported after the answer, so the missing win is the game's
        // decision and not a lack of messages.
        Assert.Equal(4, Watch.Count("GameManagerA11_Right"));
        Assert.Equal(0, Wins);
    }

    [Fact]
    public void AnAnswerDuringTheOpeningPauseKeepsTheOtherObjectsHidden()
    {
        Open("Test_A_6_1");
        Game.Seconds(1f);
        Reveal();
        // 1 + 1.5 = 2.5 seconds, past the moment at which the opening pause would have shown all
        // the objects.
        Game.Seconds(1.5f);
        Assert.True(Shown("Apple_Left") && Shown("Bell_Right"));
        Assert.False(Shown("House_Left") || Shown("Sun_Right"));
    }
}
