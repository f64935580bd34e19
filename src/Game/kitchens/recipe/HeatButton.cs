using System.Numerics;
using Game.Core.Audio;
using Game.Core.Hud;
using Game.Core.Motion;
using Game.Core;
using Platform;

namespace Game.Kitchens.Recipe;

/// <summary>
/// What the steamer's and the fryer's heat buttons share. The button wakes unarmed; the fire lighting under the
/// pot arms it ("ButtonFire_EnableCanHit") and the heat gauge, once the food is done, makes it pulse
/// ("ButtonFire_TurnItOff"). A press on the armed button switches the heat off for good: the gauge, the round timer
/// and the pulse stop, the flame and the pot's own particles die down, the next button shows and both pieces
/// are scored.
/// </summary>
public abstract class HeatButton : Behaviour
{
    public const string AddScoreTemplate = "AddScore2";

    public Sprite SpriteButtonOff;
    public GameObject ParticleFire;
    public AudioClip ClipButton;

    bool canHit;
    ZoomInOut pulse;
    UI_FriedPercentage gauge;

    /// <summary>True once the fire is lit, so a press switches the heat off.</summary>
    public bool CanHit => canHit;

    /// <summary>The scene's heat gauge, whose done band is where a press pays the most (null with a log line when there is none).</summary>
    protected UI_FriedPercentage Gauge
    {
        get
        {
            if (gauge != null) return gauge;
            gauge = FindObjectOfType<UI_FriedPercentage>(true);
            if (gauge == null) Log.Once("HeatButton.noGauge:" + Transform.Path, LogLevel.Error, $"{GetType().Name} on {Transform.Path}: no heat gauge in the scene to read the done band from");
            return gauge;
        }
    }

    /// <summary>The particle object of the pot itself (steam or oil bubbles), stopped with the flame.</summary>
    protected abstract GameObject PotParticles { get; }

    /// <summary>What only this button does when the heat goes off (after the particles stop, before the score).</summary>
    protected abstract void HeatOff();

    protected override void Awake()
    {
        // At wake, so neither the fire lighting on the first frame nor a gauge that starts first is missed.
        NotificationCenter.DefaultCenter.AddObserver(this, RecipeNotes.ButtonFire_EnableCanHit);
        NotificationCenter.DefaultCenter.AddObserver(this, RecipeNotes.ButtonFire_TurnItOff);
        pulse = GetComponent<ZoomInOut>();
        if (pulse == null)
            Log.Error($"{GetType().Name} on {Transform.Path} has no ZoomInOut, so it cannot pulse to invite the press");
    }

    void ButtonFire_EnableCanHit() => canHit = true;

    void ButtonFire_TurnItOff()
    {
        if (pulse != null && PressPaysBest) pulse.Enabled = true;
    }

    /// <summary>
    /// Whether a press now earns the button's best points. The pulse invites the press only then: the gauge asks for
    /// the pulse while its "done" band lasts, and a button whose best lies in part of that band pulses over that part.
    /// </summary>
    protected virtual bool PressPaysBest => true;

    protected override void Update()
    {
        if (pulse != null && pulse.Enabled && !PressPaysBest)
        {
            pulse.Enabled = false;
            Transform.LocalScale = Vector3.One;
        }
        if (PointerService.PressedName(UiPress.Counts) != Name || !canHit) return;
        Press();
    }

    void Press()
    {
        SoundManager.instance.StopSingle();
        var center = NotificationCenter.DefaultCenter;
        center.PostNotification(this, HudNotes.UI_FriedPercentage_Hide);
        center.PostNotification(this, HudNotes.UI_CountDown_Hide);
        center.PostNotification(this, HudNotes.UI_Next_Show);

        var look = GetComponent<SpriteRenderer>();
        if (look != null && SpriteButtonOff != null) look.Sprite = SpriteButtonOff;
        Transform.LocalScale = Vector3.One;
        if (pulse != null) pulse.Enabled = false;

        StopParticles(ParticleFire, nameof(ParticleFire));
        StopParticles(PotParticles, "its pot's particles");
        HeatOff();

        // With its collider off the button can never be picked again: the press is final.
        var collider = GetComponent<Collider2D>();
        if (collider != null) collider.Enabled = false;

        Score();
        SoundManager.instance.PlaySingle(ClipButton);
    }

    /// <summary>The points the heat gives each piece when it goes off.</summary>
    protected virtual int PiecePoints() => GameData2.GetScoreByLevel(GameData2.SpringRollFriedLevel);

    void Score()
    {
        int e = PiecePoints();
        ShowScore(e);
        GameData2.Score += 2 * e;
        GameData2.Piece1Score += e;
        GameData2.Piece2Score += e;
    }

    void ShowScore(int e)
    {
        var template = Resources.Load<GameObject>(AddScoreTemplate);
        if (template == null)
        {
            Log.Error($"{GetType().Name}: no template \"{AddScoreTemplate}\" to show the score with");
            return;
        }
        var p = Transform.Position;
        var popup = Instantiate(template, new Vector3(p.X, p.Y, -9f), Quaternion.Identity).GetComponent<AddScore2>();
        if (popup != null) popup.SetScore(e);
        else Log.Error($"{GetType().Name}: the template \"{AddScoreTemplate}\" has no AddScore2 to show the score with");
    }

    void StopParticles(GameObject holder, string what)
    {
        if (holder == null)
        {
            Log.Warning($"{GetType().Name} on {Transform.Path}: {what} not set, nothing of it to stop");
            return;
        }
        foreach (var ps in holder.GetComponentsInChildren<ParticleSystem>(true)) ps.Stop();
    }

    /// <summary>The object of that name, or null with a log line: a scene that misnames a piece loses only that piece.</summary>
    protected GameObject FindPiece(string objectName, string setting)
    {
        var go = string.IsNullOrEmpty(objectName) ? null : GameObject.Find(objectName);
        if (go == null) Log.Error($"{GetType().Name} on {Transform.Path}: no piece named \"{objectName}\" ({setting})");
        return go;
    }
}
