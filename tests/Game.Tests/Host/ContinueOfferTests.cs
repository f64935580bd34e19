/*
 * Drives the continue offer from a player's failure to either a resumed game or a retry panel. A
 * test usually lets a game fail, waits for the prompt, taps a button, feeds in the host's answer
 * by hand and then compares ArcadeCalls.List with the exact calls expected, in order. Waits are
 * chosen around the offer's own timing: about 1.1 seconds for the prompt to come in and a little
 * over three for the countdown. The offer's _watchvideocontinue counter decides whether a failure
 * prompts again, so some tests set it directly.
 */
using Game.Host;
using Platform;

namespace Game.Tests.Host;

public class ContinueOfferTests : ContinueOfferTest
{
    /// <summary>
    /// The 5 is the level template the player died on: DodgeDiesAndThePromptComesIn uses it by
    /// default, and the test with all games sets it by hand.
    /// </summary>
    static readonly string[] DodgeResume =
        { "DodgeGameUI.SetStart(True)", "DodgeGameUI.SetHp", "DodgeManager.CreateLevels(5)", "DodgeManager.SetPlayerContinue" };

    [Fact]
    public void EachArcadeSceneStartAsksTheHostToLoadVideosOnce()
    {
        Load("Dodge");
        Frames(5);
        Load("Dodge");
        Frames(5);
        // Two loads give two requests. The five frames after each load would reveal a request
        // repeated per frame.
        Assert.Equal(new[] { HostMethods.InitVideoAds, HostMethods.InitVideoAds }, Host.Methods);
        Assert.All(Host.Calls, c => Assert.Empty(c.Args));
    }

    [Fact]
    public void ThePromptCardFadesInAndRises_ThenTheButtonsFadeInAndTheWatchButtonWobbles()
    {
        Load("Dodge");
        Time.TimeScale = 1f;
        Dodge.SetAgainUI();
        Assert.True(Prompt.ActiveSelf);
        Seconds(0.25f);
        // The card is authored at -300 and ends at 0, so a quarter of a second in it must be
        // somewhere between, half faded in. The buttons are still fully transparent because they
        // wait for the card.
        Assert.InRange(Card.LocalPosition.Y, -250f, -50f);
        Assert.InRange(Card.GetComponent<Image>().Color.A, 0.3f, 0.95f);
        Assert.Equal(0f, WatchButton.GetComponent<Image>().Color.A);

        Seconds(0.3f);
        Assert.Equal(0f, Card.LocalPosition.Y);
        Assert.Equal(1f, Card.GetComponent<Image>().Color.A);
        // This brings the total to 1.1 seconds: the card is done by 0.55 and the buttons by the
        // end.
        Seconds(0.55f);
        Assert.Equal(1f, WatchButton.GetComponent<Image>().Color.A);
        Assert.Equal(1f, RefuseButton.GetComponent<Image>().Color.A);

        var angles = new List<float>();
        var scales = new List<float>();
        // Counts changes from hidden to shown, not frames shown, so a flash lasting several frames
        // counts once.
        int ornamentShown = 0;
        bool was = Ornament.ActiveSelf;
        for (int i = 0; i < 120; i++)
        {
            Frames(1);
            float z = WatchButton.Transform.LocalEulerAngles.Z;
            // Euler angles come back as 0 to 360, so a tilt to the other side is folded to a
            // negative number: 340 becomes -20.
            angles.Add(z > 180f ? z - 360f : z);
            scales.Add(WatchButton.Transform.LocalScale.X);
            if (Ornament.ActiveSelf && !was) ornamentShown++;
            was = Ornament.ActiveSelf;
        }
        Assert.InRange(angles.Min(), -20.01f, -19.5f);
        Assert.InRange(angles.Max(), 19.5f, 20.01f);
        Assert.InRange(scales.Max(), 1.19f, 1.2001f);
        Assert.InRange(scales.Min(), 0.999f, 1.05f);
        Assert.InRange(ornamentShown, 2, 3);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void ThePromptLeavesTheTimeScaleAsTheGameHasIt()
    {
        Load("Shot");
        // An unusual scale makes any write by the prompt visible, whether to 0 or to 1.
        Time.TimeScale = 0.4f;
        Shot.SetAgainBtn(true);
        Seconds(3f);
        Assert.True(Prompt.ActiveSelf);
        Assert.Equal(0.4f, Time.TimeScale);
    }

    [Fact]
    public void TheWatchButtonAsksForOneVideo_ASecondPressWhileItShowsDoesNothing()
    {
        DodgeDiesAndThePromptComesIn();
        Tap(WatchButton);
        // One press follows at once and another a second later, so the guard must hold for as long
        // as the video is unanswered.
        Tap(WatchButton);
        Seconds(1f);
        Tap(WatchButton);
        Assert.Equal(1, Host.Count(HostMethods.ShowVideoAD));
        Assert.Empty(Host.Calls.Single(c => c.Method == HostMethods.ShowVideoAD).Args);
        Assert.Equal(1, Log.Count("看广告继续"));
        Assert.True(Prompt.ActiveSelf);
    }

    [Fact]
    public void AWatchedVideoClosesThePromptAndResumesTheGameAfterAThreeTwoOneCountdown()
    {
        DodgeDiesAndThePromptComesIn();
        // Time stands still when the answer comes, so the 1 checked below must have been set by
        // the offer.
        Time.TimeScale = 0f;
        WatchAndAnswer(HostMethods.AfterVideoBasketBall);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Prompt.ActiveSelf);
        Assert.True(CountDown.GameObject.ActiveSelf);

        // Each sample is taken before the frame advances, so the first frame of "3" is included;
        // 60 * 3 frames are three seconds.
        var seen = new List<(string Value, float Alpha, float Scale)>();
        for (int i = 0; i < 60 * 3; i++)
        {
            seen.Add((CountDown.Value, CountDown.Color.A, CountDown.Transform.LocalScale.X));
            Frames(1);
        }
        Assert.Equal(new[] { "3", "2", "1" }, seen.Select(s => s.Value).Distinct());
        Assert.InRange(seen.Where(s => s.Value == "3").Max(s => s.Scale), 1.95f, 2.0f);
        Assert.InRange(seen.Where(s => s.Value == "2").Max(s => s.Alpha), 0.9f, 1.0f);
        // The game must not be touched while the numbers are still running; its calls come only
        // once the text is hidden.
        Assert.Empty(ArcadeCalls.List);

        Seconds(0.3f);
        Assert.False(CountDown.GameObject.ActiveSelf);
        Assert.Equal(DodgeResume, ArcadeCalls.List);
    }

