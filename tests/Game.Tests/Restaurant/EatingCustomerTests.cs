/*
 * Plays the seated customer in the real restaurant scenes and checks its face picture, the pieces
 * that vanish, the sounds and the reward post. Each test puts scores, flags or the chosen animal
 * into the static GameData2 and opens a scene. Food then arrives either by DragToMouth, which goes
 * through the pointer and the drag code, or by Feed, which posts the eating name straight to the
 * bus. The face moves from eating to a verdict and back to normal, so the tests step frames and
 * look for those pictures in that order. Ears records the reward, which comes some seconds after
 * the verdict.
 */
using Game.Core.Motion;
using Game.Core;
using Platform;

namespace Game.Tests.Restaurant;

/// <summary>The seated customer of the real eating scenes: who sits there, how it eats, and which taste it shows.</summary>
public class EatingCustomerTests : RestaurantTest
{
    /// <summary>
    /// Has to be one of the names Overheard listens for. Any other name gives an empty list from
    /// Ears.Of, and the checks that no reward came would then pass without proving anything.
    /// </summary>
    const string Reward = "DumplingRestaurantManager_Reward";

    /// <summary>
    /// Steps the game until the look appears and stops on that frame, so calls in a row check the
    /// order of faces. The default 4 seconds allow 241 frames; false means that all of them ran
    /// without the look.
    /// </summary>
    bool ShowsLook(string look, float seconds = 4f) => StepUntil(() => Look == look, seconds);

    [Theory]
    [InlineData("BaoZiRestaurant", 0, "FrogSit")]
    [InlineData("BaoZiRestaurant", 1, "CatSit")]
    [InlineData("JiaoZiRestaurant", 2, "BeeSit")]
    [InlineData("SpringRollRestaurant", 0, "FrogSit")]
    [InlineData("KaoYaRestaurant", 2, "BeeSit")]
    public void TheAnimalChosenOnTheStreetTakesTheSeat(string scene, int animal, string seated)
    {
        // Chosen before the scene opens, because the seat is filled during opening.
        GameData2.CurrentCharactorIndex = animal;
        Open(scene);

        var customers = GameObject.FindGameObjectsWithTag("Charactor");
        var customer = Assert.Single(customers);
        Assert.Equal(seated + "(Clone)", customer.Name);
        Assert.Equal(new System.Numerics.Vector3(0, 1.2f, 0), customer.Transform.Position);
        // Cuts the three letters of "Sit" and lowers the rest: "FrogSit" gives
        // "restaurant/frog_normal".
        Assert.Equal("restaurant/" + seated[..^3].ToLowerInvariant() + "_normal", Look);
    }

    [Fact]
    public void AnAnimalTheSeatsDoNotCoverIsLoggedAndTheCatSits()
    {
        // The seats are tested with animals 0 to 2; 7 lies outside them and must fall back to the
        // cat instead of leaving the chair empty.
        GameData2.CurrentCharactorIndex = 7;
        Open("BaoZiRestaurant");
        Assert.Equal("CatSit(Clone)", Customer.Name);
        Assert.True(Log.Contains("no customer template for animal 7"));
    }

    [Fact]
    public void APieceCarriedToTheMouthIsEatenAndTheOtherIsNotEatenUntilTheReactionIsOver()
    {
        // Unequal scores give the two rolls different verdicts, 4 good and 1 bad, so each later
        // face can be traced to its own roll.
        Scores(4, 1, 0);
        Open("SpringRollRestaurant");
        var other = GameObject.Find("SpringRoll2");
        var otherHome = other.Transform.Position;

        var roll = GameObject.Find("SpringRoll1");
        var from = roll.Transform.Position;
        // Press and release without a move: the mouth opens while the roll is held and closes when
        // it is let go, and nothing is eaten.
        Game.Press(new System.Numerics.Vector2(from.X, from.Y));
        Game.Frames(3);
        Assert.Equal("restaurant/cat_open", Look);
        Game.Release();
        Game.Frames(2);
        Assert.Equal("restaurant/cat_normal", Look);

        DragToMouth("SpringRoll1");
        Game.Frames(2);
        Assert.Null(GameObject.Find("SpringRoll1"));
        Assert.StartsWith("restaurant/cat_eat", Look);
        Assert.Equal("SpringRoll1", Eater.SushiName);

        // while the customer eats and reacts, the second roll can be taken, but let go on the mouth it goes back
        Assert.False(Eater.ReadyToEat);
        DragToMouth("SpringRoll2");
        // Half a second for the refused roll to travel back to its place.
        Game.Frames(30);
        Assert.Equal(otherHome, other.Transform.Position);
        Assert.True(other.GetComponent<MovingObject3>().Enabled);
        Assert.Equal("SpringRoll1", Eater.SushiName);

        Assert.True(ShowsLook("restaurant/cat_good"));
        // The customer takes food again only after the normal face is back, so the second drag has
        // to wait for it.
        Assert.True(ShowsLook("restaurant/cat_normal"));
        Assert.True(Eater.ReadyToEat);
        DragToMouth("SpringRoll2");
        Assert.True(ShowsLook("restaurant/cat_bad"));
        // Two, not three: the drag refused during the meal was not counted.
        Assert.Equal(2, Eater.SushiCount);
    }

