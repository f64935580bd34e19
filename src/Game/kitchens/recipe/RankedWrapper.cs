using System.Numerics;
using Game.Core.Audio;
using Game.Core.Hud;
using Game.Core;
using Platform;

namespace Game.Kitchens.Recipe;

/// <summary>
/// A flat wrapper (bun dough, dumpling skin, spring-roll sheet) that takes the filling from a carried scoop. While a
/// filled scoop is carried within <see cref="distanceDemanded"/> of the spot, the ring shows one, two or three hearts
/// by how close the scoop's centre is (exactly on a third's boundary the ring keeps its sprite); whenever the scoop is
/// not carried and lies within the distance, the filling lands where the scoop's centre is. The last filling hands
/// the wrapper to its rolling taps. The members differ in the round state, the number of fillings and what they keep.
/// </summary>
public abstract class RankedWrapper : Behaviour
{
    public int PieceIndex = 1;
    public string strScoopCenter;
    public string strScoop;
    public string strTips;
    public string strAnchor;
    public string strIngrediant1OnScoop;
    public float distanceDemanded;
    public AudioClip clipTouch;
    public GameObject ingrediant1;

    protected Vector3 TipPos;
    bool carrying;
    Sprite[] hearts;
    protected GameObject scoopCenter;
    protected GameObject scoop;
    GameObject tips;
    GameObject anchor;
    protected GameObject ingrediant1OnScoop;
    Vector3 scoopStart;

    protected abstract RecipeRound Round { get; }

    /// <summary>The filling on the wrapper that a scoop at this fill index carries, or null when the scoop holds none for it.</summary>
    protected virtual GameObject TargetOf(int fillIndex) => fillIndex == 2 ? ingrediant1 : null;

    /// <summary>The filling shown on the scoop at this fill index.</summary>
    protected virtual GameObject ScoopFillingOf(int fillIndex) => ingrediant1OnScoop;

    /// <summary>Whether placing the filling of this fill index completes the wrapper.</summary>
    protected virtual bool IsLast(int fillIndex) => true;

    /// <summary>Depth of a placed filling: the second lies over the first.</summary>
    protected virtual float DepthOf(int fillIndex) => -0.6f;

    /// <summary>Keeps what a placement leaves for the piece (a score or a distance); d is the scoop centre's distance.</summary>
    protected virtual void Placed(int fillIndex, float d) { }

    /// <summary>Whether a press on an object of that name carries the scoop.</summary>
    protected virtual bool Picks(string name) => ScoopDrag.IsScoop(name);

    /// <summary>Whether the wrapper shows an anchor marker under the carried filling.</summary>
    protected virtual bool HasAnchor => true;

    /// <summary>Records or scores the finished wrapper for its piece.</summary>
    protected abstract void Finished(float d);

    /// <summary>The code's settings of the one-filling wrappers; the two-filling wrapper has none but the piece.</summary>
    protected void UseOneFillingDefaults()
    {
        strScoopCenter = "scoopCenter";
        strScoop = "PutTogetherJiaoZiScoopOne";
        strTips = "tip_CircleBig";
        strAnchor = "tip_Anchor";
        strIngrediant1OnScoop = "Ingrediant1OnScoop";
        distanceDemanded = 1.7f;
    }

    protected override void Start()
    {
        hearts = new[] { Heart("circle1Heart"), Heart("circle2Heart"), Heart("circle3Heart") };
        scoopCenter = Named(strScoopCenter, nameof(strScoopCenter));
        scoop = Named(strScoop, nameof(strScoop));
        tips = Named(strTips, nameof(strTips));
        if (HasAnchor) anchor = Named(strAnchor, nameof(strAnchor));
        ingrediant1OnScoop = Named(strIngrediant1OnScoop, nameof(strIngrediant1OnScoop));
        if (scoop != null) scoopStart = scoop.Transform.Position;
        var p = Transform.Position;
        TipPos = new Vector3(p.X, p.Y, -8f);
    }

    protected GameObject Named(string name, string setting)
    {
        var go = string.IsNullOrEmpty(name) ? null : GameObject.Find(name);
        if (go == null) Log.Error($"{Name}: {setting} names '{name}', which is not in the kitchen; the wrapper cannot take a filling");
        return go;
    }

    static Sprite Heart(string name)
    {
        var s = Resources.Load<Sprite>(name);
        if (s == null) Log.Once("heart:" + name, LogLevel.Error, $"the heart ring sprite '{name}' is not in the catalog");
        return s;
    }

    protected override void Update()
    {
        if (Picks(PointerService.PressedName(UiPress.Counts))) carrying = true;
        bool released = PointerService.Released;
        if (released) carrying = false;
        if (scoopCenter == null || scoop == null) return;

        int fill = Round.FillIndex;
        var target = TargetOf(fill);
        if (target == null) return;
        float d = Vector2.Distance(scoopCenter.Transform.Position.XY(), target.Transform.Position.XY());
        if (carrying) ShowRank(fill, target, d);
        else if (d < distanceDemanded) Place(fill, target, d);
    }

    void ShowRank(int fill, GameObject target, float d)
    {
        var at = target.Transform.Position;
        if (tips != null) tips.Transform.Position = at;
        if (anchor != null)
        {
            anchor.Transform.Position = new Vector3(at.X, at.Y, anchor.Transform.Position.Z);
            RecipeSprites.Show(anchor, true);
        }
        float a = distanceDemanded;
        if (d >= a)
        {
            RecipeSprites.Show(scoop, true);
            RecipeSprites.Show(tips, false);
            return;
        }
        RecipeSprites.Show(scoop, false);
        RecipeSprites.Show(ScoopFillingOf(fill), true);
        RecipeSprites.Show(tips, true);
        int count = 2 * a / 3 < d ? 1 : a / 3 < d && d < 2 * a / 3 ? 2 : 0 < d && d < a / 3 ? 3 : 0;
        var ring = tips?.GetComponent<SpriteRenderer>();
        if (count > 0 && ring != null) ring.Sprite = hearts[count - 1];
    }

    void Place(int fill, GameObject target, float d)
    {
        // where the filling lands is where the scoop's centre was let go, before the scoop goes home
        var centre = scoopCenter.Transform.Position;
        RecipeSprites.Show(scoop, true);
        RecipeSprites.Show(tips, false);
        scoop.Transform.Position = scoopStart;
        SoundManager.instance.PlaySingle(clipTouch);
        RecipeSprites.Show(ScoopFillingOf(fill), false);
        RecipeSprites.Show(target, true);
        target.Transform.Position = new Vector3(centre.X, centre.Y, DepthOf(fill));
        Placed(fill, d);
        if (!IsLast(fill))
        {
            RecipeSprites.Show(anchor, false);
            Round.FillIndex++;
            return;
        }
        Round.FillIndex = 1;
        Round.CurrnetSushiPiece = 2;
        HandOver();
        Finished(d);
        NotificationCenter.DefaultCenter.PostNotification(this, HudNotes.UI_GameProgress_UpdateLevel);
    }

    /// <summary>Hands the filled wrapper to its rolling taps.</summary>
    protected virtual void HandOver()
    {
        var roll = GetComponent<SpringRollHit>();
        if (roll != null)
        {
            roll.Enabled = true;
            roll.CanHit = true;
        }
        else Log.Error($"{Name} has no SpringRollHit, so the filled wrapper cannot be rolled");
        if (Round.IsTips) NotificationCenter.DefaultCenter.PostNotification(this, CoreNotes.ClickTips_ShowTips, TipPos);
        Enabled = false;
        RecipeSprites.Show(scoop, false);
        RecipeSprites.Show(anchor, false);
    }
}
