/*
 * Checks the scene that shows and speaks a puzzle's question before the puzzle opens. The stored
 * puzzle number selects the record, its text and voice come up on the first frame, and the puzzle
 * opens when the voice ends or Next is pressed; Back returns to the list instead. Tests that must
 * change the sound settings or the clips open the scene with step: false, because after the first
 * frame the voice has already been started.
 */
using Game.Core.Audio;
using Game.Core.Lang;
using Game.Core;
using Game.IQTest;
using Platform;

namespace Game.Tests.IQ;

public class QuestionSceneTests : IQGame
{
    [Fact]
    public void TheFirstRecordIsShownAndSpokenAndNextStopsTheVoiceAndOpensThePuzzle()
    {
        Open(Question);
        Assert.Equal("分类：观察力", TextOf("Type"));
        Assert.Equal("在60秒内找出两个图片4个不同的地方", TextOf("Description"));
        Assert.Equal("题目1", TextOf("TestID"));
        Assert.Equal(1, PlayedCount("IQ/Voice/Question1"));
        Assert.True(SoundManager.instance.Channel2IsPlaying());
        // The voice is still running after a second, so the scene must not have moved on by
        // itself.
        Game.Seconds(1f);
        Assert.Equal(Question, Game.ActiveScene);

        TapUi("Next");
        Assert.False(SoundManager.instance.Channel2IsPlaying());
        Assert.True(Log.Contains("通知GameManager"));
        Game.Frames(1);
        Assert.Equal("Test_A_6_1", Game.ActiveScene);
    }

    [Fact]
    public void InEnglishTheQuestionIsTheEnglishTablesTextOfTheSameRecord()
    {
        // Must be set before Open, which hands the language to the game before it loads the scene.
        Language = Language.English;
        Open(Question, () => GameData2.SetIQIndex(5));
        Assert.Equal("Kind: spotting", TextOf("Type"));
        Assert.Equal("One of the 5 tools on the table is not like the other four: find it", TextOf("Description"));
        Assert.Equal("Puzzle 5", TextOf("TestID"));
    }

    [Fact]
    public void ThePuzzleOpensByItselfWhenTheVoiceHasEnded()
    {
        Open(Question, () => GameData2.SetIQIndex(6));
        Assert.Equal("题目6", TextOf("TestID"));
        // Waits at most 600 frames for the voice to end without any press. The log count below
        // shows that the puzzle was asked for once, not again on later frames.
        Assert.True(Game.StepUntil(() => Game.ActiveScene != Question, 10 * 60));
        Assert.Equal("Test_A_6_2", Game.ActiveScene);
        Assert.Equal(1, Log.Count("通知GameManager"));
    }

    [Fact]
    public void WithEffectsOffThereIsNoVoiceAndThePuzzleFollowsAtOnce()
    {
        Open(Question, step: false);
        // No frame has run yet, so the question is not spoken; with no voice to wait for, three
        // frames are enough to reach the puzzle.
        SoundManager.instance.EffectEnable = false;
        Game.Frames(3);
        Assert.Equal(0, PlayedCount("IQ/Voice/Question1"));
        Assert.Equal("Test_A_6_1", Game.ActiveScene);
    }

    [Fact]
    public void APuzzleWithoutAVoiceWaitsForNext()
    {
        Open(Question, () => GameData2.SetIQIndex(8), step: false);
        // Two empty slots leave puzzle 8 without a clip. Unlike the case with effects off, a
        // missing clip does not count as a finished voice: eight seconds pass and the scene stays
        // until Next is pressed.
        Get<TestAReadQuestion>("QuestionManager").ClipVoices = new AudioClip[2];
        Game.Seconds(8f);
        Assert.Equal(Question, Game.ActiveScene);
        Assert.Equal("题目8", TextOf("TestID"));
        TapUi("Next");
        Game.Frames(1);
        Assert.Equal("Test_A_2_1", Game.ActiveScene);
    }

