using Game.Arcade.Basketball;
using Game.Host;
using Game.Tests.Host;
using Platform;

namespace Game.Tests.ShotGame;

/// <summary>
/// The replay script of the window check, played headlessly: it taps at fixed frames, blind to where the first
/// basket came in, so it must score at every height a basket can come in at (the seeds below cover the range).
/// </summary>
public class ReplayedShotTests
{
    static string ScriptFile => Path.Combine(Path.GetDirectoryName(AssetsLocator.Find()), "tests", "Game.Tests", "ShotGame", "shotgame-basket.txt");

    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    [InlineData(14)]
    [InlineData(35)]
    [InlineData(56)]
    [InlineData(2024)]
    public void TheScriptScoresTheFirstBasketWithTheBallInView(int seed)
    {
        var script = ReplayScript.Load(ScriptFile);
        Log.Clear();
        using var game = new HeadlessGame("ShotGame", seed: seed);
        HostActivity.Install(new RecordingHost());
        try
        {
            bool inView = false;
            for (int frame = 1; frame <= script.LastFrame + 120 && ShotGameManager.Instance.Mark == 0; frame++)
            {
                script.Apply(frame, game.Pointer);
                game.Host.Step();
                var ball = game.Find("篮球").Transform.Position;
                inView = Camera.Main.WorldView.Contains(new System.Numerics.Vector2(ball.X, ball.Y));
            }
            Assert.True(ShotGameManager.Instance.Mark > 0, $"seed {seed}: no basket");
            Assert.True(inView, $"seed {seed}: the ball scored out of view");
            // every tap kicked the ball: its sound played for each
            Assert.Equal(6, AudioOutput.Played.Count(p => p.Clip == "Audio/Effect/点击屏幕"));
        }
        finally { HostActivity.Install(null); }
    }
}
