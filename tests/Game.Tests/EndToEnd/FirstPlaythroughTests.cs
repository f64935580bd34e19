using Game.Core;
using Game.Street;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The game as a child first plays it, from the logo on an empty data folder. The road of one dish goes on as its
/// scenes arrive: the skipped test lists the steps still to be played.
/// </summary>
public class FirstPlaythroughTests
{
    [Fact]
    public void TheLogoGivesWayToTheStreetWhoseBunShopTakesAWalkerInAndSeedsTheBuns()
    {
        using var play = new Playthrough();
        Assert.Equal("Logo", play.Scene);
        play.Seconds(4.9f);
        Assert.Equal("Logo", play.Scene);
        play.WaitForScene("Home", maxSeconds: 0.5f);

        // A first visit pans over the whole street with the drag off, and is stored as done.
        var drag = play.Object("Main Camera").GetComponent<HomeDrag>();
        Assert.False(drag.Enabled);
        Assert.True(play.Game.StepUntil(() => drag.Enabled, 5 * 60), "the street never gave the drag back after the first pan");
        Assert.Equal("n", play.StoredPref("FirstTimeEnter"));
        Assert.Equal("n", play.StoredPref("FirstTimeParade"));
        Assert.Equal("0", play.Object("CoinsText").GetComponent<Text>().Value);
        Assert.NotEmpty(GameObject.FindGameObjectsWithTag("Player"));

        // No dish played yet: the IQ room only answers with its voice.
        int voices = AudioOutput.Played.Count(p => p.Clip == "Sound/ShopLockedVoice");
        play.Tap("IQRoom");
        play.Frames(30);
        Assert.Equal("Home", play.Scene);
        Assert.Equal(voices + 1, AudioOutput.Played.Count(p => p.Clip == "Sound/ShopLockedVoice"));

        // The street follows a finger drawn from the bun shop to the IQ room, one to one.
        var camera = play.Object("Main Camera").Transform;
        float before = camera.Position.X;
        float apart = play.Object("BaoZi").Transform.Position.X - play.Object("IQRoom").Transform.Position.X;
        play.Drag("BaoZi", "IQRoom");
        Assert.Equal(before + apart - Playthrough.DropOffset.X, camera.Position.X, 1);
        Assert.Equal("Home", play.Scene);

        // The bun shop is open from the start: the walker nearest the view walks in and becomes the customer.
        play.Tap("BaoZi");
        var walker = Assert.Single(GameObject.FindGameObjectsWithTag("Player"), w => w.GetComponent<walkingCharactor>().IsWalkingIn);
        int animal = walker.GetComponent<walkingCharactor>().charactorIndex;
        play.WaitForScene("LoadingToBaoZi", maxSeconds: 6f);
        Assert.Equal(animal, GameData2.CurrentCharactorIndex);

        // The loading scene seeds the bun orders, only the first one open, and goes on after 2.2 s.
        play.Frames(1);
        Assert.Equal(new[] { "1#0", "2#1", "3#1" }, play.DbRows("select ID, IsLock from tb_baozi order by ID"));
        string next = play.Object("UI_Loading").GetComponent<UI_Loading>().nextScene;
        play.Seconds(2.1f);
        Assert.Equal("LoadingToBaoZi", play.Scene);
        play.WaitForScene(next, maxSeconds: 0.3f);

        Assert.Equal(new[] { "Logo", "Home", "LoadingToBaoZi", next }, play.ScenesSeen);
        play.AssertNoErrors();
    }

    [Fact(Skip = "the bun menu, BaoZiKitchen, the steamer and the eating scene are still to come")]
    public void TheRoadOfTheBunFromTheStreetBackToTheStreetWithCoins()
    {
        // 1. Logo, then "Home" (wait 5 s and the first pan); tap "BaoZi"; wait for "LoadingToBaoZi" (as above).
        // 2. "LoadingToBaoZi": tb_baozi has rows 1-3, only row 1 open; its UI_Loading.nextScene is the bun menu.
        // 3. Bun menu: the label shows the stored coins (0), orders 2 and 3 tinted locked; tap order 2: only the
        //    refusal clip, no scene load; tap order 1: GameData2.CurrentOrderID = 1 and "BaoZiKitchen" loads.
        // 4. "BaoZiKitchen", about 30 s of play:
        //    step 1: Drag("Scallion", blender zone); the blend takes 4.5 s; stage 2 is built about 3 s later.
        //    step 2: Drag("SaltBottle", meat), wait 3.1 s; Drag("SoySaurceBottle", meat), wait 3.1 s.
        //    step 3: as step 1 with "Pork".
        //    step 4: Drag(scoop, bowl): FillIndex 2; Drag(scoop, "BaoZiOne1") released beside its middle
        //    (Playthrough.DropOffset): score 3, popup "+3", Piece1Score 3; Tap("BaoZiOne1") four times at least
        //    0.22 s apart; then the same for "BaoZiOne2" (Piece2Score 3); the empty stage 5 posts
        //    "UI_CountDown_Hide" and "UI_Next_Show": the progress bar is full and the countdown stopped.
        //    Tap the next button: its NextScene is the steaming scene.
        // 5. Steaming scene: wait for the gauge to arm the heat button; tap it: pieces 5 and 5, Score 10, popup
        //    "+2"; tap next.
        // 6. Eating scene: Drag("BaoZi1", the customer's mouth); the good-taste reaction (rounded mean 3 > 2);
        //    StoredPref("PlayedFood") == "y".
        // 7. Coins: about 5.8 s after the reward RewardCoin1..3 appear; Tap each: StoredPref("Coins") goes 1, 2, 3;
        //    after the last, tb_baozi row 2 has IsLock 0 and the customer walks out; "Home" loads about 3.2 s later.
        // 8. "Home" again: the counter shows 3, nothing unlocks (the steak shop costs 5), Tap("IQRoom") now opens
        //    "IQTest Level Select".
        // AssertNoErrors at the end.
    }
}
