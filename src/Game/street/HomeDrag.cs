using Game.Core.Audio;
using Game.Core.Scenes;
using Game.Core;
using Platform;

namespace Game.Street;

/// <summary>
/// The street camera's drag and tap. Dragging sideways moves the street under the finger, one to one, between
/// <see cref="MinX"/> and <see cref="MaxX"/>; a press that barely moved is a tap on whatever shop lies under it.
/// An open shop sends the walker nearest the view to the middle of the view, and when it gets there the shop's
/// loading scene opens; a locked shop only answers with its sounds. Presses over the listed canvases and the exit
/// dialog belong to the UI.
/// </summary>
public class HomeDrag : Behaviour
{
    public float MinX = -14.5f;
    public float MaxX = 14.5f;
    public float MinPixel = 5f;
    public List<GameObject> uis = new();
    public GameObject ExitUI;
    public AudioClip ClipButton;
    public AudioClip ClipTheShopIsUnlock;

    public bool isMouseDown;
    public float startPosX;
    public float endPosX;
    public float lastMousePositionX;
    // Whether lastMousePositionX was taken in this drag: a finger passing exactly over world x 0 must not drop a frame.
    bool hasLastMousePosition;

    const string ExitDialogName = "UI_ExitGame新";

    protected override void Start()
    {
        if (ExitUI == null) ExitUI = GameObject.Find(ExitDialogName);
    }

    protected override void Update()
    {
        // The street's own rule for the UI: only the listed canvases and the exit dialog take a press from the drag.
        if (PointerService.Pressed && !PressIsOnUI())
        {
            isMouseDown = true;
            // From where the finger went down: a quick flick whose first move came with the press is a drag, not a tap.
            startPosX = PointerService.PressScreen.X;
        }

        if (isMouseDown)
        {
            if (hasLastMousePosition)
            {
                var p = Transform.Position;
                p.X = Mathf.Clamp(p.X - (PointerWorldX() - lastMousePositionX), MinX, MaxX);
                Transform.Position = p;
            }
            lastMousePositionX = PointerWorldX();
            hasLastMousePosition = true;
        }

        if (PointerService.Released && isMouseDown)
        {
            lastMousePositionX = 0f;
            hasLastMousePosition = false;
            isMouseDown = false;
            endPosX = PointerService.Screen.X;
            if (MathF.Abs(endPosX - startPosX) <= MinPixel)
            {
                Log.Info("被认定为点击");
                Tap();
            }
        }
    }

    bool PressIsOnUI()
    {
        foreach (var ui in uis)
            if (ui != null && ui.GetComponent<UI_Avoider>() is { } avoider && avoider.isTouchOnUI()) return true;
        return ExitUI != null && ExitUI.GetComponent<UI_Avoider>() is { } exit && exit.isTouchOnUI();
    }

    float PointerWorldX() => PointerService.World(GetComponent<Camera>()).X;

    void Tap()
    {
        var hit = PointerService.TopUnder(UiPress.Counts, GetComponent<Camera>())?.GameObject;
        if (hit == null || !hit.Tag.Contains("Shop", StringComparison.Ordinal)) return;
        // One walk, one scene load: while a walker is on its way in, the street takes no other order.
        if (walkingCharactor.AnyWalkingIn()) return;

        switch (hit.Name)
        {
            case "BaoZi": Restaurant(GameData2.GetBaoZiIsLock(), SceneNames.LoadingToBaoZi); break;
            case "RoastDuck": Restaurant(GameData2.GetKaoYaIsLock(), SceneNames.LoadingToKaoYa); break;
            case "Steak": Restaurant(GameData2.GetSteakIsLock(), SceneNames.LoadingToSteak); break;
            case "Donut": Restaurant("n", SceneNames.LoadingToDonut); break;
            case "IQRoom":
                if (GameData2.GetPlayedFood() == "y") SceneLoads.Load(this, SceneNames.IQTestLevelSelect);
                else SoundManager.instance.PlayChannel2(ClipTheShopIsUnlock);
                break;
            default:
                Log.Once("HomeDrag.shop:" + hit.Name, LogLevel.Warning, $"HomeDrag: the shop '{hit.Name}' opens no scene; the tap is ignored");
                break;
        }
    }

    void Restaurant(string isLock, string sceneName)
    {
        SoundManager.instance.PlaySingle2(ClipButton);
        if (isLock == "y")
        {
            SoundManager.instance.PlayChannel2(ClipTheShopIsUnlock);
            return;
        }
        var camera = Transform.Position;
        StreetWalkers.SendNearest(camera, camera.X, sceneName);
    }

    /// <summary>The object of the list nearest to the camera; null when the list is empty.</summary>
    public GameObject GetClosestObject(GameObject[] objects) => StreetWalkers.Nearest(objects, Transform.Position);
}
