/*
 * Loads small scenes that each hold one unworkable manager setting, and expects the load to throw
 * and the log to name that setting.
 */
using Game.Tests.Behaviours;
using Platform;

namespace Game.Tests.Grill;

/// <summary>Scene files whose grill settings cannot work do not load, and the log names the setting.</summary>
public class GrillSettingsTests
{
    /// <summary>
    /// The blank last line matters: it ends the text with a line break, so the manager appended
    /// later starts as a list item of its own.
    /// </summary>
    const string Duck = """
          - name: Duck
            components: [ SpriteRenderer: { Sprite: t/red } ]

        """;

    /// <summary>
    /// The second row has its four pictures, so only the missing RoastDuckOld can stop it.
    /// </summary>
    [Theory]
    [InlineData("StoveManager: { SpritesDuck: [t/red, t/green, t/blue], RoastDuckNew: Duck, RoastDuckOld: Duck }", "SpritesDuck holds 3 pictures")]
    [InlineData("StoveManager: { SpritesDuck: [t/red, t/green, t/blue, t/gray], RoastDuckNew: Duck }", "RoastDuckNew and RoastDuckOld")]
    [InlineData("SliceManager: { Foods: [ { template: Thing }, { template: Thing } ], FoodPiece: [ { template: Thing } ] }", "FoodPiece holds 1 pieces for 2 foods")]
    [InlineData("SliceManager: { Dirts: [ { template: Thing } ] }", "Dirts holds one splash")]
    public void A_setting_that_cannot_work_stops_the_scene_from_loading(string component, string message)
    {
        string scene = FixtureGame.Scene("BadGrill", Duck + $"  - name: Manager\n    components:\n      - {component}\n");
        // Thing.yaml is supplied so that the templates can be found and the setting itself is what
        // fails. Dispose runs only if the scene loads after all.
        var e = Assert.Throws<InvalidOperationException>(() => new FixtureGame(scene, ("Thing.yaml", "objects:\n  - name: Thing\n")).Dispose());
        Assert.Contains("did not load", e.Message);
        Assert.True(Log.Contains(message), "the log does not say: " + message);
    }
}
