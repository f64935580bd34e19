/*
 * Drives scene loading through a TestWorld and counts, with the static Counted.Made, how many
 * components a load constructs. The constructor writes the scenes Street and Other and the
 * template Bun, then restarts the world; the tests load them by name and look at object order, at
 * how separate template copies are, and at what a refused load leaves behind. The last test leaves
 * scenes aside and asks ComponentTypes for a class from an assembly built while the test runs.
 */
using System.Numerics;
using System.Reflection;
using System.Reflection.Emit;

namespace Platform.Tests.Scenes;

/// <summary>Counts the components made, so a scene built twice to be loaded once shows.</summary>
public class Counted : Behaviour
{
    /// <summary>
    /// Shared by the whole process and raised in the constructor, so instances built and then
    /// thrown away count too; set it to zero just before the load to be measured.
    /// </summary>
    public static int Made;
    public string Label = "";
    /// <summary>
    /// A list is held by reference, so a copy that merely took over the field would share it with
    /// its template.
    /// </summary>
    public List<int> Marks = new();
    public Counted() => Made++;
}

/// <summary>A scene file is read and built once, checked whole before the scene it replaces goes.</summary>
public sealed class LoadOnceTests : IDisposable
{
    /// <summary>
    /// LeftBun and RightBun place one template under two names, and Pointer reaches its target by a
    /// path from the root object down, Stall/Awning.
    /// </summary>
    const string Street = """
        scene: Street
        objects:
          - name: Stall
            position: [1, 2]
            components: [ { Counted: { Label: stall } } ]
            children:
              - name: Awning
                components: [ Counted ]
          - name: LeftBun
            template: Bun
            position: [-3, 0]
          - name: RightBun
            template: Bun
            position: [3, 0]
          - name: Pointer
            components: [ { Settings: { Other: Stall/Awning } } ]
        """;

    readonly TestWorld _w;

    public LoadOnceTests()
    {
        _w = new TestWorld(("Street", Street), ("Other", "scene: Other\nobjects:\n  - name: Keep\n    components: [ Counted ]\n"));
        _w.WriteResource("Bun.yaml", """
            objects:
              - name: Bun
                scale: 0.5
                components: [ { Counted: { Label: bun, Marks: [1, 2] } } ]
                children:
                  - name: Steam
                    position: [0, 1]
                    components: [ { Counted: { Label: steam } } ]
            """);
        _w.Restart();
    }

    public void Dispose() => _w.Dispose();

    [Fact]
    public void Every_component_of_a_loaded_scene_is_made_once_and_wakes_in_the_world_in_file_order()
    {
        Resources.Load<GameObject>("Bun"); // the template's own copy is made once a run, not by the load
        // Zeroed only after the template is loaded, or the template's own two Counted components
        // could be added to the six.
        Counted.Made = 0;
        Assert.True(_w.Host.LoadScene("Street"));
        // Stall and Awning make one each, and each placed bun makes two, for its root and its
        // Steam: 2 + 2 * 2 = 6. Pointer carries Settings, which is not counted.
        Assert.Equal(6, Counted.Made);
        var names = _w.Host.World.Objects.Select(o => o.Name).ToList();
        // Parents stand before their children. A placed root takes the name from the scene entry,
        // while the child keeps the template's name, hence Steam twice.
        Assert.Equal(new[] { "Stall", "Awning", "LeftBun", "Steam", "RightBun", "Steam", "Pointer" }, names);
        Assert.All(_w.Host.World.Objects, o => Assert.True(o.ActiveInHierarchy));
        var stall = GameObject.Find("Stall");
        Assert.Same(stall.Transform.Find("Awning").GameObject, GameObject.Find("Pointer").GetComponent<Settings>().Other);
        Assert.Equal(new Vector3(1, 2, 0), stall.Transform.Position);
    }

