using System.Globalization;
using Platform;

namespace Game.Core.Hud;

/// <summary>The coin counter: shows the stored coin total, not the coins the current customer still owes.</summary>
public class UI_Coins : Behaviour
{
    public GameObject UI_Text;

    protected override void Awake() => NotificationCenter.DefaultCenter.AddObserver(this, HudNotes.UI_Coins_Refresh);

    // Without this the counter would show the template's placeholder until the first refresh of the scene.
    protected override void Start() => UI_Coins_Refresh();

    void UI_Coins_Refresh()
    {
        var text = UI_Text != null ? UI_Text.GetComponent<Text>() : null;
        if (text == null)
        {
            Log.Once("UI_Coins:" + Transform.Path, LogLevel.Error, $"UI_Coins on {Transform.Path}: UI_Text is not an object with a text");
            return;
        }
        text.Value = GameData2.GetCoins().ToString(CultureInfo.InvariantCulture);
    }
}