    [Fact]
    public void APieceLetGoAwayFromTheMouthGoesBackAndTheFaceWithIt()
    {
        Open("BaoZiRestaurant");
        var bun = GameObject.Find("BaoZi2");
        var home = bun.Transform.Position;
        // Lets the bun go at (5, 0), away from the mouth, so no meal may start: the count stays 0
        // and the name null.
        Game.Drag(new System.Numerics.Vector2(home.X, home.Y), new System.Numerics.Vector2(5, 0));
        Game.Frames(1);
        Assert.Equal(home, bun.Transform.Position);
        Assert.Equal("restaurant/cat_normal", Look);
        Assert.Equal(0, Eater.SushiCount);
        Assert.Null(Eater.SushiName);
    }

    [Fact]
    public void TheHotPotsEatingLeavesTheDragsOn()
    {
        Open("KaoYaRestaurant");
        // Posts the other eating name, "charactorEat_Eat2", directly. The named piece goes as
        // usual, but the drag component of the piece left on the plate must stay enabled
        // meanwhile.
        NotificationCenter.DefaultCenter.PostNotification(null, "charactorEat_Eat2", "KaoYa1");
        Game.Frames(2);
        Assert.StartsWith("restaurant/cat_eat", Look);
        Assert.Null(GameObject.Find("KaoYa1"));
        Assert.True(GameObject.Find("KaoYa2").GetComponent<MovingObject3>().Enabled);
    }

    /// <summary>
    /// The sum decides, not a single piece: 3+3+2 is 8 and good, 3+3+1 is 7 and bad, and 5+5+0 is
    /// good although one score is zero. One bun is enough for the verdict and the reward.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 2, true)]
    [InlineData(3, 3, 1, false)]
    [InlineData(3, 2, 2, false)]
    [InlineData(5, 5, 0, true)]
    [InlineData(0, 0, 0, false)]
    public void AtTheBunShopTheCustomerTastesGoodWhenTheScoresSumToEightOrMore(int piece1, int piece2, int piece3, bool good)
    {
        Scores(piece1, piece2, piece3);
        Open("BaoZiRestaurant");
        Assert.NotNull(GameObject.Find("BaoZi1"));

        DragToMouth("BaoZi1");
        Game.Frames(2);
        Assert.Null(GameObject.Find("BaoZi1"));
        Assert.NotNull(GameObject.Find("BaoZi2"));
        Assert.StartsWith("restaurant/cat_eat", Look);
        Assert.Contains("Sound/Eat", Heard("efxSource"));

        Assert.True(ShowsLook(good ? "restaurant/cat_good" : "restaurant/cat_bad"));
        // These 3 seconds also carry the test past the reward. The verdict comes about 1.7 seconds
        // after feeding and the reward after about 4.1, so by now, at about 4.7, the single post
        // below has arrived.
        Assert.False(ShowsLook(good ? "restaurant/cat_bad" : "restaurant/cat_good", 3));
        var voice = Assert.Single(Heard("efxSourceChannel2"));
        Assert.Contains(voice, good ? new[] { "Sound/TasteGoodVoice", "Sound/Happy" } : new[] { "Sound/TasteBadVoice", "Sound/Gloomy" });
        Assert.Single(Ears.Of(Reward));
    }

    [Fact]
    public void TheReactionComesAfterTheEatingAndTheRewardAfterTheReaction()
    {
        Scores(3, 3, 2);
        Open("BaoZiRestaurant");
        Feed("BaoZi2");
        // Feed posts without running a frame, so this is the frame of the feeding itself and both
        // times below are measured from it.
        int fed = Time.FrameCount;
        Assert.True(ShowsLook("restaurant/cat_good"));
        float eatAndWait = (Time.FrameCount - fed) / 60f;
        // At 60 frames a second this is 96 to 108 frames of eating and waiting.
        Assert.InRange(eatAndWait, 1.6f, 1.8f);
        Assert.Empty(Ears.Of(Reward));
        Assert.True(StepUntil(() => Ears.Of(Reward).Count > 0, 3));
        // Still counted from the feeding, so the reward follows the verdict by roughly 2.4
        // seconds.
        Assert.InRange((Time.FrameCount - fed) / 60f, 4.0f, 4.2f);
        Assert.Single(Ears.Of(Reward));
    }