    [Fact]
    public void A_template_placed_twice_gives_two_equal_copies_that_share_nothing()
    {
        _w.Host.LoadScene("Street");
        var left = GameObject.Find("LeftBun");
        var right = GameObject.Find("RightBun");
        foreach (var bun in new[] { left, right })
        {
            Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), bun.Transform.LocalScale);
            var c = bun.GetComponent<Counted>();
            Assert.Equal("bun", c.Label);
            Assert.Equal(new[] { 1, 2 }, c.Marks);
            var steam = bun.Transform.Find("Steam");
            Assert.Equal(("steam", new Vector3(0, 1, 0)), (steam.GetComponent<Counted>().Label, steam.LocalPosition));
        }
        Assert.NotSame(left.GetComponent<Counted>().Marks, right.GetComponent<Counted>().Marks);
        // The bun stands at x = 3 with scale 0.5, so Steam's local offset (0, 1, 0) shrinks to (0,
        // 0.5, 0) and its world position is (3, 0.5, 0).
        Assert.Equal(new Vector3(3, 0.5f, 0), right.Transform.Find("Steam").Position);

        // a copy made while playing is the same again, and the template itself is left as it was
        var third = EngineObject.Instantiate(Resources.Load<GameObject>("Bun"), Vector3.Zero, Quaternion.Identity);
        Assert.Equal("bun", third.GetComponent<Counted>().Label);
        Assert.Equal(new[] { 1, 2 }, third.GetComponent<Counted>().Marks);
        // The scene placed its buns at x = -3 and x = 3; had it moved the template instead of a
        // copy, this would not be zero.
        Assert.Equal(Vector3.Zero, Resources.Load<GameObject>("Bun").Transform.LocalPosition);
    }

    [Theory]
    // a path starting below the file's first object names something in a template, never in a scene
    [InlineData("components: [ { Settings: { Other: Awning/Flap } } ]", "Settings.Other: unknown object 'Awning/Flap'")]
    [InlineData("components: [ { Settings: { Spede: 1 } } ]", "Settings has no setting 'Spede'")]
    [InlineData("components: [ { TwoStages: { Stages: [a] } } ]", "TwoStages of 'Pointer': Stages holds 1; two are needed")]
    public void A_broken_scene_is_refused_whole_and_the_scene_playing_stays_untouched(string entry, string message)
    {
        File.WriteAllText(Path.Combine(_w.Assets, "Scenes", "Street.yaml"), $$"""
            scene: Street
            objects:
              - name: Stall
                children:
                  - name: Awning
                    children: [ { name: Flap } ]
              - name: Pointer
                {{entry}}
            """);
        // Another scene has to be playing first, and its object is kept by reference, so that the
        // later check can tell an untouched object from one rebuilt under the same name.
        Assert.True(_w.Host.LoadScene("Other"));
        var keep = GameObject.Find("Keep");
        Log.Clear();
        Assert.False(_w.Host.LoadScene("Street"));
        Assert.True(Log.Contains($"Street.yaml:8: {message}"), string.Join("\n", Log.Recent.Select(l => l.Text)));
        Assert.Equal("Other", _w.Host.World.ActiveSceneName);
        Assert.Same(keep, GameObject.Find("Keep"));
        Assert.True(keep.GetComponent<Counted>().IsActiveAndEnabled);
        Assert.Equal(new[] { "Keep" }, _w.Host.World.Objects.Select(o => o.Name));
    }

    [Fact]
    public void A_component_class_of_an_assembly_loaded_after_the_first_lookup_is_found()
    {
        // A first lookup before the new assembly exists: a list of classes gathered here and never
        // renewed would lack the late one.
        Assert.NotNull(ComponentTypes.Resolve("Settings", out _));
        string name = "LateComponents" + Guid.NewGuid().ToString("N");
        // The same name is asked for and missed now, so a remembered miss would also make the
        // later lookup fail.
        Assert.Null(ComponentTypes.Resolve(name + "Stand", out var before));
        Assert.Contains("unknown component class", before);

        // an assembly built against the engine, as the game's is, loaded only now
        var builder = new PersistedAssemblyBuilder(new AssemblyName(name), typeof(object).Assembly);
        var module = builder.DefineDynamicModule(name);
        var type = module.DefineType(name + "Stand", TypeAttributes.Public | TypeAttributes.Class, typeof(Behaviour));
        type.DefineDefaultConstructor(MethodAttributes.Public);
        // The type has to be completed before Save can write the assembly to disk.
        type.CreateType();
        string file = Path.Combine(_w.Root, name + ".dll");
        builder.Save(file);
        var late = Assembly.LoadFrom(file);

        var found = ComponentTypes.Resolve(name + "Stand", out var error);
        Assert.True(found != null, error);
        Assert.Same(late, found.Assembly);
    }
}
