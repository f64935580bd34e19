using Game.Core;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Hud;

/// <summary>
/// A kitchen made of the game's own HUD templates: the "Smoke" scene with the sound player, the KitchenHud and
/// whatever widget templates a test adds under it, on the real sprites and clips, with the round state at its
/// start values and a data folder of its own.
/// </summary>
public abstract class HudWorld : IDisposable
{
    /// <summary>What the HUD sends the kitchens and tools it talks to, heard after the widgets already placed.</summary>
    public static readonly string[] Heard =
    {
        "CookManger_Step5", "CookManger_Step7", "CookManger_Step9", "CookingFood_ChangeSprite", "ButtonFire_TurnItOff",
        "ButtonBoil_StartRemind", "UI_FriedPercentage_Hide", "UI_CountDown_Hide", "UI_Next_Show", "UI_Heart_UpdateHeart",
        "HudTest_CountDownDone",
    };

    protected HeadlessGame Game { get; }
    protected GameObject Hud { get; private set; }

    protected HudWorld()
    {
        GameState.Reset();
        Log.Clear();
        Game = new HeadlessGame("Smoke");
        EngineObject.Instantiate(Resources.Load<GameObject>("SoundManager"));
        BusRecorder.Clear();
    }

    public virtual void Dispose()
    {
        Game.Dispose();
        GameState.Reset();
    }

    /// <summary>Places the kitchen HUD; its widgets start on the next frame.</summary>
    protected GameObject AddHud() => Hud = EngineObject.Instantiate(Template("HUD/KitchenHud"));

    /// <summary>Places a widget template under the HUD, as a kitchen scene does with parent: KitchenHud.</summary>
    protected GameObject AddUnderHud(string template)
    {
        if (Hud == null) AddHud();
        return EngineObject.Instantiate(Template(template), Hud.Transform);
    }

    protected static GameObject Template(string path) => Resources.Load<GameObject>(path) ?? throw new InvalidOperationException($"no template {path}");

    protected T Widget<T>() where T : class => EngineObject.FindObjectOfType<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name}");

    /// <summary>An object of the HUD by its name (inactive ones too).</summary>
    protected GameObject Part(string name) => Game.Find(name) ?? throw new InvalidOperationException($"no {name}");

    protected static void Post(string name) => NotificationCenter.DefaultCenter.PostNotification(null, name);

    /// <summary>A frame of no time: the widgets' clocks read the round state as set, without adding a frame time.</summary>
    protected void StillFrame() => Game.Host.Step(0f);

    protected IReadOnlyList<string> SpritesShown() => Game.Draw().SpriteNames.ToList();

    protected IReadOnlyList<string> TextsShown() => Game.Draw().Texts.ToList();

    protected static bool Played(string clip) => AudioOutput.Played.Any(p => p.Clip == clip);

    /// <summary>Taps a UI element where a child would: on the middle of its rectangle (its parent's when it fills it).</summary>
    protected void TapUi(GameObject element)
    {
        var centre = element.GetComponentInParent<RectTransform>().ScreenRect.Center;
        Game.Pointer.Down(centre);
        Game.Frames(1);
        Game.Pointer.Up();
        Game.Frames(1);
    }
}