    /// <summary>
    /// A score of 4 is good and 3 is bad. The other roll's score always points the other way or is
    /// no help, so a mix-up shows. "SpringRoll12" follows the first score, as its name contains
    /// "SpringRoll1", and "Roll" names neither piece and is bad even with 5 and 5.
    /// </summary>
    [Theory]
    [InlineData("SpringRoll1", 4, 0, true)]
    [InlineData("SpringRoll1", 3, 5, false)]
    [InlineData("SpringRoll2", 0, 4, true)]
    [InlineData("SpringRoll2", 5, 3, false)]
    [InlineData("SpringRoll12", 4, 0, true)]
    [InlineData("SpringRoll12", 0, 4, false)]
    [InlineData("Roll", 5, 5, false)]
    public void AtIndexTwoEachPieceIsJudgedByTheScoreOfThePieceItsNameNames(string piece, int score1, int score2, bool good)
    {
        Scores(score1, score2, 0);
        Open("SpringRollRestaurant");
        // The test never sets this index; opening the scene does.
        Assert.Equal(2, GameData2.RestaurantIndex);
        var roll = GameObject.Find("SpringRoll2");
        // Only the "SpringRoll12" row renames the roll, so that an object of that name exists to
        // be eaten.
        roll.Name = piece == "SpringRoll12" ? piece : roll.Name;

        Feed(piece);
        Assert.True(ShowsLook(good ? "restaurant/cat_good" : "restaurant/cat_bad"));
        Assert.Equal(piece, Eater.SushiName);
        Assert.Null(GameObject.Find(piece));
    }

    /// <summary>
    /// Just one flag is set in each row, which shows that a roll reads its own flag. The scores are
    /// set against the expected verdict, 0 for good and 5 for bad, so judging by them would fail
    /// every row.
    /// </summary>
    [Theory]
    [InlineData("KaoYa1", true, false, true)]
    [InlineData("KaoYa1", false, true, false)]
    [InlineData("KaoYa2", false, true, true)]
    [InlineData("KaoYa2", true, false, false)]
    public void AtTheRoastDuckCounterEachRollIsJudgedByItsTasteFlag(string piece, bool flag1, bool flag2, bool good)
    {
        GameData2.CurrentCharactorIndex = 0;
        // the scores must not count at this counter
        Scores(good ? 0 : 5, good ? 0 : 5, good ? 0 : 5);
        GameData2.Piece1RoastDuckTasteGood = flag1;
        GameData2.Piece2RoastDuckTasteGood = flag2;
        Open("KaoYaRestaurant");
        Assert.Equal(4, GameData2.RestaurantIndex);

        Feed(piece);
        Assert.True(ShowsLook(good ? "restaurant/frog_good" : "restaurant/frog_bad"));
    }

    /// <summary>
    /// No scores or flags are set here, so the bad verdicts rest on the values GameData2 holds at
    /// the start of a test. The duck counter is fed its second piece first, since the order must
    /// not matter.
    /// </summary>
    [Theory]
    [InlineData("SpringRollRestaurant", "SpringRoll1", "SpringRoll2")]
    [InlineData("KaoYaRestaurant", "KaoYa2", "KaoYa1")]
    public void TheTwoPieceCountersPayAfterTheSecondReactionOnly(string scene, string first, string second)
    {
        Open(scene);
        Feed(first);
        Assert.True(ShowsLook("restaurant/cat_bad"));
        Assert.True(ShowsLook("restaurant/cat_normal"));
        // Leaves time for a reward wrongly tied to the first roll to show up.
        Game.Seconds(2);
        Assert.Empty(Ears.Of(Reward));
        Assert.Equal(1, Eater.SushiCount);

        Feed(second);
        Assert.True(ShowsLook("restaurant/cat_bad"));
        Assert.True(StepUntil(() => Ears.Of(Reward).Count > 0, 4));
        Assert.Equal(2, Eater.SushiCount);
    }

