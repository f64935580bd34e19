using Platform;

namespace Game.Tests.Support;

/// <summary>The arcade games' menu (its button beside each game's own pause) as a child uses it.</summary>
public static class ArcadeMenu
{
    /// <summary>Presses the menu's button, and half a second later the menu's continue.</summary>
    public static void OpenAndGoOn(HeadlessGame game)
    {
        Press(game, "GameUI/GameMenuButton");
        game.Seconds(0.5f);
        Press(game, "GameUI/GameMenuPanel/GameMenuContinue");
    }

    static void Press(HeadlessGame game, string path)
    {
        game.Pointer.Down(game.Find(path).GetComponent<Button>().RectTransform.ScreenRect.Center);
        game.Frames(1);
        game.Pointer.Up();
        game.Frames(1);
    }
}
