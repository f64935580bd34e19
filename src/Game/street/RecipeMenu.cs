using System.Globalization;
using Game.Core.Audio;
using Game.Core.BaseData;
using Game.Core.Scenes;
using Platform;

namespace Game.Street;

/// <summary>
/// An order menu of a recipe kitchen: three order buttons, tinted locked or open from the dish's recipe rows, and
/// the stored coin total. A tap on an open order stores it and opens the kitchen; a locked one only answers with the
/// refusal sound. Each button's object name is a word, an underscore and the order number ("Order_2_").
/// </summary>
public abstract class RecipeMenu : Behaviour
{
    public GameObject GoOrder1;
    public GameObject GoOrder2;
    public GameObject GoOrder3;
    public GameObject GoLabel;
    public AudioClip ClipEffect1;
    public AudioClip ClipEffect3;
    public Color ColorLock = new(0.45f, 0.45f, 0.45f, 1f);
    public Color ColorNormal = Color.White;

    protected abstract string KitchenScene { get; }
    protected abstract List<CookingInfo> Dishes { get; }
    protected abstract void ReadDishes();
    protected abstract int StoredCoins();
    protected abstract bool IsLocked(int orderID);
    protected abstract void TakeOrder(int orderID);

    protected override void Awake() => ReadDishes();

    protected override void Start()
    {
        var label = GoLabel != null ? GoLabel.GetComponent<Text>() : null;
        if (label != null) label.Value = StoredCoins().ToString(CultureInfo.InvariantCulture);
        else Log.Error($"{GetType().Name}: GoLabel is not an object with a text");
        foreach (var dish in Dishes ?? new List<CookingInfo>())
        {
            var button = dish.OrderID switch { 1 => GoOrder1, 2 => GoOrder2, 3 => GoOrder3, _ => null };
            var image = button != null ? button.GetComponent<Image>() : null;
            if (image != null) image.Color = dish.IsLock ? ColorLock : ColorNormal;
        }
    }

    /// <summary>Button click, bound in the scene with the pressed button itself.</summary>
    public void OnClick(GameObject btn)
    {
        if (!TryReadOrder(btn, out int orderID)) return;
        if (Dishes?.Any(d => d.OrderID == orderID) != true)
        {
            Log.Error($"{GetType().Name}: order {orderID} of button '{btn.Name}' is not among the dishes read; nothing is opened");
            return;
        }
        if (IsLocked(orderID))
        {
            SoundManager.instance.PlaySingle(ClipEffect1);
            return;
        }
        TakeOrder(orderID);
        SceneLoads.LoadOrBackToStreet(this, KitchenScene);
        SoundManager.instance.PlaySingle(ClipEffect3);
    }

    /// <summary>The number between the first and the second "_" of the button's name.</summary>
    bool TryReadOrder(GameObject btn, out int orderID)
    {
        orderID = 0;
        if (btn == null)
        {
            Log.Error($"{GetType().Name}: OnClick was given no button");
            return false;
        }
        var parts = btn.Name.Split('_');
        if (parts.Length >= 2 && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out orderID)) return true;
        Log.Error($"{GetType().Name}: the button name '{btn.Name}' carries no order number after its first '_'; nothing is opened");
        return false;
    }
}
