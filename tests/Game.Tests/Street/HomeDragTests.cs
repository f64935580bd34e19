/*
 * Plays a finger on the home street and checks what the camera, the walkers, the sounds and the
 * scene loads make of it. A test stores any lock or progress flags first, because Open loads the
 * street on top of them and also empties Loads. Tests of a shop visit then clear the lanes'
 * walkers and place their own, so it is known who stands nearest, before tapping the shop's door.
 * Each pointer change is followed by at least one frame, so the street can react before CameraX,
 * IsWalkingIn, Loads, Played or the log is read.
 */
using System.Numerics;
using Game.Core;
using Game.Street;
using Platform;

namespace Game.Tests.Street;

public class HomeDragTests : StreetTest, IClassFixture<StreetAssets>
{
    public HomeDragTests(StreetAssets assets) : base(assets) { }

    /// <summary>Puts the camera over a shop, as far as the street's ends allow.</summary>
    void ShowShop(string shop) => CameraTransform.Position = new Vector3(Mathf.Clamp(Game.Find(shop).Transform.Position.X, -14.5f, 14.5f), 0, -10);

    /// <summary>
    /// Looked up on each use, so it belongs to the street opened last, even when a test opens it
    /// twice.
    /// </summary>
    Camera Cam => CameraTransform.GameObject.GetComponent<Camera>();
    /// <summary>
    /// The street point under a finger at this screen x. It depends on where the camera stands now,
    /// so an unchanged result while the finger moves means that the street moved along with it.
    /// </summary>
    float WorldXUnder(float screenX) => Cam.ScreenToWorldPoint(new Vector3(screenX, 300, 0)).X;

