using System.Numerics;
using Game.IQTest;
using Platform;

namespace Game.Tests.IQPuzzles;

/// <summary>
/// The HUD's buttons on every puzzle scene lie clear of what the child has to see and press there: no item, badge or
/// pause button covers a piece, a card, a slot, a target or a button of the puzzle, wherever it shows during play.
/// </summary>
public class HudLayoutTests : PuzzleSceneTest
{
    public static TheoryData<string> Scenes => new(AnswerItemTests.PuzzleScenes.Concat(AnswerItemTests.PracticeScenes));

    [Theory]
    [MemberData(nameof(Scenes))]
    public void NoHudButtonCoversAnAnswerOrAControlOfThePuzzle(string scene)
    {
        Open(scene);
        var covered = new SortedSet<string>();
        var before = new Dictionary<string, Rect>();
        // the HUD's bars move in and the ready message goes; boards slide in and pieces show over the first
        // seconds: what has come to rest (where it was half a second before) is what the child presses
        for (float t = 0f; t < PlaySeconds; t += 0.5f)
        {
            Game.Seconds(0.5f);
            // the sorting game, left alone, is lost and goes back to the list
            if (Game.ActiveScene != scene) break;
            var hud = HudOfPlay();
            var buttons = hud.GetComponentsInChildren<Button>(includeInactive: false).Select(b => (b.Name, Rect: Extent(b.GameObject))).ToList();
            Assert.NotEmpty(buttons);
            var now = new Dictionary<string, Rect>();
            foreach (var (name, rect) in PuzzleControls(hud))
            {
                now[name] = rect;
                if (!before.TryGetValue(name, out var was) || Vector2.Distance(was.Min, rect.Min) > 1f) continue;
                foreach (var b in buttons.Where(b => b.Rect.Overlaps(rect)))
                    covered.Add($"{b.Name} {b.Rect} covers {name} {rect}");
            }
            before = now;
        }
        Assert.True(covered.Count == 0, string.Join("\n", covered));
    }

    /// <summary>Long enough for every puzzle's board to have come on (the toy shelf's loose toys come after 33 s).</summary>
    const float PlaySeconds = 40f;

    /// <summary>The part of the scene's HUD that shows while the puzzle is played (not its clear or pause panel).</summary>
    GameObject HudOfPlay()
    {
        if (Game.Find("LevelHud") is { } second) return second.GetComponent<GameplayAndLevelClear>().m_Gameplay;
        return Object("PuzzleHud");
    }

    /// <summary>
    /// What the child sees and presses in the puzzle, shown now or later (inactive objects count, at the place
    /// the scene gives them): every collider in the world, and every pressable UI element of the puzzle's canvases.
    /// </summary>
    IEnumerable<(string Name, Rect Rect)> PuzzleControls(GameObject hud)
    {
        var hudRoot = hud.Transform.Root;
        foreach (var c in Game.World.FindObjectsOfType<Collider2D>(true))
        {
            if (c.Transform.IsChildOf(hudRoot) || c.GameObject.SceneName != Game.ActiveScene) continue;
            var b = c.Bounds;
            var min = Game.ToScreen(new Vector2(b.Min.X, b.Min.Y));
            var max = Game.ToScreen(new Vector2(b.Max.X, b.Max.Y));
            yield return (Path(c.GameObject), new Rect(Math.Min(min.X, max.X), Math.Min(min.Y, max.Y), Math.Abs(max.X - min.X), Math.Abs(max.Y - min.Y)));
        }
        foreach (var rt in Game.World.FindObjectsOfType<RectTransform>(true))
        {
            if (rt.Transform.IsChildOf(hudRoot) || rt.GameObject.SceneName != Game.ActiveScene || !Pressable(rt.GameObject)) continue;
            yield return (Path(rt.GameObject), rt.ScreenRect);
        }
    }

    static bool Pressable(GameObject go)
        => go.GetComponents<Component>().Any(c => c is Selectable or EventTrigger or IPointerClickHandler or IPointerDownHandler or IDropHandler);

    /// <summary>What a button takes on the screen: its own rectangle with every picture on it (a count badge sticks out).</summary>
    static Rect Extent(GameObject button)
    {
        var rects = button.GetComponentsInChildren<Image>(includeInactive: false).Where(i => i.Enabled && i.GetComponentInParent<ParticleSystem>() == null).Select(i => EndToEnd.ScreenPoints.UIRect(i.GameObject).ScreenRect)
            .Append(button.GetComponent<RectTransform>().ScreenRect).ToList();
        float x0 = rects.Min(r => r.XMin), y0 = rects.Min(r => r.YMin), x1 = rects.Max(r => r.XMax), y1 = rects.Max(r => r.YMax);
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    static string Path(GameObject go)
    {
        var names = new List<string>();
        for (var t = go.Transform; t != null; t = t.Parent) names.Insert(0, t.GameObject.Name);
        return string.Join("/", names);
    }
}
