using System.Numerics;
using Game.Core.Hud;
using Game.Kitchens.Grill;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Grill;

/// <summary>One of the steak kitchen's real scenes, headless, with the round state as a test sets it before the first frame.</summary>
public sealed class SteakScene : IDisposable
{
    public HeadlessGame Game { get; }
    readonly List<string> _loads = new();

    /// <summary>The names the steak kitchen posts, heard after the scene's own observers.</summary>
    public static readonly string[] Heard =
    {
        HudNotes.UI_Next_EnableBtn, SteakNotes.StoveButton_ControlCanPressed, SteakNotes.Pan_StartFire, SteakNotes.Pan_StopFire,
        SteakNotes.CookManger_Step2, SteakNotes.CookManger_Step3, SteakNotes.CookManger_Step4, SteakNotes.Pan_StartCook,
        SteakNotes.CookingFood_StartCook, HudNotes.UI_CookPercentage_UpdateScore, SteakNotes.DecorationBoard_UpdateStep,
        HudNotes.UI_Heart_UpdateHeart, SteakNotes.DragIngrediant_DisableMe, SteakNotes.UI_Stars_UpdateStar,
    };

    public SteakScene(string scene, Action before = null)
    {
        GameState.Reset();
        Log.Clear();
        Time.TimeScale = 1f;
        before?.Invoke();
        Game = new HeadlessGame(scene);
        BusRecorder.Clear();
        BusRecorder.Listen(Heard);
        SceneManager.SceneLoaded += _loads.Add;
    }

    /// <summary>The scenes loaded since the scene opened.</summary>
    public IReadOnlyList<string> Loads => _loads;

    public GameObject Find(string name) => Game.World.Find(name);

    /// <summary>Live objects bearing exactly that name.</summary>
    public int CountOf(string name) => Game.World.Objects.Count(o => o.Name == name && !o.IsDestroyRequested && !o.IsDestroyed);

    public void Seconds(float s) => Game.Seconds(s);

    /// <summary>A press and release where the object shows (its UI rectangle or its collider).</summary>
    public void Tap(string name)
    {
        Game.Pointer.Down(EndToEnd.ScreenPoints.Of(Find(name)));
        Game.Frames(1);
        Game.Pointer.Up();
        Game.Frames(1);
    }

    public void TapAt(Vector2 world) => Game.Tap(world);

    public void Dispose()
    {
        SceneManager.SceneLoaded -= _loads.Add;
        Game.Dispose();
        GameState.Reset();
    }
}
