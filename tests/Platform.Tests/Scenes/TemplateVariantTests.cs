/*
 * Tests how the scene loader applies a variant of a template, from YAML text to built objects.
 * Variant builds one object from a file that places Bowl under the name Soup, while Scene builds a
 * whole scene around Shop, a template with more than one root. Both paste the entries under test
 * into a larger file, so the text must carry the indentation of the place it lands in. Tests then
 * look objects up by path or name and compare their settings, or check the message and line number
 * of a DataFileException.
 */
using System.Numerics;

namespace Platform.Tests.Scenes;

/// <summary>A variant of a template: a few lines that change the copy's root, its existing children, or add children.</summary>
public class TemplateVariantTests : IDisposable
{
    // A bowl: a rim with a label, and a lid whose knob holds the settings a variant changes.
    const string Bowl = """
        objects:
          - name: Bowl
            components: [ { Settings: { Count: 1, Label: bowl } } ]
            children:
              - name: Rim
                position: [0, 1]
                components: [ { Settings: { Label: rim, Speed: 4 } } ]
              - name: Lid
                children:
                  - name: Knob
                    components: [ { Settings: { Label: knob, Count: 7 } } ]
        """;

    readonly TestWorld _w = new();

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one gets its own folder
    /// and an unchanged Bowl.yaml. The file has to be there before a variant is loaded, because
    /// variants refer to Bowl by name.
    /// </summary>
    public TemplateVariantTests() => _w.WriteResource("Bowl.yaml", Bowl);

    public void Dispose() => _w.Dispose();

    GameObject Variant(string entries)
    {
        _w.WriteResource("Variant.yaml", "objects:\n  - template: Bowl\n    name: Soup\n" + entries);
        return SceneLoader.LoadTemplate(Path.Combine(_w.Assets, "Resources", "Variant.yaml"));
    }

    /// <summary>
    /// An empty path stands for the root itself; other paths go through Transform.Find, with
    /// slashes between names. Find returns null for a missing child and this helper would then
    /// throw, so tests of absent children call Find directly.
    /// </summary>
    static Settings At(GameObject root, string path) => (path == "" ? root.Transform : root.Transform.Find(path)).GetComponent<Settings>();

    [Fact]
    public void AVariantChangesASettingOfAChildAndTheChildKeepsItsOtherSettings()
    {
        var soup = Variant("""
                children:
                  - path: Rim
                    components: [ { Settings: { Label: gold rim } } ]
                  - path: Lid/Knob
                    position: [0, 2]
                    components: [ { Settings: { Count: 9 } } ]
            """);
        // Rim's entry gives only a Label, so Speed 4 and position [0, 1] have to come through from
        // Bowl. Knob's entry turns Count 7 into 9 and adds a position, while its Label stays.
        Assert.Equal("gold rim", At(soup, "Rim").Label);
        Assert.Equal(4f, At(soup, "Rim").Speed);
        Assert.Equal(new Vector3(0, 1, 0), soup.Transform.Find("Rim").LocalPosition);
        Assert.Equal(9, At(soup, "Lid/Knob").Count);
        Assert.Equal("knob", At(soup, "Lid/Knob").Label);
        Assert.Equal(new Vector3(0, 2, 0), soup.Transform.Find("Lid/Knob").LocalPosition);
        Assert.Equal("bowl", At(soup, "").Label);
        // the child is changed, not doubled
        Assert.Single(soup.Transform.Children, t => t.GameObject.Name == "Rim");
        // Naming a component type that the child already has changes that component; a second
        // Settings here would mean it had been added instead.
        Assert.Single(soup.Transform.Find("Rim").GameObject.GetComponents<Settings>());
    }

    [Fact]
    public void TheBaseTemplateIsLeftAsItWas()
    {
        Variant("""
                children:
                  - path: Rim
                    components: [ { Settings: { Label: gold rim } } ]
            """);
        // Bowl is loaded after the variant was built, so a change that had leaked into the
        // template would show up here as "gold rim".
        Assert.Equal("rim", At(Resources.Load<GameObject>("Bowl"), "Rim").Label);
    }

    [Fact]
    public void AChangedChildCanTakeNewChildrenAndComponents()
    {
        var soup = Variant("""
                children:
                  - path: Lid
                    components: [ TwoStages: { Stages: [a, b] } ]
                    children:
                      - name: Steam
                  - name: Spoon
            """);
        // Lid starts with Knob and without TwoStages. Children listed under a path entry join the
        // existing ones, and a component type that the child lacks is added to it.
        Assert.NotNull(soup.Transform.Find("Lid/Steam"));
        Assert.NotNull(soup.Transform.Find("Lid/Knob"));
        Assert.Equal(2, soup.Transform.Find("Lid").GetComponent<TwoStages>().Stages.Count);
        // Spoon's entry has a name and no path, so it makes a new child of the root instead of
        // looking for one.
        Assert.NotNull(soup.Transform.Find("Spoon"));
    }

    [Fact]
    public void ANameBesideAPathRenamesTheChild()
    {
        var soup = Variant("""
                children:
                  - path: Lid/Knob
                    name: Handle
            """);
        // The path is matched against the template's name for the child and the name is applied as
        // its new one, so the old path stops resolving while the component and its values stay.
        Assert.Null(soup.Transform.Find("Lid/Knob"));
        Assert.Equal("knob", At(soup, "Lid/Handle").Label);
    }

