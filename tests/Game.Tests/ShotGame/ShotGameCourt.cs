using System.Numerics;
using Game.Arcade.Basketball;
using Game.Host;
using Game.Tests.Host;
using Platform;

namespace Game.Tests.ShotGame;

/// <summary>
/// The real "ShotGame" scene, headless, with a recording host in place of the phone's: taps on the court where a
/// child would tap, and the pieces of the game a test looks at.
/// </summary>
public abstract class ShotGameCourt : IDisposable
{
    /// <summary>A spot on the court with no button over it (screen pixels, origin bottom-left).</summary>
    public static readonly Vector2 CourtSpot = new(640, 200);

    protected readonly HeadlessGame Game;
    protected readonly RecordingHost Host = new();

    protected ShotGameCourt(int seed = 1234, string dataDir = null)
    {
        Log.Clear();
        Game = new HeadlessGame("ShotGame", dataDir: dataDir, seed: seed);
        HostActivity.Install(Host);
        Game.Frames(1);
    }

    public virtual void Dispose()
    {
        HostActivity.Install(null);
        Game.Dispose();
    }

    protected static ShotGameManager Manager => ShotGameManager.Instance;
    protected static NormalProgress Bar => NormalProgress.Instance;
    protected GameObject BallObject => Game.Find("篮球");
    protected ShotGameBasketball Ball => BallObject.GetComponent<ShotGameBasketball>();
    protected Rigidbody2D BallBody => BallObject.GetComponent<Rigidbody2D>();
    protected Vector2 BallPosition => BallObject.Transform.Position.XY();
    protected GameObject Hoop => Manager.NewestHoop;
    protected Vector2 HoopPosition => Hoop.Transform.Position.XY();
    protected Text Score => Game.Find("Canvas/分数").GetComponent<Text>();
    protected GameObject FailPanel => Game.Find("Canvas/失败面板");
    protected GameObject Prompt => Game.Find("Canvas/看视频继续");

    protected void Frames(int n = 1) => Game.Frames(n);

    /// <summary>A finger down on the court for one frame and up again.</summary>
    protected void TapCourt()
    {
        Game.Pointer.Down(CourtSpot); Frames(1);
        Game.Pointer.Up(); Frames(1);
    }

    protected void Tap(Button b)
    {
        Game.Pointer.Down(b.RectTransform.ScreenRect.Center); Frames(1);
        Game.Pointer.Up(); Frames(1);
    }

    protected Button ButtonAt(string path) => Game.Find(path).GetComponent<Button>();

    /// <summary>Waits until the newest basket has come in and stands still.</summary>
    protected void BasketIn() => Game.Seconds(1.6f);

    /// <summary>The swish: from rim height, 1.58 before the hoop, one tap drops the ball into the middle of the ring.</summary>
    public static readonly Vector2 SwishSpot = new(1.58f, 0f);
    /// <summary>From a little higher and nearer, the ball comes down on the back of the rim and rolls in.</summary>
    public static readonly Vector2 RimSpot = new(1.1f, 0.4f);
    /// <summary>From just above the front of the rim, the ball hits the board and drops in.</summary>
    public static readonly Vector2 BoardSpot = new(0.7f, 0.8f);

    /// <summary>Shoots from a spot given as (distance before the newest hoop, height above it), on whichever side it is.</summary>
    protected void ShootAt(Vector2 spot)
    {
        float side = MathF.Sign(Ball._ballXForce);
        ShootFrom(HoopPosition + new Vector2(-side * spot.X, spot.Y));
    }

    /// <summary>The first basket: it comes in, and the ball is shot into it from a spot.</summary>
    protected void ScoreFirstBasket(Vector2 spot)
    {
        BasketIn();
        ShootAt(spot);
        Assert.True(Game.StepUntil(() => Manager.Mark > 0, 120), "the shot did not score");
    }

    /// <summary>Steps until the game has failed: the continue prompt or the failure panel has opened.</summary>
    protected void RunOutOfTime()
    {
        int prompts = Host.Count(HostMethods.BeforeReward);
        Assert.True(Game.StepUntil(() => Host.Count(HostMethods.BeforeReward) > prompts || FailPanel.ActiveSelf, 60 * 25), "the time never ran out");
    }

    /// <summary>Loads the scene again, as the retry button does, and lets it start.</summary>
    protected void Reload()
    {
        SceneManager.LoadScene("ShotGame");
        Frames(2);
    }

    protected int Count(string logLine) => Log.Recent.Count(l => l.Text == logLine);

    protected static int Played(string effect) => AudioOutput.Played.Count(p => p.Clip == "Audio/Effect/" + effect);

    /// <summary>Puts the ball at a point, still, and shoots it from there with the tap of the finger.</summary>
    protected void ShootFrom(Vector2 point)
    {
        BallBody.Position = point;
        BallBody.Velocity = Vector2.Zero;
        Game.Pointer.Down(CourtSpot); Frames(1);
        Game.Pointer.Up();
    }
}