    [Fact]
    public void AtIndexThreeTheFirstTwoFoodsOnlyBringTheFaceBackAndTheThirdIsJudged()
    {
        Scores(3, 3, 3);
        Open("BaoZiRestaurant");
        // Set after Open, because opening a counter can write this index, as the checks for 2 and
        // 4 in the other tests show.
        GameData2.RestaurantIndex = 3;

        foreach (var food in new[] { "BaoZi1", "BaoZi2" })
        {
            Feed(food);
            Assert.True(ShowsLook("restaurant/cat_normal", 2));
            // A verdict would come about 1.7 seconds after feeding, so a face still normal after
            // this wait had none pending.
            Game.Seconds(3);
            Assert.Equal("restaurant/cat_normal", Look);
        }
        Assert.Equal(2, Eater.FoodEaten);
        Assert.Empty(Ears.Of(Reward));
        Assert.True(Log.Contains("foodEaten2"));

        Feed("Soup");
        Assert.True(ShowsLook("restaurant/cat_good"));
        Assert.True(StepUntil(() => Ears.Of(Reward).Count > 0, 3));
    }

    /// <summary>
    /// The scores sum to 15, which the bun shop would call good. The missing reaction therefore
    /// comes from the index in the first two rows and from the app name in the third.
    /// </summary>
    [Theory]
    [InlineData("Tavrolin3", 5)]
    [InlineData("Tavrolin3", 0)]
    [InlineData("OtherApp", 1)]
    public void ARestaurantWithoutARuleOrAnotherAppsRoundEatsButNeitherReactsNorPays(string app, int index)
    {
        Scores(5, 5, 5);
        Open("BaoZiRestaurant");
        GameData2.AppName = app;
        GameData2.RestaurantIndex = index;

        Feed("BaoZi1");
        Game.Frames(2);
        Assert.StartsWith("restaurant/cat_eat", Look);
        Assert.True(ShowsLook("restaurant/cat_normal", 2));
        // Longer than the 4.2 seconds a reward may take, so a late one would be caught.
        Game.Seconds(6);
        Assert.Equal("restaurant/cat_normal", Look);
        Assert.Empty(Ears.Of(Reward));
        Assert.Empty(Heard("efxSourceChannel2"));
    }

    [Fact]
    public void APieceThatIsAlreadyGoneIsStillEaten()
    {
        Scores(3, 3, 2);
        Open("BaoZiRestaurant");
        // The name matches no object. The verdict still comes, because 3+3+2 reaches 8 whatever
        // the piece is called, and the bun on the plate is left alone.
        Feed("NoSuchBun");
        Assert.True(ShowsLook("restaurant/cat_good"));
        Assert.NotNull(GameObject.Find("BaoZi1"));
        Assert.DoesNotContain(Log.Recent, l => l.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData("charactorEat_OpenMouth", "restaurant/bee_open", null)]
    [InlineData("charactorEat_Happy", "restaurant/bee_happy", null)]
    [InlineData("charactorEat_Gloomy", "restaurant/bee_gloomy", null)]
    [InlineData("charactorEat_Angry", "restaurant/bee_angry", "Sound/Sigh")]
    public void TheHotPotsNamesChangeTheFaceAndNormalBringsItBack(string name, string look, string clip)
    {
        GameData2.CurrentCharactorIndex = 2;
        Open("JiaoZiRestaurant");
        NotificationCenter.DefaultCenter.PostNotification(null, name);
        Assert.True(ShowsLook(look, 0.5f));
        Assert.Equal(clip == null ? new List<string>() : new List<string> { clip }, Heard("efxSource"));
        // These faces do not run out by themselves; they hold until the normal name is posted.
        Game.Seconds(1);
        Assert.Equal(look, Look);

        NotificationCenter.DefaultCenter.PostNotification(null, "charactorEat_Normal");
        Assert.True(ShowsLook("restaurant/bee_normal", 0.5f));
    }

    [Fact]
    public void TheGoodTasteBringsItsBannerAndEightHearts()
    {
        Scores(5, 5, 0);
        Open("BaoZiRestaurant");
        // A set, because the search runs every frame and finds the same heart many times. Stepping
        // ends at the eighth different heart; with fewer, it runs out after 301 frames and the
        // count below fails.
        var hearts = new HashSet<GameObject>();
        Feed("BaoZi1");
        StepUntil(() =>
        {
            foreach (var h in EngineObject.FindObjectsOfType<ParticleSystem>()) if (h.GameObject.Name == "EmojiHappy(Clone)") hearts.Add(h.GameObject);
            return hearts.Count == 8;
        }, 5);
        Assert.Equal(8, hearts.Count);
        Assert.NotNull(GameObject.Find("TasteGood(Clone)"));
        Assert.All(hearts, h =>
        {
            Assert.InRange(h.Transform.Position.X, -9f, 9f);
            Assert.InRange(h.Transform.Position.Y, -5f, 5f);
            Assert.Equal(-3f, h.Transform.Position.Z);
        });
    }
}
