using System.Numerics;
using Game.Core;
using Game.Kitchens.Grill;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Grill;

/// <summary>
/// The tomato knife: it arms at its first place once the tomato lies on the board, cuts only when let go far enough
/// below its place, never follows the finger back up, and after the last place drops the last two slices and goes
/// home.
/// </summary>
public class KnifeTests
{
    static readonly Vector3[] Places = { new(-1.5f, 2f, 0f), new(-0.5f, 2f, 0f), new(0.5f, 2f, 0f), new(1.5f, 2f, 0f) };

    /// <summary>A knife with four places and five slice templates over a tomato, on a bare stage.</summary>
    sealed class Stage : IDisposable
    {
        public HeadlessGame Game { get; }
        public Knife Knife { get; }
        public TomatoCut Tomato { get; }

        public Stage(bool tomatoSlidesIn = true)
        {
            GameState.Reset();
            Log.Clear();
            Game = new HeadlessGame("Smoke");
            BusRecorder.Clear();
            new GameObject("Ear").AddComponent<BusRecorder>();
            var slices = new GameObject[Places.Length + 1];
            for (int i = 0; i < slices.Length; i++)
            {
                slices[i] = new GameObject("Slice" + i);
                slices[i].Transform.Position = new Vector3(-2f + i, -1f, 0f);
            }
            var knife = new GameObject("Knife");
            knife.Transform.Position = new Vector3(6f, 3f, 0f);
            knife.AddComponent<SpriteRenderer>();
            knife.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 3f);
            Knife = knife.AddComponent<Knife>();
            Knife.CutPoses = Places;
            Knife.FoodSlice = slices;
            Knife.Sprite1 = SpriteCatalog.Current.Get("steak/target");
            Knife.Sprite2 = SpriteCatalog.Current.Get("steak/side_corn");
            var tomato = new GameObject("Tomato");
            tomato.Transform.Position = new Vector3(0f, 8f, 0f);
            tomato.AddComponent<SpriteRenderer>();
            Tomato = tomato.AddComponent<TomatoCut>();
            Tomato.DestPos = new Vector3(0f, -1f, 0f);
            Tomato.IsMoveIntoScenes = tomatoSlidesIn;
            Tomato.AfterMoveIntoMethod = BurgerNotes.Knife_FirstTimeMove;
            Tomato.TomatoCuts = new[] { "steak/side_broccoli", "steak/side_carrot", "steak/side_corn", "steak/top_egg" }
                .Select(n => SpriteCatalog.Current.Get(n)).ToArray();
        }

        /// <summary>Steps until the knife stands armed at its first place.</summary>
        public void UntilArmed() => Assert.True(Game.StepUntil(() => Knife.canCut, 180), "the knife armed at its first place");

        /// <summary>Holds the knife and drags the finger along the given heights, then lets go.</summary>
        public void Pull(params float[] heights)
        {
            var x = Knife.Transform.Position.X;
            Game.Press(new Vector2(x, Knife.Transform.Position.Y));
            foreach (var y in heights) Game.MoveTo(new Vector2(x, y));
            Game.Release();
        }

        /// <summary>The slices the knife dropped: copies bear their template's name, besides the five templates.</summary>
        public int SlicesMade => Game.World.Objects.Count(o => o.Name.StartsWith("Slice", StringComparison.Ordinal)) - Places.Length - 1;

