using Game.Core;
using Game.Street;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The spring-roll road from the logo on an empty data folder: the street's sign, the wash basin that seeds the
/// rolls, the menu, every step of the first roll in the kitchen, the fryer, the counter with its results board, and
/// back to the street. The road keeps its round in <see cref="GameData"/>; only the piece scores of the heat button
/// and the round clock live in <see cref="GameData2"/>.
/// </summary>
public class SpringRollPlaythroughTests
{
    [Fact]
    public void TheFirstSpringRollIsMadeFriedAndServedAndItsBoardPaysAndOpensTheSecondRoll()
    {
        using var play = new Playthrough();
        play.ReachTheStreet();
        play.Tap("SignSpringRoll");
        play.WaitForScene("WaterBasinAll", maxSeconds: 6f);
        int animal = GameData2.CurrentCharactorIndex;
        play.Frames(1);
        Assert.Equal(new[] { "1#0", "2#1", "3#1" }, play.DbRows("select ID, IsLock from tb_springroll order by ID"));

        // The menu: the stored coins, the second roll refused with its sound, the first one taken.
        play.WaitForScene("SpringRollMenu", maxSeconds: 3f);
        Assert.Equal("0", play.Object("Canvas/Coins/Label").GetComponent<Text>().Value);
        play.Tap("Canvas/Order_2_");
        play.Frames(10);
        Assert.Equal("SpringRollMenu", play.Scene);
        Assert.Contains(AudioOutput.Played, p => p.Clip == "Sound/Locked");
        play.Tap("Canvas/Order_1_");
        play.WaitForScene("SpringRollKitchen", maxSeconds: 3f);
        Assert.Equal((1, 0), (GameData.CurrentOrderID, GameData.RestaurantIndex));

        // Step 4: pork onto the left mark of each sheet, then scallion onto the right, and four taps to roll it.
        play.CookTheFirstSpringRoll(afterFilling: (sheet, mark) =>
            Assert.True(play.Object($"{sheet}/{mark}").GetComponent<SpriteRenderer>().Enabled, $"no filling on {sheet}'s {mark}"));
        // The sheets score nothing; they keep how far from the marks the fillings landed, here the drop's offset.
        float offset = Playthrough.DropOffset.Length();
        Assert.Equal((0, 0), (GameData2.Piece1Score, GameData2.Piece2Score));
        Assert.Equal(offset, GameData.Piece1Distance, 0.02f);
        Assert.Equal(offset, GameData.Piece2Distance, 0.02f);
        play.PressNext();

        // The fryer: the fire button pulses once the rolls are done; pressed halfway through, they come out golden.
        play.WaitForScene("SpringRollFried", maxSeconds: 2f);
        play.FryTheRollsGolden();
        Assert.Equal((4, 4), (GameData2.Piece1Score, GameData2.Piece2Score));
        play.PressNext();

        // The counter: both rolls served golden; the customer from the street eats them one by one.
        play.WaitForScene("SpringRollRestaurant", maxSeconds: 2f);
        Assert.Equal(4, GameData.SpringRollFriedLevel);
        play.Frames(30);
        var seated = Assert.Single(GameObject.FindGameObjectsWithTag("Charactor"));
        Assert.StartsWith(new[] { "FrogSit", "CatSit", "BeeSit" }[animal], seated.Name);
        // Both served rolls show the fillings where the child laid them on the first sheet.
        foreach (var roll in new[] { "SpringRoll1", "SpringRoll2" })
        {
            var pork = play.Object($"PlateServed/{roll}/Inside/Filling1").Transform.LocalPosition;
            var scallion = play.Object($"PlateServed/{roll}/Inside/Filling2").Transform.LocalPosition;
            Assert.Equal(-0.45f + Playthrough.DropOffset.X, pork.X, 0.02f);
            Assert.Equal(0.45f + Playthrough.DropOffset.X, scallion.X, 0.02f);
            Assert.Equal(Playthrough.DropOffset.Y, scallion.Y, 0.02f);
        }
        var golden = new Color(0.97f, 0.8f, 0.21f, 1f);
        var board = play.Object("ResultBoard").GetComponent<Canvas>();
        int playedBefore = AudioOutput.Played.Count;
        foreach (var roll in new[] { "SpringRoll1", "SpringRoll2" })
        {
            Assert.Equal(golden, play.Object("PlateServed/" + roll).GetComponent<SpriteRenderer>().Color);
            Assert.False(board.Enabled, $"the board came up before {roll} was eaten");
            play.Drag("PlateServed/" + roll, "mouth");
            play.Gone("PlateServed/" + roll, 1f);
            play.Seconds(5f);
        }

        // Golden rolls are worth four points each from the fryer, more than the counter's customer asks: both taste good.
        var eater = seated.GetComponent<charactorEat>();
        var verdicts = AudioOutput.Played.Skip(playedBefore).Select(p => p.Clip)
            .Where(c => eater.clipsTasteBad.Concat(eater.clipsTasteGood).Any(v => v.Name == c)).ToList();
        Assert.Equal(2, verdicts.Count);
        Assert.All(verdicts, c => Assert.Contains(eater.clipsTasteGood, v => v.Name == c));

        // The board: three stars are 6 coins, and a round done in under half its time adds 4; "Complete" opens roll 2.
        play.WaitUntil(() => board.Enabled, 5f, "the results board");
        play.WaitUntil(() => play.Object("ResultBoard/Panel/Forward").GetComponent<Image>().Enabled, 10f, "the forward button");
        Assert.True(GameData2.SecondsPassed < GameData2.SecondsThisRound / 2, $"the round took {GameData2.SecondsPassed} s of {GameData2.SecondsThisRound}");
        // the run is in the game's own language, Chinese
        Assert.Equal("完成", play.Object("ResultBoard/Panel/Title").GetComponent<Text>().Value);
        Assert.Equal("10", play.Object("ResultBoard/Panel/CoinTotal").GetComponent<Text>().Value);
        play.WaitUntil(() => play.StoredPref("Coins") == "10", 1f, "the board's coins stored");
        Assert.Equal(new[] { "1#0#0", "2#0#3", "3#1#0" }, play.DbRows("select ID, IsLock, Stars from tb_springroll order by ID"));
        Assert.Equal("y", play.StoredPref("PlayedFood"));

        play.Tap("ResultBoard/Panel/Forward");
        play.ReachTheStreet(maxSeconds: 3f);
        // Back on the street the ten coins pay for the steak and the roast-duck shops, five each.
        play.WaitUntil(() => play.StoredPref("KaoYaLock") == "n", 6f, "the roast-duck shop stored as open");
        Assert.Equal(("n", "0"), (play.StoredPref("SteakLock"), play.StoredPref("Coins")));
        play.Frames(1);
        Assert.Equal("0", play.Object("CoinsText").GetComponent<Text>().Value);
        Assert.Equal(new[] { "Logo", "Entry", "Home", "WaterBasinAll", "SpringRollMenu", "SpringRollKitchen", "SpringRollFried", "SpringRollRestaurant", "Home" }, play.ScenesSeen);
        play.AssertNoErrors();
    }
}
