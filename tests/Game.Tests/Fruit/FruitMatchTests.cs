/*
 * Plays the card matching scene headless and checks the size of each turn, what a right or wrong
 * drop does, and the language of the words. The constructor loads the scene with a fixed seed, and
 * the FruitPlay helpers wait for a turn to be dealt and drag pictures onto their cards. Tests call
 * DealtTurn before touching cards or pictures, since those exist only once a turn is on the table.
 * Results are read from the manager's counters, the card sprites and the voice channel.
 */
using System.Numerics;
using Game.Arcade.Fruit;
using Game.Core.Audio;
using Game.Core.Lang;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Fruit;

/// <summary>The real "FruitMatch" scene, headless: pictures dragged onto cards where a child would drag them.</summary>
public sealed class FruitMatchTests : IDisposable
{
    readonly HeadlessGame game;

    public FruitMatchTests()
    {
        GameState.Reset();
        Log.Clear();
        game = new HeadlessGame("FruitMatch", seed: 7);
        game.Frames(1);
    }

    public void Dispose()
    {
        game.Dispose();
        GameState.Reset();
    }

    MatchCardManager Manager => game.Find("MatchCardManager").GetComponent<MatchCardManager>();
    MatchObject[] Pictures => FruitPlay.Pictures(game);
    MatchCard[] Cards => FruitPlay.Cards(game);
    /// <summary>
    /// Single also checks the deal: it throws if no card, or more than one, carries the fruit.
    /// </summary>
    MatchCard CardOf(string fruit) => Cards.Single(c => c.ObjectName == fruit);
    static Vector2 At(Behaviour b) => b.Transform.Position.XY();
    /// <summary>
    /// The clip on the second effects channel tells which voice was last set there; it is null when
    /// there is none.
    /// </summary>
    string Voice => SoundManager.instance.efxSourceChannel2.Clip?.Name;

    void DealtTurn(int cards) => FruitPlay.DealtTurn(game, cards);
    void Match(MatchObject picture) => FruitPlay.Match(game, picture);
    void MatchAll() => FruitPlay.MatchAll(game);

    /// <summary>
    /// Steps count from zero. Cards shrink to 0.8 once a turn has six or more, and from step 9 on
    /// the turn falls back to four cards at full size.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 1f)]
    [InlineData(1, 3, 1f)]
    [InlineData(2, 3, 1f)]
    [InlineData(3, 4, 1f)]
    [InlineData(4, 4, 1f)]
    [InlineData(5, 6, 0.8f)]
    [InlineData(6, 6, 0.8f)]
    [InlineData(7, 8, 0.8f)]
    [InlineData(8, 8, 0.8f)]
    [InlineData(9, 4, 1f)]
    [InlineData(10, 4, 1f)]
    public void Turns_grow_from_two_cards_to_eight_and_then_stay_at_four(int step, int cards, float scale)
    {
        Assert.Equal((cards, scale), MatchCardManager.TurnSize(step));
    }

    [Fact]
    public void A_picture_let_go_on_its_own_card_colours_the_card_names_the_fruit_and_goes()
    {
        DealtTurn(2);
        var picture = Pictures[0];
        string fruit = picture.ObjectName;
        var card = CardOf(fruit);
        // The word and the colour are checked before the match as well, so the later asserts prove
        // that the match changed them.
        Assert.False(card.MatchCardText.ActiveSelf);
        Assert.EndsWith("-grey", card.MatchCardPic.Sprite.Name);

        Match(picture);
        game.Frames(1);

        Assert.True(picture.IsDestroyed);
        Assert.Equal(card.SpriteColored, card.MatchCardPic.Sprite);
        Assert.True(card.MatchCardText.ActiveInHierarchy);
        Assert.Equal("Sound/Fruit/" + fruit, Voice);
        Assert.Equal(1, Manager.correctTimes);
    }

    [Fact]
    public void A_picture_let_go_on_another_card_jumps_back_with_a_wrong_voice_and_a_tap_alone_stays_silent()
    {
        DealtTurn(2);
        var picture = Pictures[0];
        var start = picture.Transform.Position;
        // Works only in a turn of two cards, where exactly one card is not the picture's own.
        var other = Cards.Single(c => c.ObjectName != picture.ObjectName);

        // The tap comes before the drag because the drag leaves the wrong voice on the channel,
        // and silence could not be told after that.
        game.Tap(At(picture));
        game.Frames(2);
        Assert.Equal(start, picture.Transform.Position);
        Assert.NotEqual("Sound/Fruit/TryAgain", Voice);

        game.Drag(At(picture), At(other));
        game.Frames(1);
        Assert.False(picture.IsDestroyed);
        Assert.Equal(start, picture.Transform.Position);
        Assert.Equal("Sound/Fruit/TryAgain", Voice);
        Assert.Equal(0, Manager.correctTimes);
        Assert.EndsWith("-grey", other.MatchCardPic.Sprite.Name);
    }

    [Fact]
    public void Three_turns_played_through_deal_two_then_three_then_three_cards_and_clear_the_table_between()
    {
        DealtTurn(2);
        MatchAll();
        Assert.True(game.StepUntil(() => Cards.Length == 0, 120), "the matched cards were not cleared a second after the turn");
        DealtTurn(3);
        // The count of matches starts again with each turn; carried over, the two from the first
        // turn would end this one early.
        Assert.Equal(0, Manager.correctTimes);
        MatchAll();
        DealtTurn(3);
        // The step has already moved on when a turn lies dealt: steps 0, 1 and 2 gave two, three
        // and three cards, so the next one is 3.
        Assert.Equal(3, Manager.currentStep);
        Assert.All(Cards, c => Assert.Equal(Vector3.One, c.Transform.LocalScale));
        Assert.DoesNotContain(Log.Recent, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_card_list_shorter_than_the_turn_still_deals_what_it_has()
    {
        DealtTurn(2);
        // Cut while the first turn is on the table, so its two cards stay. The next two turns
        // would ask for three cards each and must deal the single one left instead of failing.
        Manager.CardList = Manager.CardList.Take(1).ToArray();
        MatchAll();
        DealtTurn(1);
        MatchAll();
        DealtTurn(1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_word_under_a_matched_card_is_in_the_run_s_language_only(bool chinese)
    {
        // The constructor's game was loaded before the language was chosen, so it is closed and a
        // second one is loaded below. Dispose closes the first game again after the test, so
        // closing it twice must stay harmless.
        game.Dispose();
        GameState.Reset();
        bool was = LanguageLocalization.IsChinese;
        // Set before the scene loads, since the cards take their words from the language of the
        // run. The old value is put back at the end because the setting is static and would reach
        // other tests.
        LanguageLocalization.IsChinese = chinese;
        try
        {
            using var g = new HeadlessGame("FruitMatch", seed: 7);
            Assert.True(g.StepUntil(() => g.World.FindObjectsOfType<MatchCard>(false).Length == 2, 300));
            foreach (var card in g.World.FindObjectsOfType<MatchCard>(false))
            {
                string word = card.MatchCardText.GetComponent<TextMesh>().Text;
                Assert.False(string.IsNullOrEmpty(word));
                // Chinese characters lie above 0x2E80 and Latin letters far below. One such
                // character is enough for a Chinese word, while an English word may not hold any.
                Assert.Equal(chinese, word.Any(ch => ch > 0x2E80));
            }
        }
        finally { LanguageLocalization.IsChinese = was; }
    }
}