    [Fact]
    public void TheStreetFollowsTheFingerOneToOneFromTheSecondFrame()
    {
        Open();
        float start = CameraX;
        // The frame of the press only takes hold of the street; the camera may not move until the
        // finger does.
        Game.Pointer.Down(new Vector2(900, 300)); Game.Frames(1);
        Assert.Equal(start, CameraX);
        float grabbed = WorldXUnder(900);

        // The finger moves left in uneven steps, crossing world x 0 on the way; the street point it grabbed stays under it.
        foreach (float x in new[] { 880f, 820f, 815f, 700f, 640f, 500f, 420f })
        {
            Game.Pointer.Move(new Vector2(x, 300)); Game.Frames(1);
            Assert.Equal(grabbed, WorldXUnder(x), 3);
        }
        Game.Pointer.Up(); Game.Frames(1);
        // The finger went from 900 to 420, so the camera ends 480 pixels' worth of world units to
        // the right, and letting go adds nothing to that.
        Assert.Equal(start + 480f / Cam.PixelsPerUnit, CameraX, 3);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void TheCameraStopsAtBothEndsOfTheStreet(int way)
    {
        Open();
        for (int i = 0; i < 6; i++)
        {
            // Each swipe drags the street by ten screen widths' worth of pixels in small steps.
            Game.Pointer.Down(new Vector2(640, 300)); Game.Frames(1);
            // Twenty steps of 30 pixels take the finger 600 pixels from 640: to 40 for way 1,
            // which pushes the camera right, and to 1240 for way -1, which pushes it left.
            for (int k = 1; k <= 20; k++) { Game.Pointer.Move(new Vector2(640 - way * 30f * k, 300)); Game.Frames(1); }
            Game.Pointer.Up(); Game.Frames(1);
            // Checked after every swipe, so a camera that overshoots and is pulled back by a later
            // swipe fails too.
            Assert.InRange(CameraX, -14.5f, 14.5f);
        }
        Assert.Equal(way * 14.5f, CameraX, 4);
    }

    /// <summary>
    /// The limit is inclusive and holds in both directions: 5 pixels still count as a tap, 6 do
    /// not.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(5f, true)]
    [InlineData(-5f, true)]
    [InlineData(6f, false)]
    [InlineData(-6f, false)]
    public void OnlyAReleaseWithinFivePixelsOfThePressIsATap(float slide, bool tap)
    {
        Open();
        ClearWalkers();
        var walker = PlaceWalker("Frog", -10f);
        // Emptied after the street has opened, so that only lines written by this tap can match.
        Log.Clear();
        TapAt(ShopPoint("BaoZi"), slide);
        Assert.Equal(tap, Log.Contains("被认定为点击"));
        Assert.Equal(tap, walker.IsWalkingIn);
    }

    [Fact]
    public void APressOverTheCoinCounterNeitherDragsNorTaps()
    {
        Open();
        var panel = Game.Find("CoinCanvas/UI_Coins").GetComponent<RectTransform>().ScreenRect;
        float start = CameraX;
        Log.Clear();
        Game.Pointer.Down(panel.Center); Game.Frames(1);
        // Three frames, because a drag moves nothing in its first frame and would only show
        // afterwards.
        Game.Pointer.Move(panel.Center + new Vector2(-300, 0)); Game.Frames(3);
        Assert.Equal(start, CameraX);
        Game.Pointer.Up(); Game.Frames(1);
        // The first press slid 300 pixels and could not have been a tap anyway, so a second one
        // without any movement tests the tap.
        Game.Pointer.Down(panel.Center); Game.Frames(1);
        Game.Pointer.Up(); Game.Frames(1);
        Assert.False(Log.Contains("被认定为点击"));
        Assert.Equal(start, CameraX);
    }

    [Fact]
    public void APressOverTheExitDialogNeitherDragsNorTaps()
    {
        Open();
        // The dialog is built by hand: a canvas that takes pointer hits, with an 800 by 500 image
        // below as the area that covers the street.
        var dialog = new GameObject("UI_ExitGame新", typeof(Canvas), typeof(GraphicRaycaster), typeof(UI_Avoider));
        var panel = new GameObject("Panel");
        panel.Transform.SetParent(dialog.Transform);
        panel.AddComponent<RectTransform>().SizeDelta = new Vector2(800, 500);
        panel.AddComponent<Image>();
        ClearWalkers();
        var walker = PlaceWalker("Frog", -12f);
        Game.Frames(1);

        float start = CameraX;
        Log.Clear();
        // Both gestures are tried under the dialog: a tap on the shop's door, then a drag of 240
        // pixels to the left.
        TapAt(ShopPoint("BaoZi"));
        Game.Pointer.Down(new Vector2(640, 150)); Game.Frames(1);
        Game.Pointer.Move(new Vector2(400, 150)); Game.Frames(2);
        Game.Pointer.Up(); Game.Frames(1);
        Assert.Equal(start, CameraX);
        Assert.False(walker.IsWalkingIn);
        Assert.False(Log.Contains("被认定为点击"));

        // once the dialog is gone the same tap reaches the shop
        dialog.SetActive(false);
        Game.Frames(1);
        // This also proves the checks above: the same point and the same walker do work, so it was
        // the dialog that held the tap back.
        TapAt(ShopPoint("BaoZi"));
        Assert.True(walker.IsWalkingIn);
    }

    [Fact]
    public void AnOpenShopSendsTheWalkerNearestTheCameraToTheMiddleOfTheViewAndOpensItsLoadingSceneOnce()
    {
        Open();
        ClearWalkers();
        // With the camera anywhere between -14.5 and 14.5, the bee at -16 is nearer than the cat
        // at -22, although the cat was placed first.
        var far = PlaceWalker("Cat", -22f);
        var near = PlaceWalker("Bee", -16f, 0f);

        TapAt(ShopPoint("BaoZi"));
        Assert.True(near.IsWalkingIn);
        Assert.False(far.IsWalkingIn);
        Assert.Equal(1, Played("Sound/Button"));

        // The walk takes about a second; the scene opens as soon as the bee is within 0.1 of the middle of the view.
        bool arrived = Game.StepUntil(() => Loads.Count > 0, 120);
        Assert.True(arrived);
        Assert.Equal(new[] { "LoadingToBaoZi" }, Loads);
        Assert.Equal("LoadingToBaoZi", Game.ActiveScene);
        // Opening the street sets the index to 1, so the 2 shows that the bee's own index was
        // stored for the next scene.
        Assert.Equal(2, GameData2.CurrentCharactorIndex);
        // Half a second more, in which a walk that kept running would ask for the scene again.
        Game.Frames(30);
        Assert.Single(Loads);
    }

    [Fact]
    public void TheWalkerStopsWithinATenthOfTheMiddleBeforeItsWalkHasEnded()
    {
        Open();
        ClearWalkers();
        var walker = PlaceWalker("Frog", -4f, facingLeft: true);
        // Kept from before the tap, so that the comparison does not depend on the camera of the
        // scene that gets loaded.
        float target = CameraX;
        TapAt(ShopPoint("BaoZi"));
        float lastX = walker.Transform.Position.X;
        int frames = 0;
        while (Loads.Count == 0 && frames++ < 120)
        {
            // Read before each frame is stepped, because the load happens within a frame; lastX is
            // thus the walker's place one frame before the scene opened.
            lastX = walker.Transform.Position.X;
            Game.Frames(1);
        }
        Assert.Equal(new[] { "LoadingToBaoZi" }, Loads);
        // The lower bound matters as much as the upper: a walker standing exactly on the target
        // would have finished its walk instead of being stopped short of it.
        Assert.InRange(MathF.Abs(lastX - target), 1e-3f, 0.1f);
        Assert.True(frames < 60, $"the scene opened after {frames} frames, at the end of the walk");
        Assert.Equal(0, GameData2.CurrentCharactorIndex);
    }

    [Fact]
    public void OfTwoWalkersAsFarFromTheCameraTheFirstFoundWalks()
    {
        Open();
        ClearWalkers();
        float c = CameraX;
        // Both stand exactly 3 units from the camera at the same height, so a later walker at an
        // equal distance must not replace the one already chosen.
        var first = PlaceWalker("Frog", c - 3f, 0f);
        var second = PlaceWalker("Cat", c + 3f, 0f);
        TapAt(ShopPoint("BaoZi"));
        Assert.True(first.IsWalkingIn);
        Assert.False(second.IsWalkingIn);
    }

    /// <summary>
    /// The flag and the sign of the x scale have to flip together, or the picture would face
    /// against the walk. In the first row facingLeft goes from false to true and the scale is
    /// negated; in the second both stay as they were.
    /// </summary>
    [Theory]
    [InlineData(4f, false, true)]    // right of the camera, facing right: turns to walk left
    [InlineData(4f, true, false)]    // right of the camera, facing left: already faces it
    [InlineData(-4f, true, true)]    // left of the camera, facing left: turns to walk right
    [InlineData(-4f, false, false)]
    public void AWalkerFacingAwayFromTheMiddleTurnsBeforeItWalks(float offset, bool facingLeft, bool turns)
    {
        Open();
        ClearWalkers();
        var walker = PlaceWalker("Frog", CameraX + offset, facingLeft: facingLeft);
        float scaleBefore = walker.Transform.LocalScale.X;
        TapAt(ShopPoint("BaoZi"));
        Assert.True(walker.IsWalkingIn);
        Assert.Equal(turns ? -scaleBefore : scaleBefore, walker.Transform.LocalScale.X);
        Assert.Equal(turns ? !facingLeft : facingLeft, walker.facingLeft);
    }

    [Fact]
    public void ASecondShopTapWhileAWalkerWalksInIsIgnored()
    {
        Open();
        ClearWalkers();
        var first = PlaceWalker("Frog", -18f);
        var second = PlaceWalker("Cat", -12f);
        TapAt(ShopPoint("BaoZi"));
        Assert.True(second.IsWalkingIn);
        // The count after the first tap is the baseline, so the check below sees only what the
        // second tap adds.
        int taps = Played("Sound/Button");

        Game.Frames(5);
        TapAt(ShopPoint("BaoZi") + new Vector2(2f, 0f));
        Assert.False(first.IsWalkingIn);
        Assert.Equal(taps, Played("Sound/Button"));

        Assert.True(Game.StepUntil(() => Loads.Count > 0, 120));
        // Another second, so that a load started late by the second tap would still be caught.
        Game.Frames(60);
        Assert.Equal(new[] { "LoadingToBaoZi" }, Loads);
    }

    [Theory]
    [InlineData("Steak")]
    [InlineData("RoastDuck")]
    [InlineData("BaoZi")]
    public void ALockedShopOnlyPlaysItsTwoClips(string shop)
    {
        // Only the bun shop's flag is stored here; the other two rows rely on the locks a fresh
        // store gives. Open stores 0 coins, so no shop can be bought open before the tap.
        GameData2.SetBaoZiIsLock("y");
        Open();
        ClearWalkers();
        var walker = PlaceWalker("Frog", CameraX + 2f);
        ShowShop(shop);
        TapAt(ShopPoint(shop));
        Assert.Equal(1, Played("Sound/Button"));
        Assert.Equal(1, Played("Sound/ShopLockedVoice"));
        Assert.False(walker.IsWalkingIn);
        // Longer than the walk of about a second, so a visit begun by mistake would have loaded
        // its scene by now.
        Game.Seconds(2);
        Assert.Empty(Loads);
        Assert.Equal("Home", Game.ActiveScene);
    }

    /// <summary>
    /// Two taps in a row give one button sound, as the first is still playing, but two voices.
    /// After a second of silence the third tap is heard again, making two.
    /// </summary>
    [Fact]
    public void TheTapSoundOfALockedShopWaitsForASilentEffectChannelButTheVoiceDoesNot()
    {
        Open();
        ShowShop("Steak");
        TapAt(ShopPoint("Steak"));
        TapAt(ShopPoint("Steak"));
        Assert.Equal(1, Played("Sound/Button"));
        Assert.Equal(2, Played("Sound/ShopLockedVoice"));
        Game.Seconds(1);
        TapAt(ShopPoint("Steak"));
        Assert.Equal(2, Played("Sound/Button"));
    }

    [Theory]
    [InlineData("Donut", "LoadingToDonut")]
    [InlineData("BaoZi", "LoadingToBaoZi")]
    public void AnOpenShopLeadsToItsOwnLoadingScene(string shop, string scene)
    {
        GameData2.SetBaoZiIsLock("n");
        Open();
        ClearWalkers();
        PlaceWalker("Cat", 0f);
        // The camera is moved before the tap because TapAt turns the door's world point into
        // screen pixels, which must lie within the view.
        ShowShop(shop);
        TapAt(ShopPoint(shop));
        Assert.True(Game.StepUntil(() => Loads.Count > 0, 120));
        Assert.Equal(new[] { scene }, Loads);
        Assert.Equal(1, GameData2.CurrentCharactorIndex);
    }

    [Fact]
    public void UnlockedSteakAndRoastDuckShopsLeadToTheirLoadingScenes()
    {
        GameData2.SetSteakIsLock("n");
        GameData2.SetKaoYaIsLock("n");
        // Both passes share one game; Open empties Loads, so the second pass sees only its own
        // scene. The shop's name is the failure message that tells which pass broke.
        foreach (var (shop, scene) in new[] { ("Steak", "LoadingToSteak"), ("RoastDuck", "LoadingToKaoYa") })
        {
            Open();
            ClearWalkers();
            PlaceWalker("Frog", 0f);
            ShowShop(shop);
            TapAt(ShopPoint(shop));
            Assert.True(Game.StepUntil(() => Loads.Count > 0, 120), shop);
            Assert.Equal(new[] { scene }, Loads);
        }
    }

    /// <summary>
    /// The room needs no customer: the scene is loaded within a frame of the tap, the walker stays
    /// put and the button sound is not played in either case.
    /// </summary>
    [Theory]
    [InlineData("n", false)]
    [InlineData("y", true)]
    public void TheIQRoomOpensTheLevelListAtOnceOnlyAfterAFoodRound(string playedFood, bool opens)
    {
        GameData2.SetPlayedFood(playedFood);
        Open();
        ClearWalkers();
        var walker = PlaceWalker("Frog", -18f);
        TapAt(ShopPoint("IQRoom"));
        Game.Frames(1);
        Assert.False(walker.IsWalkingIn);
        Assert.Equal(0, Played("Sound/Button"));
        if (opens)
        {
            Assert.Equal(new[] { "IQTest Level Select" }, Loads);
            Assert.Equal(0, Played("Sound/ShopLockedVoice"));
        }
        else
        {
            Assert.Equal(1, Played("Sound/ShopLockedVoice"));
            Game.Seconds(2);
            Assert.Empty(Loads);
        }
    }

    [Fact]
    public void WithNoWalkerAnOpenShopOnlyPlaysItsTapSound()
    {
        Open();
        ClearWalkers();
        TapAt(ShopPoint("BaoZi"));
        Assert.Equal(1, Played("Sound/Button"));
        // The tap is accepted, hence the sound, but with nobody to walk in there is no arrival to
        // open the scene.
        Game.Seconds(2);
        Assert.Empty(Loads);
    }

    [Fact]
    public void AStreetOpenedOverTheRoundResetsTheRound()
    {
        // All three values differ from the ones expected after the reset (0, 1 and 1), so none can
        // pass by being left alone.
        GameData2.Score = 7;
        GameData2.CurrentCharactorIndex = 2;
        GameData2.CurrentStageIndex = 4;
        Open();
        Game.Frames(1);
        Assert.Equal(0, GameData2.Score);
        Assert.Equal(1, GameData2.CurrentCharactorIndex);
        Assert.Equal(1, GameData2.CurrentStageIndex);
    }
}
