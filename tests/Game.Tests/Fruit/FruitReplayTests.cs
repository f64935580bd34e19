using Game.Tests.EndToEnd;
using Platform;

namespace Game.Tests.Fruit;

/// <summary>
/// The two fruit games as replay scripts for the window (.ci/run plays every script in EndToEnd/Replays): from the
/// logo on an empty data folder, the home screen's fruit door, and a few turns of the game, recorded as pointer
/// events and played blind in a fresh game, as every other road is (see <see cref="RecordedRoad"/>).
/// Record them again when a game changes: FOODSTREET_RECORD_REPLAY=1 dotnet test FoodStreet.slnx --filter FruitReplay
/// </summary>
public class FruitReplayTests
{
    static readonly RecordedRoad Match = new("fruit-match", nameof(FruitReplayTests), seed: 1234, "Logo", "Entry", "FruitMatch");
    static readonly RecordedRoad Category = new("fruit-category", nameof(FruitReplayTests), seed: 1234, "Logo", "Entry", "FruitCategory");

    static RecordedRoad Road(string scene) => scene == "FruitMatch" ? Match : Category;

    public static TheoryData<string> Games => new() { "FruitMatch", "FruitCategory" };

    static void Play(string scene, Playthrough play)
    {
        play.WaitForScene("Entry", maxSeconds: 6f);
        play.Frames(30);
        play.Tap("EntryCanvas/FruitGames/" + scene);
        play.WaitForScene(scene, maxSeconds: 1f);
        var game = play.Game;
        if (scene == "FruitMatch")
        {
            FruitPlay.DealtTurn(game, 2);
            FruitPlay.MatchAll(game);
            FruitPlay.DealtTurn(game, 3);
            FruitPlay.MatchAll(game);
            FruitPlay.DealtTurn(game, 3);
            FruitPlay.Match(game, FruitPlay.Pictures(game)[0]);
        }
        else
        {
            for (int i = 0; i < 3; i++) FruitPlay.Sort(game, FruitPlay.NextItem(game), right: true);
            FruitPlay.Sort(game, FruitPlay.NextItem(game), right: false);
        }
        game.Seconds(1.5f);
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void A_played_game_from_the_logo_records_a_script_that_plays_the_same_turns_blind(string scene)
    {
        var road = Road(scene);
        string game = scene == "FruitMatch" ? "The fruit matching game" : "The fruit and vegetable sorting game";
        var script = road.Record($"{game} from the logo on an empty data folder: the home screen's door and a few turns of the game.",
            play => Play(scene, play));
        road.PlayBlind(script, game => CheckTheTurns(scene, game));
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void The_window_s_script_still_plays_its_game_from_the_logo(string scene) =>
        Road(scene).PlayBlind(Road(scene).Saved(), game => CheckTheTurns(scene, game));

    static void CheckTheTurns(string scene, HeadlessGame game)
    {
        Assert.Equal(scene, game.ActiveScene);
        if (scene == "FruitMatch") Assert.Equal(6, game.Find("MatchCardManager").GetComponent<Game.Arcade.Fruit.MatchCardManager>().currentStep * 2);
        else Assert.Equal(1, game.Find("CategoryObjectEmiter").GetComponent<Game.Arcade.Fruit.CategoryObjectEmiter>().Step);
    }
}
