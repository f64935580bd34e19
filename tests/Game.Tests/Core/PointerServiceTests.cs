using System.Numerics;
using Game.Core;
using Game.Tests.Behaviours;
using Platform;

namespace Game.Tests.Core;

/// <summary>Writes down, each frame, what the pointer service answers under both rules for the UI.</summary>
public class PointerProbe : Behaviour
{
    public static readonly List<string> Counted = new(), Ignored = new(), Food = new(), OnPan = new(), CarrotTaps = new();
    readonly PointerDrag carrot = new(UiPress.Ignored);

    public static void Clear()
    {
        Counted.Clear(); Ignored.Clear(); Food.Clear(); OnPan.Clear(); CarrotTaps.Clear();
    }

    protected override void Update()
    {
        if (PointerService.Pressed)
        {
            Counted.Add(PointerService.PressedName(UiPress.Counts));
            Ignored.Add(PointerService.PressedName(UiPress.Ignored));
            Food.Add(PointerService.PressedFood(UiPress.Counts));
            if (PointerService.PressedOn("Pan", UiPress.Counts)) OnPan.Add("Pan");
        }
        if (carrot.Step("Carrot") == PointerDrag.Phase.Released) CarrotTaps.Add("Carrot");
    }
}

public sealed class PointerServiceTests : IDisposable
{
    // The pan is half under a HUD button; the lid lies on top of the bean (a smaller z draws nearer).
    static readonly string Yaml = FixtureGame.Scene("PointerFixture", """
          - name: Probe
            components: [ PointerProbe ]
          - name: Hud
            components: [ Canvas, CanvasScaler, GraphicRaycaster ]
            children:
              - name: HudButton
                position: [0, 0]
                components:
                  - RectTransform: { SizeDelta: [72, 72] }
                  - Image
          - name: Pan
            position: [0, 0, 0]
            components:
              - BoxCollider2D: { Size: [3, 1] }
          - name: Carrot
            tag: Ingrediant
            position: [-4, 2, 0]
            components:
              - BoxCollider2D: { Size: [1, 1] }
          - name: Bean
            tag: RawIngrediant
            position: [4, 2, 0]
            components:
              - BoxCollider2D: { Size: [1, 1] }
          - name: Lid
            position: [4, 2, -1]
            components:
              - BoxCollider2D: { Size: [0.4, 0.4] }
          - name: Spoon
            position: [1.2, 0, -1]
            components:
              - BoxCollider2D: { Size: [0.4, 0.4] }

        """);

    readonly FixtureGame _fx;

    public PointerServiceTests()
    {
        PointerProbe.Clear();
        _fx = new FixtureGame(Yaml);
        _fx.Frames(1);
    }

    public void Dispose() => _fx.Dispose();

    [Theory]
    [InlineData(1.0f, 0.3f, "Pan", "Pan", null)]       // the pan beside the button
    [InlineData(0.0f, 0.0f, "Pan", null, null)]        // the pan under the button: the UI takes the press when asked to
    [InlineData(1.2f, 0.0f, "Spoon", "Spoon", null)]   // the spoon lies on the pan, so the pan is not on top
    [InlineData(-4f, 2f, "Carrot", "Carrot", "Carrot")] // food: its tag is the food tag
    [InlineData(4.3f, 2.3f, "Bean", "Bean", "Bean")]   // a tag that holds the food tag is food too
    [InlineData(4f, 2f, "Lid", "Lid", null)]           // the lid covers the bean: a covered food is not picked
    [InlineData(-4f, -3f, null, null, null)]           // nothing there
    public void APressPicksTheTopmostColliderUnderTheRuleTheCallerGives(float x, float y, string counted, string ignored, string food)
    {
        _fx.Game.Tap(new Vector2(x, y));
        Assert.Equal(new[] { counted }, PointerProbe.Counted);
        Assert.Equal(new[] { ignored }, PointerProbe.Ignored);
        Assert.Equal(new[] { food }, PointerProbe.Food);
    }

    [Fact]
    public void WhileTheGameIsStoppedAPressOnTheUIReachesNothingBeneathIt()
    {
        // a pause panel over a kitchen tool: the press is the panel's alone
        Time.TimeScale = 0f;
        try
        {
            _fx.Game.Tap(new Vector2(0f, 0f));
            _fx.Game.Tap(new Vector2(1f, 0.3f));
        }
        finally { Time.TimeScale = 1f; }
        Assert.Equal(new[] { null, "Pan" }, PointerProbe.Counted);
        Assert.Equal(new[] { "Pan" }, PointerProbe.OnPan);
    }

    [Theory]
    [InlineData(1.2f, 0f, true)]   // covered by the spoon, still on the pan
    [InlineData(0f, 0f, true)]     // under the HUD button, and the UI counts
    [InlineData(-4f, 2f, false)]
    public void APressOnANamedObjectCountsWhatLiesBeneathTheTopmost(float x, float y, bool onPan)
    {
        _fx.Game.Tap(new Vector2(x, y));
        Assert.Equal(onPan, PointerProbe.OnPan.Count == 1);
    }

    [Fact]
    public void ATapItemAnswersTheReleaseOfAPressOnItselfWhereverTheFingerIsLetGo()
    {
        _fx.Game.Drag(new Vector2(-4f, 2f), new Vector2(3f, -3f));
        Assert.Equal(new[] { "Carrot" }, PointerProbe.CarrotTaps);

        // a press on nothing leaves no press pending, though the carrot's name is still the last one kept
        _fx.Game.Tap(new Vector2(-4f, -3f));
        // a press the UI takes is no press on the picture
        _fx.Game.Tap(new Vector2(0f, 0f));
        _fx.Game.Tap(new Vector2(1f, 0.3f));
        Assert.Single(PointerProbe.CarrotTaps);
    }

    [Fact]
    public void WithoutACameraNothingIsPickedAndTheLogSaysWhy()
    {
        _fx.Find("Main Camera").SetActive(false);
        _fx.Game.Tap(new Vector2(-4f, 2f));
        Assert.Equal(new string[] { null }, PointerProbe.Counted);
        Assert.True(Log.Contains("no camera"));
    }
}