    [Fact]
    public void ASecondAnswerAfterTheFirstDoesNothing()
    {
        DodgeDiesAndThePromptComesIn();
        WatchAndAnswer(HostMethods.AfterVideoBasketBall);
        Host.Answer(HostMethods.AfterVideoBasketBall);
        Host.Answer(HostMethods.FailVideoBasketBall);
        Host.Answer(HostMethods.ShowLoadFail);
        // Four seconds outlast the countdown, so a second resume would have reached the list by
        // now.
        Seconds(4f);
        Assert.Equal(DodgeResume, ArcadeCalls.List);
        Assert.False(LoadFailPanel.ActiveSelf);
    }

    [Fact]
    public void AVideoClosedEarlyEndsTheGameOnItsRetryPanel()
    {
        DodgeDiesAndThePromptComesIn();
        Time.TimeScale = 0.5f;
        WatchAndAnswer(HostMethods.FailVideoBasketBall);
        // The early close has already settled the request, so this late "watched" must not resume
        // the game.
        Host.Answer(HostMethods.AfterVideoBasketBall);
        Seconds(4f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Prompt.ActiveSelf);
        Assert.Equal(new[] { "DodgeGameUI.SetAgainUI", "dodge retry panel" }, ArcadeCalls.List);
    }

    [Fact]
    public void AVideoThatFailsToShowOpensTheLoadFailurePanel_ItsButtonEndsTheGame()
    {
        DodgeDiesAndThePromptComesIn();
        Time.TimeScale = 0.5f;
        WatchAndAnswer(HostMethods.ShowLoadFail);
        Assert.True(LoadFailPanel.ActiveSelf);
        Assert.False(Prompt.ActiveSelf);
        // Opening the failure panel leaves the time scale and the game alone; both wait for the
        // panel's button.
        Assert.Equal(0.5f, Time.TimeScale);
        Assert.Empty(ArcadeCalls.List);

        Tap(LoadFailButton);
        Assert.False(LoadFailPanel.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(new[] { "DodgeGameUI.SetAgainUI", "dodge retry panel" }, ArcadeCalls.List);
    }

    [Fact]
    public void RefusingEndsTheGameOnItsRetryPanel_AndNoSecondPromptOpensInThatAttempt()
    {
        DodgeDiesAndThePromptComesIn();
        Time.TimeScale = 0f;
        Tap(RefuseButton);
        Assert.True(Log.Contains("看广告 按否"));
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Prompt.ActiveSelf);
        Assert.Equal(new[] { "DodgeGameUI.SetAgainUI", "dodge retry panel" }, ArcadeCalls.List);

        // The same attempt fails again. Its one offer is spent, so the failure must not bring the
        // prompt back.
        Dodge.SetAgainUI();
        Frames(1);
        Assert.False(Prompt.ActiveSelf);
        Assert.DoesNotContain(HostMethods.ShowVideoAD, Host.Methods);
    }

