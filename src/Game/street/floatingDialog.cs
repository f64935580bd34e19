using System.Collections;
using Game.Core.BaseData;
using Game.Core;
using Platform;

namespace Game.Street;

/// <summary>
/// The order bubble over the hot-pot customer: on "floatingDialog_ShowOrder" it floats up, and its floating
/// animation calls <see cref="StartShowOrder"/>, which picks the dish and shows dish, plus sign and flavour one after
/// the other before the bubble goes and <see cref="MethodName"/> is posted. When the customer refuses a food it did
/// not order ("charactorEat_Angry"), the bubble shows the same order again, so the child sees what it wants.
/// </summary>
public class floatingDialog : Behaviour
{
    public GameObject FloatingOrder;
    public GameObject FloatingPlus;
    public GameObject FloatingFlavor;
    /// <summary>Entry 0 is the flavour of a spicy dish, entry 1 of any other.</summary>
    public List<Sprite> Sprites = new();
    public string MethodName = "";
    public float DelaySeconds = 0.3f;

    Animator animator;
    HotPotInfo shown;
    bool showing;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        var center = NotificationCenter.DefaultCenter;
        center.AddObserver(this, StreetNotes.floatingDialog_ShowOrder);
        center.AddObserver(this, CoreNotes.charactorEat_Angry);
    }

    void floatingDialog_ShowOrder() => animator?.SetTrigger("StartFloat");

    /// <summary>Animation event of the floating animation.</summary>
    public void StartShowOrder() => StartCoroutine(ShowOrder());

    // A refusal shows again the order already shown (it picks no new dish and brings no new plates); a refusal
    // while the order shows changes nothing.
    void charactorEat_Angry()
    {
        if (shown == null || showing) return;
        StartCoroutine(ShowDish(shown, remind: true));
    }

    IEnumerator ShowOrder()
    {
        // The bubble's own sprite goes at the end of every showing; a later order brings it back.
        Show(GameObject, true);
        showing = true;
        GameData2.PickAFood();
        var dish = GameData2.CurrentHotPot;
        yield return new WaitForSeconds(DelaySeconds);
        if (dish == null)
        {
            Log.Error("floatingDialog: no hot-pot dish was picked; the order is not shown");
            HideAll();
            animator?.SetTrigger("Normal");
            yield break;
        }
        shown = dish;
        yield return ShowDish(dish, remind: false);
    }

    IEnumerator ShowDish(HotPotInfo dish, bool remind)
    {
        showing = true;
        if (remind)
        {
            Show(GameObject, true);
            yield return new WaitForSeconds(DelaySeconds);
        }
        var order = Renderer(FloatingOrder);
        if (order != null) order.Sprite = Resources.Load<Sprite>(dish.MaterialSheng) ?? SpriteCatalog.Current.Get(dish.MaterialSheng);
        Show(FloatingOrder, true);
        yield return new WaitForSeconds(DelaySeconds);
        Show(FloatingPlus, true);
        yield return new WaitForSeconds(DelaySeconds);
        var flavour = Renderer(FloatingFlavor);
        int entry = dish.IsSpicy ? 0 : 1;
        if (flavour != null && entry < Sprites.Count) flavour.Sprite = Sprites[entry];
        Show(FloatingFlavor, true);
        yield return new WaitForSeconds(1f);
        HideAll();
        if (remind) yield break;
        if (!string.IsNullOrEmpty(MethodName)) NotificationCenter.DefaultCenter.PostNotification(this, MethodName);
        animator?.SetTrigger("Normal");
    }

    void HideAll()
    {
        showing = false;
        Show(FloatingOrder, false);
        Show(FloatingPlus, false);
        Show(FloatingFlavor, false);
        Show(GameObject, false);
    }

    static SpriteRenderer Renderer(GameObject go) => go != null ? go.GetComponent<SpriteRenderer>() : null;

    static void Show(GameObject go, bool on)
    {
        var r = Renderer(go);
        if (r != null) r.Enabled = on;
    }
}
