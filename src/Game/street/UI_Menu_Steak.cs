using Game.Core.Audio;
using Game.Core.Scenes;
using Game.Core;
using Platform;

namespace Game.Street;

/// <summary>
/// The steak order menu: every order is open; the choice is stored and the hammer scene opens (or, while that
/// kitchen is not there, the child goes back to the street).
/// </summary>
public class UI_Menu_Steak : Behaviour
{
    public AudioClip ClipEffect;
    /// <summary>The kitchen the chosen order opens: the steak's hammer, or the tomato knife of the sandwich and burger menus.</summary>
    public string nextScene = SceneNames.SteakHammer;

    /// <summary>Button click, bound in the scene with the button's order number.</summary>
    public void ChooseMenu(int order)
    {
        SoundManager.instance.PlaySingle(ClipEffect);
        GameData2.CurrentOrderID = order;
        SceneLoads.LoadOrBackToStreet(this, nextScene);
    }
}
