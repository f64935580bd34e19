using System.Numerics;
using Game.Core.Hud;
using Game.Core.Motion;
using Game.Core;
using Game.Kitchens.Recipe;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Steamer;

/// <summary>
/// One of the two heat scenes as the kitchens' next buttons open it, headless, with the round state at its start
/// values (or as a test sets it before the first frame) and ears on the names the heat button and the frying bar
/// post. Time is the scene's own scaled time, counted from its first frame.
/// </summary>
public sealed class HeatScene : IDisposable
{
    public const string Steam = "BaoZiSteam";
    public const string DumplingSteam = "JiaoZiSteam";
    public const string Fry = "SpringRollFried";

    /// <summary>Frames of slack around a timed event: the waits resume on the first frame at or after their time.</summary>
    public const float Slack = 3f / 60f;

    public HeadlessGame Game { get; }
    public string ButtonName { get; }

    public HeatScene(string scene)
    {
        GameState.Reset();
        Log.Clear();
        Game = new HeadlessGame(scene);
        BusRecorder.Clear();
        BusRecorder.Listen(Hud.HudWorld.Heard);
        ButtonName = scene == Fry ? "FireButton" : "SteamButton";
    }

    /// <summary>Every heat scene, for tests that hold for each.</summary>
    public static TheoryData<string> All => new() { Steam, DumplingSteam, Fry };

    public static float Now => Platform.Time.TimeSinceStart;

    /// <summary>The round's total and the two piece scores, as the kitchen left them.</summary>
    public static (int Score, int Piece1, int Piece2) Round
    {
        get => (GameData2.Score, GameData2.Piece1Score, GameData2.Piece2Score);
        set => (GameData2.Score, GameData2.Piece1Score, GameData2.Piece2Score) = value;
    }

    public HeatButton Button => Get<HeatButton>(ButtonName);

    public ZoomInOut Pulse => Get<ZoomInOut>(ButtonName);

    public Collider2D ButtonCollider => Get<Collider2D>(ButtonName);

    public GameObject Find(string name) => Game.Must(name);

    public T Get<T>(string name) where T : class => Game.Get<T>(name);

    /// <summary>Steps until the scene's clock reads at least <paramref name="seconds"/>.</summary>
    public void Until(float seconds) => Assert.True(Game.StepUntil(() => Now >= seconds - 1e-4f, 2000), $"the clock never reached {seconds}");

    /// <summary>A child's tap on the middle of the heat button.</summary>
    public void PressButton()
    {
        var p = Game.Pos(ButtonName);
        Game.Tap(new Vector2(p.X, p.Y));
    }

    /// <summary>The names the scene posted, without the frying bar's every-frame pulse request.</summary>
    public static List<string> HudPosts() => BusRecorder.Sequence().Where(p => p != "ButtonFire_TurnItOff").ToList();

    public List<string> Drawn() => Game.Draw().SpriteNames.ToList();

    public List<string> Texts() => Game.Draw().Texts.ToList();

    public int Popups => EngineObject.FindObjectsOfType<AddScore2>().Length;

    public bool Emitting(string holder) => Find(holder).GetComponentsInChildren<ParticleSystem>(true).Any(ps => ps.IsEmitting);

    public void Dispose()
    {
        Game.Dispose();
        GameState.Reset();
    }
}
