using System.Numerics;
using Game.Arcade.Dodge;
using Platform;

namespace Game.Tests.Dodge;

/// <summary>
/// Plays the ninja of a drag level as a careful child would: it watches where the enemies will be over the next
/// moments and, when its spot is about to be hit, flicks the ninja (press, one move, let go) to the safest spot in
/// reach. The enemies' paths are foreseen from their own rules, so a change to how they move shows here as a
/// ninja that no longer gets away.
/// </summary>
public static class Dodger
{
    const float Dt = 1f / 60f;
    const int Horizon = 50;
    const float HalfW = 0.28f, HalfH = 0.45f, BodyDrop = 0.15f;

    /// <summary>Dodges until the countdown has run out (or the ninja died); true when it lasted.</summary>
    public static bool Survive(HeadlessGame game, int maxFrames = 60 * 45)
    {
        var ui = game.Find("Canvas").GetComponent<DodgeGameUI>();
        for (int frame = 0; frame < maxFrames && ui._isStart; frame++)
        {
            var ninja = DodgeManager.Instance.Level?.Transform.Find("Player")?.GetComponent<DodgeGamePlayer>();
            if (ninja == null || ninja.IsDead) return false;
            var here = ninja.Transform.Position;
            if (Clearance(ninja, here, here) > 0.25f) { game.Frames(1); continue; }
            var best = BestSpot(ninja, here);
            if (best == here) { game.Frames(1); continue; }
            Flick(game, ninja, best);
            frame += 2;
        }
        var last = DodgeManager.Instance.Level?.Transform.Find("Player")?.GetComponent<DodgeGamePlayer>();
        return !ui._isStart && last != null && !last.IsDead;
    }

    static void Flick(HeadlessGame game, DodgeGamePlayer ninja, Vector3 goal)
    {
        var grip = new Vector2(0f, -4.6f);
        var delta = (goal - ninja.Transform.Position) / ninja._speed;
        game.Pointer.Down(game.ToScreen(grip)); game.Frames(1);
        game.Pointer.Move(game.ToScreen(grip + new Vector2(delta.X, delta.Y))); game.Frames(1);
        game.Pointer.Up(); game.Frames(1);
    }

    static Vector3 BestSpot(DodgeGamePlayer ninja, Vector3 here)
    {
        var parent = ninja.Transform.Parent.Position;
        bool free = ninja._levelindex == 2;
        float bestScore = Clearance(ninja, here, here);
        var best = here;
        for (float x = -4.4f; x <= 4.41f; x += 0.4f)
        {
            for (float y = -2.4f; y <= (free ? 1.71f : -2.39f); y += 0.41f)
            {
                var spot = new Vector3(parent.X + x, free ? parent.Y + y : here.Y, here.Z);
                float score = Clearance(ninja, here, spot) - 0.02f * Vector3.Distance(here, spot);
                if (score > bestScore + 0.05f) { bestScore = score; best = spot; }
            }
        }
        return best;
    }

    /// <summary>The least gap between the ninja's body and any enemy while it goes from here to the spot (arriving in half a second) and stays.</summary>
    static float Clearance(DodgeGamePlayer ninja, Vector3 here, Vector3 spot)
    {
        var container = ninja.Transform.Parent.Find("Enemys");
        if (container == null) return float.MaxValue;
        float least = float.MaxValue;
        for (int i = 0; i < container.ChildCount; i++)
        {
            var path = Foresee(container.GetChild(i), container.Position);
            for (int f = 0; f < path.Count; f++)
            {
                var at = Vector3.Lerp(here, spot, MathF.Min(1f, f / 30f));
                var (p, r) = path[f];
                if (r <= 0f) continue;
                float gap = MathF.Max(MathF.Abs(p.X - at.X) - (HalfW + r), MathF.Abs(p.Y - (at.Y - BodyDrop)) - (HalfH + r));
                least = MathF.Min(least, gap);
            }
        }
        return least;
    }

    /// <summary>Where an enemy will be frame by frame, with the reach of its body (0 while it cannot hurt).</summary>
    static List<(Vector2, float)> Foresee(Transform enemy, Vector3 floor)
    {
        var path = new List<(Vector2, float)>(Horizon);
        var local = enemy.LocalPosition;
        float x = local.X, y = local.Y;
        if (enemy.GetComponent<DodgeGameEnemy1>() is { } robot)
        {
            float vx = robot._moveXspeed, vy = robot._moveYspeed;
            bool inside = robot._isStart;
            for (int f = 0; f < Horizon; f++)
            {
                if (MathF.Abs(x) < DodgeGameEnemy1.Edge) inside = true;
                x += vx * Dt;
                if (MathF.Abs(x) > DodgeGameEnemy1.Edge && inside) vx = -vx;
                if (y > 0f) vy -= DodgeGameEnemy1.Gravity * Dt;
                if (y < 0f) vy = robot._moveYspeedmax;
                y += vy * Dt;
                path.Add((new Vector2(floor.X + x, floor.Y + y), 0.4f));
            }
        }
        else if (enemy.GetComponent<DodgeGameEnemy2>() is { } bomb)
        {
            float sx = bomb._speedX, sy = bomb._speedY, fuse = bomb._time;
            for (int f = 0; f < Horizon; f++)
            {
                if (bomb._species == 0)
                {
                    if (y >= 2f || y < -2.5f) sy = -sy;
                    if (MathF.Abs(x) > 4f) sx = -sx;
                    x += sx * Dt; y += sy * Dt;
                }
                else
                {
                    fuse -= 2f * Dt;
                    if (fuse <= 0f) x += DodgeGameEnemy2.ChargeGain * sx * Dt;
                }
                path.Add((new Vector2(floor.X + x, floor.Y + y - 0.06f), 0.34f));
            }
        }
        return path;
    }
}