    [Theory]
    [InlineData("children:\n      - path: Handle\n        components: [ Settings ]", "Variant.yaml:5", "'Soup' has no child 'Handle' to change")]
    [InlineData("children:\n      - path: Rim\n        template: Bowl", "Variant.yaml:5", "takes no template or parent")]
    public void APathThatFindsNoChildOrAlsoPlacesATemplateIsAnErrorAtItsLine(string entries, string at, string message)
    {
        var e = Assert.Throws<DataFileException>(() => Variant("    " + entries + "\n"));
        Assert.True(e.Message.Contains(at, StringComparison.Ordinal) && e.Message.Contains(message, StringComparison.Ordinal), e.Message);
    }

    [Fact]
    public void APathAtTheTopOfAFileThatNoEntryAbovePlacedIsAnError()
    {
        _w.WriteResource("Loose.yaml", "objects:\n  - path: Rim\n");
        var e = Assert.Throws<DataFileException>(() => SceneLoader.LoadTemplate(Path.Combine(_w.Assets, "Resources", "Loose.yaml")));
        Assert.Contains("Loose.yaml:2", e.Message);
        Assert.Contains("no object 'Rim' to change", e.Message);
    }

    // The shared part of a family of scenes: a counter, the bowl on it (a template in a template), and a keeper
    // that points at both.
    const string Shop = """
        objects:
          - name: Counter
            components: [ { Settings: { Label: counter } } ]
          - template: Bowl
            parent: Counter
          - name: Keeper
            components: [ { Settings: { Other: Counter, Peer: Counter/Bowl/Rim, Label: keeper } } ]
        """;

    /// <summary>
    /// Entries are pasted at the level of the objects list, so they need two spaces before the
    /// dash. The list that comes back is flat: it holds children as well as roots.
    /// </summary>
    List<GameObject> Scene(string entries)
    {
        _w.WriteResource("Shop.yaml", Shop);
        string file = Path.Combine(_w.Assets, "Scenes", "Noodles.yaml");
        File.WriteAllText(file, "scene: Noodles\nobjects:\n  - name: Sign\n  - template: Shop\n" + entries);
        return SceneLoader.BuildScene(file, out _).Objects;
    }

    [Fact]
    public void ATemplateOfSeveralObjectsPutsThemAllInTheSceneInItsOrderAndPathEntriesChangeThem()
    {
        var objects = Scene("""
              - path: Counter/Bowl/Lid/Knob
                name: Ladle
                components: [ { Settings: { Count: 2 } } ]
              - path: Keeper
                components: [ { Settings: { Label: cook } } ]
              - name: Door
            """);
        // Parents come before their children, and Shop's objects stand where its entry stood,
        // after Sign and before Door. Ladle keeps the place of the Knob it was, so a rename
        // doesn't move an object.
        Assert.Equal(new[] { "Sign", "Counter", "Bowl", "Rim", "Lid", "Ladle", "Keeper", "Door" }, objects.Select(o => o.Name));
        var keeper = objects.Single(o => o.Name == "Keeper").GetComponent<Settings>();
        Assert.Equal("cook", keeper.Label);
        // the keeper's references point into this scene's copy, not into the template
        Assert.Same(objects.Single(o => o.Name == "Counter"), keeper.Other);
        Assert.Same(objects.Single(o => o.Name == "Rim").GetComponent<Settings>(), keeper.Peer);
        var ladle = objects.Single(o => o.Name == "Ladle").GetComponent<Settings>();
        // Count 2 comes from the scene's entry and the label from Bowl, two templates down.
        Assert.Equal((2, "knob"), (ladle.Count, ladle.Label));
        // Element 0 is Counter, Shop's first root. Its knob still has the old name, so the rename
        // touched only the scene's copy.
        Assert.Equal("Knob", Resources.LoadGroup("Shop")[0].Transform.Find("Bowl/Lid/Knob").Name);
    }

    [Theory]
    [InlineData("  - name: Box\n    children:\n      - template: Shop\n", "Holder.yaml:5", "placed at the top of a scene's list, not under children")]
    [InlineData("  - template: Shop\n    position: [1, 0]\n", "Holder.yaml:3", "its entry names only the template")]
    public void ATemplateOfSeveralObjectsIsPlacedOnlyByItselfAtTheTopOfAList(string entries, string at, string message)
    {
        _w.WriteResource("Shop.yaml", Shop);
        string file = Path.Combine(_w.Assets, "Scenes", "Holder.yaml");
        File.WriteAllText(file, "scene: Holder\nobjects:\n" + entries);
        var e = Assert.Throws<DataFileException>(() => SceneLoader.BuildScene(file, out _));
        Assert.True(e.Message.Contains(at, StringComparison.Ordinal) && e.Message.Contains(message, StringComparison.Ordinal), e.Message);
    }

    [Fact]
    public void CodeAskingForATemplateOfSeveralObjectsAsOneGetsNothingAndALogLine()
    {
        _w.WriteResource("Shop.yaml", Shop);
        Log.Clear();
        // Shop lists three entries, but Bowl is parented to Counter, which leaves two roots,
        // Counter and Keeper: the "2 objects" of the message. The failure is a null and a logged
        // error, not an exception.
        Assert.Null(Resources.Load<GameObject>("Shop"));
        Assert.Contains(Log.Recent, l => l.Level == LogLevel.Error && l.Text.Contains("template Shop holds 2 objects", StringComparison.Ordinal));
    }
}