    [Fact]
    public void APuzzleThatDoesNotOpenTakesTheChildBackToTheList()
    {
        Open(Question);
        // Puzzle number 1 is the record at index 0. The name is changed in the loaded list, after
        // the scene is open, so the question itself still shows normally.
        GameData2.ListIQ[0].SceneName = "NoSuchPuzzle";
        TapUi("Next");
        Game.Frames(2);
        Assert.Equal(LevelSelect, Game.ActiveScene);
        Assert.Equal(1, Log.Count("TestAReadQuestion: the puzzle 'NoSuchPuzzle' did not open; back to the list"));
    }

    [Fact]
    public void AfterTheLastPuzzleThereIsNothingToAskAndNextGoesBackToTheList()
    {
        // Number 10 is past the nine records: the label stays blank and StartCheck stays false, so
        // only Next leaves the scene.
        Open(Question, () => GameData2.SetIQIndex(10));
        Game.Seconds(1f);
        Assert.Equal("", TextOf("TestID"));
        Assert.False(Get<TestAReadQuestion>("QuestionManager").StartCheck);
        TapUi("Next");
        Game.Frames(1);
        Assert.Equal(LevelSelect, Game.ActiveScene);
    }

    /// <summary>
    /// Every record's question, in both languages, fits one line of its box or breaks into lines of similar length:
    /// no word or character is left alone on a line. The notice under it fits its one line.
    /// </summary>
    [Theory]
    [InlineData(Language.Chinese)]
    [InlineData(Language.English)]
    public void EveryQuestionFitsOneLineOrBreaksIntoLinesOfSimilarLength(Language language)
    {
        Language = language;
        Open(Question);
        var notice = Get<Text>("Notice");
        Assert.True(notice.Lines().Count == 1, $"the notice \"{notice.Value}\" takes {notice.Lines().Count} lines");
        int records = GameData2.ListIQ.Count;
        Assert.True(records >= 9, $"only {records} records");
        for (int n = 1; n <= records; n++)
        {
            // Reopening restarts the game with the next number stored; the text is read anew
            // because the earlier object belonged to a game now disposed.
            Open(Question, () => GameData2.SetIQIndex(n));
            var question = Get<Text>("Description");
            Assert.False(string.IsNullOrEmpty(question.Value), $"record {n} shows no question");
            var lines = question.Lines();
            // as wide as the line is drawn: a Chinese character about twice a Latin letter
            var widths = lines.Select(l => l.Sum(c => c >= '\u2E80' ? 1f : 0.55f)).ToList();
            float height = lines.Count * question.FontSize * question.LineSpacing;
            Assert.True(height <= question.GetComponent<RectTransform>().SizeDelta.Y,
                $"record {n}'s question \"{question.Value}\" takes {lines.Count} lines, more than its box holds");
            // The shortest line must reach 60% of the longest. Latin lines of 30 and 20 letters
            // measure 16.5 and 11, a ratio of 0.67, and pass; 30 and 15 give 0.5 and fail. A
            // single line compares with itself and passes.
            Assert.True(widths.Min() >= 0.6f * widths.Max(),
                $"record {n}'s question breaks into lines of unlike length: {string.Join(" | ", lines)}");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBackButtonAndTheBackKeyLeadBackToTheListWithoutOpeningThePuzzle(bool button)
    {
        // Number 2 must survive the way back, since leaving a question is not clearing its puzzle.
        Open(Question, () => GameData2.SetIQIndex(2));
        Game.Seconds(0.5f);
        if (button) TapUi("Back");
        else Game.Back();
        Game.Frames(1);
        Assert.Equal(LevelSelect, Game.ActiveScene);
        Assert.False(SoundManager.instance.Channel2IsPlaying());
        Assert.Equal(2, GameData2.GetIQIndex());
        // the voice that was cut off does not open the puzzle later
        Game.Seconds(5f);
        Assert.Equal(LevelSelect, Game.ActiveScene);
    }
}
