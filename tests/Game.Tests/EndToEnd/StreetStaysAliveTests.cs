using System.Numerics;
using Game.Core.Storage;
using Game.Core;
using Game.Street;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The street under a restless child (seeded random taps and drags) while, every so often, every shop and sign is
/// tapped in turn (a tap that a passing walker took is tried again), every shop open: each way in must be answered (its scene opens, or the walker that could not go
/// in goes back on its way), and no walker may stay walking in, whatever the way leads to.
/// </summary>
public class StreetStaysAliveTests
{
    const int Frames = 3000;
    const int TapEvery = 100;
    // A walk-in lasts about a second (a smooth step over a second of play) before its scene is asked for.
    const int LongestWalkIn = 4 * 60;

    static readonly (string Name, float Lift)[] Ways =
    {
        ("IQRoom", 1.2f), ("BaoZi", 1.2f), ("Donut", 1.2f), ("Steak", 1.2f), ("RoastDuck", 1.2f),
        ("SignJiaoZi", 0.8f), ("SignSpringRoll", 0.8f), ("SignHotPot", 0.8f), ("SignSandwich", 0.8f),
    };

    [Fact]
    public void EveryShopAndSignAmongThreeThousandRandomFramesIsAnswered_AndTheStreetNeverGoesDead()
    {
        GameState.Reset();
        Log.Clear();
        int seed = RandomInput.SeedOf("Home");
        using var game = new HeadlessGame(loadScene: false, seed: seed);
        try
        {
            foreach (var table in DishTables.All) Assert.True(GameDb.Seed(table));
            GameData2.SetFirstTimeEnter("n");
            GameData2.SetFirstTimeParade("n");
            GameData2.SetKaoYaIsLock("n");
            GameData2.SetSteakIsLock("n");
            GameData2.SetPlayedFood("y");
            Assert.True(game.Host.LoadScene("Home"));

            var input = new RandomInput(seed, game.Pointer);
            string loaded = null;
            int refusals = 0;
            SceneManager.SceneLoaded += n => loaded = n;
            SceneManager.LoadRefused += _ => refusals++;

            var answered = Ways.ToDictionary(w => w.Name, _ => 0);
            string waiting = null;
            bool due = false;
            int frame = 0, waitingSince = 0, refusalsBefore = 0, walkingIn = 0, longestWalkIn = 0, next = 0;

            // One frame of play; a scene the street led to is left again at once, for the street.
            void Step()
            {
                game.Frames(1);
                frame++;
                bool inWalk = game.ActiveScene == "Home" && walkingCharactor.AnyWalkingIn();
                walkingIn = inWalk ? walkingIn + 1 : 0;
                longestWalkIn = Math.Max(longestWalkIn, walkingIn);
                if (waiting != null && (loaded != null || (refusals > refusalsBefore && !inWalk)))
                {
                    answered[waiting]++;
                    waiting = null;
                    next++;
                }
                // no walker to send, or one passing over the sign took the tap: the same way is tried again later
                else if (waiting != null && frame - waitingSince > LongestWalkIn) waiting = null;
                if (loaded == null) return;
                loaded = null;
                input.LetGo();
                Time.TimeScale = 1f;
                Assert.True(game.Host.LoadScene("Home"));
                loaded = null;
            }

            while (frame < Frames)
            {
                if (frame % TapEvery == 0) due = true;
                // a shop or sign sends a walker: the tap waits until one is about (the lanes start empty)
                if (due && waiting == null && !walkingCharactor.AnyWalkingIn() && GameObject.FindGameObjectsWithTag("Player").Length > 0)
                {
                    due = false;
                    input.LetGo();
                    Step();
                    var way = Ways[next % Ways.Length];
                    var target = game.Find(way.Name).Transform.Position;
                    game.Find("Main Camera").Transform.Position = new Vector3(Mathf.Clamp(target.X, -14.5f, 14.5f), 0, -10);
                    var at = game.ToScreen(new Vector2(target.X, target.Y + way.Lift));
                    (waiting, waitingSince, refusalsBefore) = (way.Name, frame, refusals);
                    game.Pointer.Down(at);
                    Step();
                    game.Pointer.Up();
                }
                else if (waiting == null) input.Next();
                Step();
            }

            Assert.True(longestWalkIn < LongestWalkIn, $"a walker was walking in for {longestWalkIn} frames: the street took no order meanwhile");
            var unanswered = answered.Where(a => a.Value == 0).Select(a => a.Key).ToList();
            Assert.True(unanswered.Count == 0, $"never answered: {string.Join(", ", unanswered)} ({string.Join(", ", answered.Select(a => $"{a.Key} {a.Value}"))})");
        }
        finally { Time.TimeScale = 1f; GameState.Reset(); }
    }
}
