using System.Numerics;

namespace Platform.Tests.UI;

/// <summary>A host running one scene file written by the test, with a finger driven in screen pixels (bottom-left origin).</summary>
public sealed class UiWorld : IDisposable
{
    public readonly TestWorld W;
    public readonly PointerFeeder Pointer = new();

    public UiWorld(string sceneYaml, string sprites = null)
    {
        string name = sceneYaml.Split('\n')[0].Replace("scene:", "").Trim();
        W = new TestWorld((name, sceneYaml));
        if (sprites != null)
        {
            File.WriteAllText(Path.Combine(W.Assets, "Sprites", "ui.yaml"), sprites);
            W.Restart();
        }
        Assert.True(W.Host.LoadScene(), string.Join("\n", Log.Recent.Select(l => l.Text)));
        W.Frames(1);
    }

    public World World => W.Host.World;
    public GameObject Find(string path) => World.FindIncludingInactive(path) ?? throw new InvalidOperationException($"no object {path}");
    public T Get<T>(string path) where T : class => Find(path).GetComponent<T>();

    public void Frames(int n = 1) => W.Frames(n);
    public void Press(float x, float y) { Pointer.Down(new Vector2(x, y)); W.Frames(1); }
    public void MoveTo(float x, float y) { Pointer.Move(new Vector2(x, y)); W.Frames(1); }
    public void Release() { Pointer.Up(); W.Frames(1); }
    public void Tap(float x, float y) { Press(x, y); Release(); }

    /// <summary>Presses, moves in even steps (one frame each) and, unless told otherwise, lets go at the end.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10, bool release = true)
    {
        Press(from.X, from.Y);
        for (int i = 1; i <= steps; i++) { var p = Vector2.Lerp(from, to, i / (float)steps); MoveTo(p.X, p.Y); }
        if (release) Release();
    }

    public DrawList Draw() => W.Host.Draw();

    /// <summary>The draw items a component emitted this frame.</summary>
    public List<DrawItem> ItemsOf(string path)
    {
        var go = Find(path);
        return Draw().Items.Where(i => i.Source != null && i.Source.GameObject == go).ToList();
    }

    public void Dispose() => W.Dispose();
}

/// <summary>Receives calls bound in scene files and records them with their arguments.</summary>
public class UiProbe : Behaviour
{
    public readonly List<object> Got = new();
    public readonly List<string> Calls = new();

    void TakeInt(int n) { Got.Add(n); Calls.Add("int"); }
    void TakeText(string s) { Got.Add(s); Calls.Add("text"); }
    void TakeFloat(float f) { Got.Add(f); Calls.Add("float"); }
    void TakeObject(GameObject go) { Got.Add(go); Calls.Add("object"); }
    void Ping() => Calls.Add("ping");
    void Switched(bool on) { Got.Add(on); Calls.Add("switched"); }
    void Slid(float v) { Got.Add(v); Calls.Add("slid"); }
    void Event(PointerEventData e) { Got.Add(e); Got.Add(e.PointerEnter); Calls.Add("event"); }
}

/// <summary>Logs every pointer event it receives as "Name.Event" into one shared list.</summary>
public class PointerLog : Behaviour,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    public static readonly List<string> Events = new();
    public bool TakeDrags = true;

    void Add(string what) => Events.Add($"{Name}.{what}");
    public void OnPointerEnter(PointerEventData e) => Add("Enter");
    public void OnPointerExit(PointerEventData e) => Add("Exit");
    public void OnPointerDown(PointerEventData e) => Add("Down");
    public void OnPointerUp(PointerEventData e) => Add("Up");
    public void OnPointerClick(PointerEventData e) => Add("Click");
    public void OnBeginDrag(PointerEventData e) => Add("BeginDrag");
    public void OnDrag(PointerEventData e) => Add("Drag");
    public void OnEndDrag(PointerEventData e) => Add("EndDrag");
    public void OnDrop(PointerEventData e) => Add("Drop");
}

/// <summary>Handles only the press, to see events bubble past objects that do not handle them.</summary>
public class DownOnly : Behaviour, IPointerDownHandler
{
    public int Downs;
    public GameObject LastPressTarget;
    public void OnPointerDown(PointerEventData e) { Downs++; LastPressTarget = e.PointerCurrentRaycast.GameObject; }
}