    [Fact]
    public void NoVideoLoadedSwitchesTheOffersOff_AnOpenPromptStaysAndItsRefusalAddsTwo()
    {
        DodgeDiesAndThePromptComesIn();
        Host.Answer(HostMethods.VideoLoadFail);
        Frames(1);
        Assert.True(Log.Contains("加载失败停掉激励视频"));
        // Switching the offers off tells the game at once but does not close a prompt that is
        // already open.
        Assert.Equal(new[] { "DodgeGameUI.SwitchOffVideoContinue" }, ArcadeCalls.List);
        Assert.True(Prompt.ActiveSelf);

        Tap(RefuseButton);
        // The refusal adds two to a counter that stood at 1, which gives 3.
        Assert.Equal(3, Dodge.Offer._watchvideocontinue);
        Assert.Equal("dodge retry panel", ArcadeCalls.List.Last());
    }

    [Fact]
    public void AfterNoVideoLoadedTheNextAttemptsFailureSkipsThePrompt()
    {
        Load("Dodge");
        // This answer is taken although no video was asked for, since it reports on loading and
        // not on a show.
        Host.Answer(HostMethods.VideoLoadFail);
        Frames(1);
        Dodge.SetAgainUI();
        Frames(1);
        Assert.False(Prompt.ActiveSelf);
        Assert.Equal("dodge retry panel", ArcadeCalls.List.Last());
    }

    [Fact]
    public void AnAnswerWithNoVideoAskedForIsIgnored()
    {
        DodgeDiesAndThePromptComesIn();
        Host.Answer(HostMethods.AfterVideoBasketBall);
        Host.Answer(HostMethods.ShowLoadFail);
        Seconds(4f);
        Assert.True(Prompt.ActiveSelf);
        Assert.False(LoadFailPanel.ActiveSelf);
        Assert.Empty(ArcadeCalls.List);
        // The load-failure panel is still hidden, so a tap where its button lies must reach
        // nothing.
        Tap(LoadFailButton);
        Assert.Empty(ArcadeCalls.List);
    }

    [Fact]
    public void ASecondPromptInOneSceneDoesNotStartASecondWobble()
    {
        DodgeDiesAndThePromptComesIn();
        // At least one tween shows that the wobble runs; at most two are its rotation and its
        // scale. A second wobble on top of the first would go over that.
        Assert.InRange(MostTweensRunningOver(2f), 1, 2);
        WatchAndAnswer(HostMethods.AfterVideoBasketBall);
        Seconds(3.5f);
        // With the counter back at 0 the next failure prompts again without a reload, so tweens
        // from the first prompt could still be there.
        Dodge.Offer._watchvideocontinue = 0;
        Dodge.SetAgainUI();
        Seconds(1.1f);
        Assert.True(Prompt.ActiveSelf);
        Assert.InRange(MostTweensRunningOver(2f), 1, 2);
    }

    /// <summary>Only the wobble's rotation and scale can be running by now.</summary>
    int MostTweensRunningOver(float seconds)
    {
        // Keeps the peak over all frames, because a count taken only at the end could miss a short
        // overlap. Two seconds are 120 frames.
        int most = 0;
        for (int i = 0; i < seconds * 60; i++)
        {
            Frames(1);
            most = Math.Max(most, Tweens.ActiveCount);
        }
        return most;
    }

    [Fact]
    public void ASecondCountdownInOneSceneShowsItsNumbersAgain()
    {
        DodgeDiesAndThePromptComesIn();
        WatchAndAnswer(HostMethods.AfterVideoBasketBall);
        Seconds(3.5f);
        Dodge.Offer._watchvideocontinue = 0;
        Dodge.SetAgainUI();
        Seconds(1.1f);
        WatchAndAnswer(HostMethods.AfterVideoBasketBall);
        Assert.Equal("3", CountDown.Value);
        // The number has to start again opaque and near scale 1. Values left from the first
        // countdown, where "3" grew to almost 2, would fail here.
        Assert.InRange(CountDown.Color.A, 0.9f, 1f);
        Assert.InRange(CountDown.Transform.LocalScale.X, 1f, 1.1f);
    }

