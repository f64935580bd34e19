using System.Numerics;
using Game.Core;
using Game.Kitchens.Grill;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The steak's hints in the real scenes, at a child's pace: the pan's hand shows the next thing to do (each spatula
/// as it comes, never the empty place where one will come; the knob once the steak is done).
/// </summary>
public class SteakHintTests
{
    static bool Shown(GameObject o) => o.ActiveInHierarchy && o.GetComponent<SpriteRenderer>() is { Enabled: true };

    /// <summary>What one frame of the pan showed: the spatula if there was one (and whether, as it may be gone when read), and the hint hands shown.</summary>
    sealed record PanFrame(int Frame, GameObject Spatula, bool HasSpatula, Vector2 SpatulaAt, List<(string Name, Vector2 At)> Hands, bool FireOn);

    [Fact]
    public void ThePansHandShowsEachSpatulaAsItComesAndTheKnobOnceTheSteakIsDone()
    {
        using var play = new Playthrough(scene: "SteakPan", before: () => GameData2.CurrentOrderID = 1);
        var frames = new List<PanFrame>();
        var knob = play.Object("StoveKnob");
        var stove = knob.GetComponent<StoveButton>();
        using (new FrameWatch(play.Game, () =>
        {
            var spatula = play.Game.World.Find("PancakeTuner");
            var hands = play.Game.World.Objects.Where(o => o.Name.StartsWith("Tip", StringComparison.Ordinal) && !o.IsDestroyed && Shown(o))
                .Select(o => (o.Name, o.Transform.Position.XY())).ToList();
            frames.Add(new PanFrame(Time.FrameCount, spatula, spatula != null, spatula?.Transform.Position.XY() ?? default, hands, stove.CurrentStateOn));
        }))
        {
            play.FryAtAChildsPace(1, SteakCare.Careful);
        }

        // never a spatula's hand where no spatula is
        var pointingAtNothing = frames.Where(f => !f.HasSpatula && f.Hands.Any(h => h.Name == "TipSpatula")).ToList();
        Assert.True(pointingAtNothing.Count == 0, $"the spatula's hand showed with no spatula in {pointingAtNothing.Count} frames, from frame {pointingAtNothing.FirstOrDefault()?.Frame}");

        // each spatula, as it comes, has the hand on it for a while
        var spatulas = frames.Where(f => f.HasSpatula).Select(f => f.Spatula).Distinct().ToList();
        Assert.Equal(3, spatulas.Count);
        foreach (var (spatula, n) in spatulas.Select((s, i) => (s, i + 1)))
        {
            var first = frames.Where(f => f.HasSpatula && ReferenceEquals(f.Spatula, spatula)).Take(30).ToList();
            int onIt = first.Count(f => f.Hands.Any(h => Vector2.Distance(h.At, f.SpatulaAt) < 1f));
            Assert.True(onIt >= 25, $"spatula {n}: the hand was on it in {onIt} of its first {first.Count} frames");
        }

        // once the last spatula has gone, the hand shows the knob, to put the fire out
        int lastSpatula = frames.FindLastIndex(f => f.HasSpatula);
        var waitingForTheKnob = frames.Skip(lastSpatula + 1).TakeWhile(f => f.FireOn).ToList();
        int onTheKnob = waitingForTheKnob.Count(f => f.Hands.Any(h => Vector2.Distance(h.At, knob.Transform.Position.XY()) < 1.2f));
        Assert.True(onTheKnob >= 30, $"the hand showed the knob in {onTheKnob} of the {waitingForTheKnob.Count} frames before it was turned off");
        play.AssertNoErrors();
    }
}
