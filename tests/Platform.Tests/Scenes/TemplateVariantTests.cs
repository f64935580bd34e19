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

    public TemplateVariantTests() => _w.WriteResource("Bowl.yaml", Bowl);

    public void Dispose() => _w.Dispose();

    GameObject Variant(string entries)
    {
        _w.WriteResource("Variant.yaml", "objects:\n  - template: Bowl\n    name: Soup\n" + entries);
        return SceneLoader.LoadTemplate(Path.Combine(_w.Assets, "Resources", "Variant.yaml"));
    }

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
        Assert.Equal("gold rim", At(soup, "Rim").Label);
        Assert.Equal(4f, At(soup, "Rim").Speed);
        Assert.Equal(new Vector3(0, 1, 0), soup.Transform.Find("Rim").LocalPosition);
        Assert.Equal(9, At(soup, "Lid/Knob").Count);
        Assert.Equal("knob", At(soup, "Lid/Knob").Label);
        Assert.Equal(new Vector3(0, 2, 0), soup.Transform.Find("Lid/Knob").LocalPosition);
        Assert.Equal("bowl", At(soup, "").Label);
        // the child is changed, not doubled
        Assert.Single(soup.Transform.Children, t => t.GameObject.Name == "Rim");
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
        Assert.NotNull(soup.Transform.Find("Lid/Steam"));
        Assert.NotNull(soup.Transform.Find("Lid/Knob"));
        Assert.Equal(2, soup.Transform.Find("Lid").GetComponent<TwoStages>().Stages.Count);
        Assert.NotNull(soup.Transform.Find("Spoon"));
    }

    [Theory]
    [InlineData("children:\n      - path: Handle\n        components: [ Settings ]", "Variant.yaml:5", "'Soup' has no child 'Handle' to change")]
    [InlineData("children:\n      - path: Rim\n        name: Other", "Variant.yaml:5", "takes no name, template or parent")]
    public void APathThatFindsNoChildOrAlsoNamesOneIsAnErrorAtItsLine(string entries, string at, string message)
    {
        var e = Assert.Throws<DataFileException>(() => Variant("    " + entries + "\n"));
        Assert.True(e.Message.Contains(at, StringComparison.Ordinal) && e.Message.Contains(message, StringComparison.Ordinal), e.Message);
    }

    [Fact]
    public void APathAtTheTopOfAFileIsAnError()
    {
        _w.WriteResource("Loose.yaml", "objects:\n  - path: Rim\n");
        var e = Assert.Throws<DataFileException>(() => SceneLoader.LoadTemplate(Path.Combine(_w.Assets, "Resources", "Loose.yaml")));
        Assert.Contains("written under an object's children", e.Message);
    }
}
