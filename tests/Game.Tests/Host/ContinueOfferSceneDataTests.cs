/*
 * Loads a scene that has a continue offer but no prompt, buttons or countdown, and lets the dodge
 * game fail in it. The failure must pass through the offer to the retry panel instead of stopping
 * there. Calls are read from the static ArcadeCalls.List, which the constructor empties first.
 */
using Game.Arcade.Ads;
using Platform;

namespace Game.Tests.Host;

/// <summary>An arcade scene whose continue offer lacks its panels: the game must still reach its retry panel.</summary>
public class ContinueOfferSceneDataTests : HostTest
{
    const string Bare = """
        scene: Bare
        objects:
          - name: Canvas
            components: [ Canvas, FakeDodgeGameUI ]
          - name: VideoContinue
            components:
              - WatchVideoContinue: { DodgeGame: true }

        """;

    public ContinueOfferSceneDataTests() : base(HostAssets.Quiet, ("Bare", Bare)) => ArcadeCalls.List.Clear();

    [Fact]
    public void WithoutAPromptTheFailureGoesOnToTheRetryPanelWithALogLine()
    {
        Load("Bare");
        var dodge = World.Current.Find("Canvas").GetComponent<FakeDodgeGameUI>();
        Time.TimeScale = 0f;
        dodge.SetAgainUI();
        Assert.Contains(Log.Recent, l => l.Level == LogLevel.Error && l.Text.Contains("no prompt panel"));
        // The first entry is the test's own call, the second is the offer handing the failure
        // back.
        Assert.Equal(new[] { "DodgeGameUI.SetAgainUI", "DodgeGameUI.SetAgainUI", "dodge retry panel" }, ArcadeCalls.List);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Same(World.Current.Find("VideoContinue").GetComponent<WatchVideoContinue>(), WatchVideoContinue.Instance);
    }
}