    /// <summary>
    /// Each row holds the scene, the way its player fails, and the calls expected on resume, on
    /// ending and on switching off. The failure is a lambda because the managers are looked up only
    /// when it runs, after the scene has been loaded.
    /// </summary>
    public static IEnumerable<object[]> Games() => new[]
    {
        new object[] { "Shot", (Action)(() => Shot.SetAgainBtn(true)), new[] { "NormalProgress.SetProgress" },
            new[] { "ShotGameManager.SetAgainBtn(True)", "basketball retry panel" }, new[] { "ShotGameManager.SwitchOffVideoContinue" } },
        new object[] { "Fruit", (Action)(() => Fruit.SetAgainUI()),
            new[] { "HarvestingFruitManager.SetTime(True)", "HarvestingFruitManager.WatchVideoAddArrow", "HarvestingFruitManager.SetTime" },
            new[] { "HarvestingFruitManager.SetAgainUI", "archery retry panel" }, new[] { "HarvestingFruitUI.SwitchOffVideoContinue" } },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void EachGameIsResumedEndedAndSwitchedOffAsItsRowSays(string scene, Action fail, string[] resume, string[] ended, string[] off)
    {
        Load(scene);
        fail();
        Seconds(1.1f);
        ArcadeCalls.List.Clear();
        WatchAndAnswer(HostMethods.AfterVideoBasketBall);
        Seconds(3.5f);
        Assert.Equal(resume, ArcadeCalls.List);

        ArcadeCalls.List.Clear();
        // Loading the scene again gives a fresh attempt with its offer unused, so the failing
        // answer can be tried as well.
        Load(scene);
        fail();
        Seconds(1.1f);
        ArcadeCalls.List.Clear();
        WatchAndAnswer(HostMethods.FailVideoBasketBall);
        Assert.Equal(ended, ArcadeCalls.List);

        ArcadeCalls.List.Clear();
        Host.Answer(HostMethods.VideoLoadFail);
        Frames(1);
        Assert.Equal(off, ArcadeCalls.List);
    }

    [Fact]
    public void WithEveryFlagSetEveryGameActsInTheOrderDodgeBasketballArchery()
    {
        Load("All");
        // Only the dodge game fails here, yet one answer resumes all three, because the scene sets
        // every flag.
        Dodge.Offer.PromptIndex = 5;
        Dodge.SetAgainUI();
        Seconds(1.1f);
        ArcadeCalls.List.Clear();
        WatchAndAnswer(HostMethods.AfterVideoBasketBall);
        Seconds(3.5f);
        Assert.Equal(DodgeResume.Concat(new[] { "NormalProgress.SetProgress", "HarvestingFruitManager.SetTime(True)",
            "HarvestingFruitManager.WatchVideoAddArrow", "HarvestingFruitManager.SetTime" }), ArcadeCalls.List);

        ArcadeCalls.List.Clear();
        Host.Answer(HostMethods.VideoLoadFail);
        Frames(1);
        Assert.Equal(new[] { "DodgeGameUI.SwitchOffVideoContinue", "ShotGameManager.SwitchOffVideoContinue", "HarvestingFruitUI.SwitchOffVideoContinue" }, ArcadeCalls.List);
    }

    [Fact]
    public void WithEveryFlagSetTheFailurePathEndsEveryGame()
    {
        Load("All");
        Dodge.SetAgainUI();
        // A counter of 1 marks these two offers as used. Ending their games then leads to their
        // retry panels and not to another prompt.
        Shot.Offer._watchvideocontinue = 1;
        FruitUI.Offer._watchvideocontinue = 1;
        Seconds(1.1f);
        ArcadeCalls.List.Clear();
        Tap(RefuseButton);
        Assert.Equal(new[]
        {
            "DodgeGameUI.SetAgainUI", "dodge retry panel",
            "ShotGameManager.SetAgainBtn(True)", "basketball retry panel",
            "HarvestingFruitManager.SetAgainUI", "archery retry panel",
        }, ArcadeCalls.List);
    }

    [Fact]
    public void AMissingGameIsLoggedAndTheOthersStillAct()
    {
        Load("All");
        // Removes only the basketball manager, and at once, so it is already gone when the refusal
        // looks for it.
        EngineObject.DestroyImmediate(Shot);
        Dodge.SetAgainUI();
        FruitUI.Offer._watchvideocontinue = 1;
        Seconds(1.1f);
        ArcadeCalls.List.Clear();
        Tap(RefuseButton);
        Assert.True(Log.Contains("WatchVideoContinue: no ShotGameManager in the scene"));
        // Only entries with a dot are method calls; the filter leaves out the "retry panel"
        // entries.
        Assert.Equal(new[] { "DodgeGameUI.SetAgainUI", "HarvestingFruitManager.SetAgainUI" }, ArcadeCalls.List.Where(c => c.Contains('.')));
    }
}