        public void Dispose()
        {
            Game.Dispose();
            GameState.Reset();
        }
    }

    [Theory]
    [InlineData(4.0f, true)]
    [InlineData(3.99f, false)]
    [InlineData(6f, true)]
    public void LetGoThisFarBelowItsPlaceTheKnifeCutsOrSpringsBack(float below, bool cuts)
    {
        using var s = new Stage();
        s.UntilArmed();
        Assert.Equal(Places[0], s.Knife.Transform.Position);
        // let go exactly this far below the place: the frame with no finger on the knife decides
        s.Knife.Transform.Position = Places[0] - new Vector3(0f, below, 0f);
        s.Game.Frames(1);
        Assert.Equal(cuts ? 1 : 0, BusRecorder.Of(BurgerNotes.TomatoCut_Cut).Count);
        Assert.Equal(cuts ? 1 : 0, s.SlicesMade);
        Assert.Equal(cuts ? 1 : 0, s.Knife.currentCutIndex);
        Assert.Equal(Places[0], s.Knife.Transform.Position);
        s.Game.Frames(1);
        // after a cut the next frame brings the knife to the next place
        Assert.Equal(cuts ? Places[1] : Places[0], s.Knife.Transform.Position);
    }

    [Fact]
    public void AFingerMovingUpLeavesTheKnifeAtItsLowestPointAndTheCutComesAtTheRelease()
    {
        using var s = new Stage();
        s.UntilArmed();
        var game = s.Game;
        game.Press(new Vector2(Places[0].X, 2.5f));
        game.MoveTo(new Vector2(Places[0].X, 0.5f));
        Assert.Equal(0f, s.Knife.Transform.Position.Y, 3);
        // up again: the knife stays where it got to
        game.MoveTo(new Vector2(Places[0].X, 2f));
        Assert.Equal(0f, s.Knife.Transform.Position.Y, 3);
        // down, but still above the lowest point the finger reached: nothing yet
        game.MoveTo(new Vector2(Places[0].X, 0.7f));
        Assert.Equal(0f, s.Knife.Transform.Position.Y, 3);
        // below it: the knife follows from there
        game.MoveTo(new Vector2(Places[0].X, 0.3f));
        Assert.Equal(-0.2f, s.Knife.Transform.Position.Y, 3);
        game.MoveTo(new Vector2(Places[0].X, -3f));
        game.MoveTo(new Vector2(Places[0].X, -3f), 10);
        // held far below its place, it has not cut
        Assert.Empty(BusRecorder.Of(BurgerNotes.TomatoCut_Cut));
        Assert.True(s.Knife.Transform.Position.Y < Places[0].Y - 4f);
        game.Release();
        Assert.Single(BusRecorder.Of(BurgerNotes.TomatoCut_Cut));
    }

    [Fact]
    public void FourPlacesMakeFourCutsAndFiveSlicesAndTheKnifeGoesHome()
    {
        using var s = new Stage();
        var home = s.Knife.Transform.Position;
        s.UntilArmed();
        Assert.Equal("steak/side_corn", s.Knife.GetComponent<SpriteRenderer>().Sprite.Name);
        for (int cut = 0; cut < Places.Length; cut++)
        {
            s.Game.Frames(2);
            Assert.Equal(Places[cut], s.Knife.Transform.Position);
            s.Pull(1.5f, 0f, -1f, -2.5f);
            Assert.Equal(cut + 1, BusRecorder.Of(BurgerNotes.TomatoCut_Cut).Count);
            Assert.Equal(s.Tomato.TomatoCuts[cut], s.Tomato.GetComponent<SpriteRenderer>().Sprite);
        }
        Assert.Equal(new object[] { 0, 1, 2, 3 }, BusRecorder.Of(BurgerNotes.TomatoCut_Cut).Select(p => p.Data));
        Assert.Equal(5, s.SlicesMade);
        Assert.False(s.Knife.canCut);
        Assert.True(s.Game.StepUntil(() => s.Knife.Transform.Position == home, 60), "the knife back home");
        s.Game.Frames(1);
        Assert.Equal("steak/target", s.Knife.GetComponent<SpriteRenderer>().Sprite.Name);
        // a further pull does nothing: the knife is no longer armed
        s.Pull(0f, -4f);
        Assert.Equal(4, BusRecorder.Of(BurgerNotes.TomatoCut_Cut).Count);
    }

    [Fact]
    public void ATomatoThatDoesNotSlideInIsPlacedAtOnceAndNeverArmsTheKnife()
    {
        using var s = new Stage(tomatoSlidesIn: false);
        s.Game.Frames(1);
        Assert.Equal(new Vector3(0f, -1f, 0f), s.Tomato.Transform.Position);
        s.Game.Seconds(3f);
        Assert.False(s.Knife.canCut);
        Assert.Equal(new Vector3(6f, 3f, 0f), s.Knife.Transform.Position);
    }

    [Theory]
    [InlineData(2, "KitchenCookBurger")]
    [InlineData(1, "KitchenCookSandwich")]
    [InlineData(3, null)]
    [InlineData(4, null)]
    public void TheRestaurantChoosesTheKitchenAfterTheTomato(int restaurant, string kitchen) =>
        Assert.Equal(kitchen, Knife.NextKitchen(restaurant));

    /// <summary>
    /// The knife scene as the child plays it: four pulls cut the tomato into five slices, the knife goes home, and a
    /// second later the kitchen of the restaurant opens; under a restaurant without one the scene stays.
    /// </summary>
    [Theory]
    [InlineData(2, "KitchenCookBurger")]
    [InlineData(1, "KitchenCookSandwich")]
    [InlineData(3, "TomatoKnife")]
    public void TheKnifeSceneOpensTheKitchenOfItsRestaurant(int restaurant, string next)
    {
        GameState.Reset();
        try
        {
            GameData2.RestaurantIndex = restaurant;
            using var game = new HeadlessGame("TomatoKnife");
            var knife = game.Find("Knife").GetComponent<Knife>();
            var home = knife.Transform.Position;
            for (int cut = 0; cut < 4; cut++)
            {
                Assert.True(game.StepUntil(() => knife.canCut && knife.Transform.Position == knife.CutPoses[cut], 240), $"the knife at place {cut + 1}");
                var at = knife.Transform.Position;
                game.Press(new Vector2(at.X, at.Y));
                game.MoveTo(new Vector2(at.X, at.Y - 4.5f), 5);
                game.Release();
            }
            Assert.Equal(5, game.World.Objects.Count(o => o.Name.StartsWith("TomatoSlice", StringComparison.Ordinal)));
            Assert.True(game.StepUntil(() => knife.Transform.Position == home, 60), "the knife back home");
            game.Seconds(0.9f);
            Assert.Equal("TomatoKnife", game.ActiveScene);
            game.Seconds(0.3f);
            Assert.Equal(next, game.ActiveScene);
        }
        finally
        {
            GameState.Reset();
        }
    }
}
