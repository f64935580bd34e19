using Game.Core;
using Platform;

namespace Game.Tests.Steamer;

/// <summary>
/// What the heat gauge shows as "done" is where a press pays: the drawn done zone's ends, read off the frame in the
/// bar's own share, are where the heat button's best points begin and end, in the steamer and in the fryer.
/// </summary>
public class DoneBandTests
{
    /// <summary>Just inside or outside an end of the band, in the bar's share: a little more than a fry level's step.</summary>
    const float Near = 0.02f;

    /// <summary>The drawn done zone's ends as shares of the bar, read from what the frame draws.</summary>
    static (float From, float To) DrawnDoneZone(HeatScene s)
    {
        var items = s.Game.Draw().Items;
        var zone = items.SingleOrDefault(i => i.Texture?.Name == "hud/fryDoneZone");
        Assert.True(zone != null, "the gauge draws no done zone: " + string.Join(", ", s.Drawn()));
        var bar = s.Get<RectTransform>("FryBar").ScreenRect;
        float left = new[] { zone.P0.X, zone.P1.X, zone.P2.X, zone.P3.X }.Min();
        float right = new[] { zone.P0.X, zone.P1.X, zone.P2.X, zone.P3.X }.Max();
        return ((left - bar.X) / bar.Width, (right - bar.X) / bar.Width);
    }

    /// <summary>The points a press gives each piece when the bar shows the share <paramref name="r"/>.</summary>
    static int PointsOfAPressAt(string scene, float r)
    {
        using var s = new HeatScene(scene);
        HeatScene.Round = (0, 0, 0);
        // the press lands on the frame after the finger goes down
        Assert.True(s.Game.StepUntil(() => GameData2.FriedTimePass / GameData2.TotalFriedTime >= r - 1f / 60f / GameData2.TotalFriedTime, 2000));
        s.PressButton();
        return GameData2.Piece1Score;
    }

    [Theory]
    [InlineData(HeatScene.Fry, 4)]
    [InlineData(HeatScene.Steam, 2)]
    [InlineData(HeatScene.DumplingSteam, 2)]
    public void ThePressesTheDrawnDoneZoneCoversPayTheTopAndThoseJustOutsideItPayLess(string scene, int top)
    {
        (float from, float to) = (0f, 0f);
        using (var s = new HeatScene(scene))
        {
            s.Until(1f);
            (from, to) = DrawnDoneZone(s);
        }
        var paid = new[] { from - Near, from + Near, to - Near, to + Near }.Select(r => PointsOfAPressAt(scene, r)).ToArray();
        Assert.True(paid[1] == top && paid[2] == top && paid[0] < top && paid[3] < top,
            $"{scene}: done zone drawn over {from:F3}-{to:F3}; presses at {from - Near:F2}, {from + Near:F2}, {to - Near:F2}, {to + Near:F2} paid {string.Join(", ", paid)} (top {top})");
    }

    [Theory]
    [MemberData(nameof(HeatScene.All), MemberType = typeof(HeatScene))]
    public void AGaugeLeftAloneRunsThroughItsOvercookedZoneBeforeTheNextButtonShows(string scene)
    {
        using var s = new HeatScene(scene);
        s.Until(1f);
        (_, float to) = DrawnDoneZone(s);
        s.Until(to * GameData2.TotalFriedTime + 0.5f);
        var drawn = s.Drawn();
        Assert.Contains("hud/fryBurnt", drawn);
        Assert.DoesNotContain("hud/nextButton", drawn);
        Assert.False(s.Pulse.Enabled);
    }
}
