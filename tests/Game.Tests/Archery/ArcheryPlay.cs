using System.Numerics;
using Game.Arcade.Archery;
using Platform;

namespace Game.Tests.Archery;

/// <summary>
/// What a child does in the archery game, for the scene tests and the recorded road alike: open a level from the
/// list, and pull the bow so that the arrow's path crosses a point (a rope), as a child finds the pull by trying.
/// </summary>
internal static class ArcheryPlay
{
    /// <summary>Where the finger goes down for a pull: near the top right, so a long pull down and left stays on the glass.</summary>
    static readonly Vector2 PressScreen = new(1100, 720 - 100);

    public static HarvestingFruitManager Manager => HarvestingFruitManager.Instance;
    public static HarvestingFruitBow Bow => Manager._bow;

    /// <summary>Taps a level's button on the list (1 to 15) and waits for its bow to be ready.</summary>
    public static void OpenLevel(HeadlessGame game, int level)
    {
        var button = game.Find($"Canvas/关卡UI/Level{level}").GetComponent<Button>();
        Assert.True(button.Interactable, $"level {level} is locked");
        game.Pointer.Down(button.RectTransform.ScreenRect.Center); game.Frames(1);
        game.Pointer.Up(); game.Frames(1);
        Assert.Equal(level - 1, Manager._index);
        game.Frames(5);
    }

    /// <summary>Pulls the bow by a world vector (from where the finger went down), holds until the view has closed in, and lets go.</summary>
    public static void Pull(HeadlessGame game, Vector2 pull, int holdFrames = 80)
    {
        Assert.True(game.StepUntil(() => Bow._firePoint.ActiveSelf && Time.TimeScale > 0f, 120), "the bow is not armed");
        game.Pointer.Down(PressScreen); game.Frames(1);
        var start = Bow._StartPos;
        for (int i = 1; i <= holdFrames; i++)
        {
            // the view closes in while pulling, so the finger keeps the pull in the world, not on the glass
            float share = Math.Min(1f, i / 20f);
            var target = new Vector3(start.X + pull.X * share, start.Y + pull.Y * share, 0f);
            game.Pointer.Move(game.ToScreen(target));
            game.Frames(1);
        }
        game.Pointer.Up(); game.Frames(1);
    }

    /// <summary>The pull that shoots along an angle (degrees from the right, counter-clockwise) with a power.</summary>
    public static Vector2 PullFor(float angle, float power)
    {
        float aim = (angle + 90f) * MathF.PI / 180f;
        float length = power / 32f * 20f;
        return new Vector2(-MathF.Sin(aim), MathF.Cos(aim)) * length;
    }

    /// <summary>
    /// An angle and power whose path from the bow passes through a point, following the arrow's own steps; the
    /// strongest power first, with pulls that stay on the screen.
    /// </summary>
    public static (float Angle, float Power) Aim(Vector2 from, Vector2 through, IReadOnlyList<Vector2> avoid = null, IReadOnlyList<Vector2> avoidAfter = null)
    {
        for (float power = 22.4f; power >= 9.6f; power -= 0.4f)
            for (float angle = 5f; angle <= 86f; angle += 0.25f)
            {
                var pull = PullFor(angle, power);
                if (pull.Y < -7.5f || pull.X < -12f) continue;
                if (Crosses(from, angle, power, through, 0.25f)
                    && (avoid == null || avoid.All(other => !Crosses(from, angle, power, other, 1.1f)))
                    && (avoidAfter == null || avoidAfter.All(other => other.X < through.X || !Crosses(from, angle, power, other, 1.1f)))) return (angle, power);
            }
        throw new InvalidOperationException($"no pull reaches {through} from {from}");
    }

    /// <summary>Whether the path passes a point's x within a height of it (a rope is about 1.7 tall).</summary>
    static bool Crosses(Vector2 from, float angle, float power, Vector2 through, float within)
    {
        float rad = angle * MathF.PI / 180f, dt = 0.02f, t = 0f;
        var v = new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * power;
        var p = from;
        for (int n = 0; n < 500 && p.Y > -5f; n++)
        {
            t += dt;
            var next = p + new Vector2(v.X, v.Y - 10f * t) * dt;
            if ((p.X - through.X) * (next.X - through.X) <= 0f)
                return MathF.Abs(next.Y - through.Y) < within;
            p = next;
        }
        return false;
    }

    /// <summary>
    /// Shoots at the middle of a rope of the open level. One arrow can cut two ropes and the basket slides under the
    /// last, so, as a child learns to, it shoots one rope at a time: the path misses the ropes not yet cut, and those
    /// already cut beyond the target.
    /// </summary>
    public static void ShootRope(HeadlessGame game, string fruit, ISet<string> cut)
    {
        var level = Manager._Levels[Manager._index];
        var rope = level.Transform.Find(fruit + "/挂点/绳子");
        Assert.NotNull(rope);
        var from = Bow._firePoint.Transform.Position;
        Vector2 RopeOf(string f) => level.Transform.Find(f + "/挂点/绳子").Position.XY();
        var fruits = Fruits(level).Where(f => f != fruit).ToList();
        var (angle, power) = Aim(new Vector2(from.X, from.Y), rope.Position.XY(),
            fruits.Where(f => !cut.Contains(f)).Select(RopeOf).ToList(), fruits.Where(cut.Contains).Select(RopeOf).ToList());
        Pull(game, PullFor(angle, power));
        cut.Add(fruit);
    }

    static IEnumerable<string> Fruits(GameObject level) =>
        level.Transform.Children.Select(c => c.GameObject.Name).Where(n => n.StartsWith("Fruit", StringComparison.Ordinal));

    /// <summary>Cuts every rope of the open level, the farthest first, one arrow each, waiting for each fruit to land.</summary>
    public static void CutEveryRope(HeadlessGame game)
    {
        var level = Manager._Levels[Manager._index];
        var cut = new HashSet<string>();
        foreach (var fruit in Fruits(level).OrderByDescending(f => level.Transform.Find(f).Position.X).ToList())
        {
            ShootRope(game, fruit, cut);
            game.Seconds(1.5f);
        }
        game.Seconds(1.5f);
    }
}
