using Platform;

namespace Game.Core.Hud;

/// <summary>
/// What the round countdown (<see cref="UI_CountDown"/>) is told by the kitchen it runs in. The clock counts the
/// child's time, so it stands still while the kitchen works on its own and the child cannot act (the blender
/// running, a bottle pouring, the table swept for the next step): <see cref="Stand"/>. And a round whose steamer or
/// fryer gauge runs is not ended by the clock before the gauge has made its whole run, so the heat step is always
/// offered: <see cref="KeepFromRunningOut"/>. Each behaviour holds for itself; a destroyed one holds no more.
/// </summary>
public static class RoundClock
{
    static readonly HashSet<Behaviour> standing = new();
    static readonly HashSet<Behaviour> keeping = new();

    /// <summary>While on, the countdown stands still.</summary>
    public static void Stand(Behaviour who, bool on) => Set(standing, who, on);

    /// <summary>While on, the countdown runs on but does not end the round.</summary>
    public static void KeepFromRunningOut(Behaviour who, bool on) => Set(keeping, who, on);

    public static bool IsStanding => Any(standing);

    public static bool IsKeptFromRunningOut => Any(keeping);

    static void Set(HashSet<Behaviour> set, Behaviour who, bool on)
    {
        if (on) set.Add(who);
        else set.Remove(who);
    }

    static bool Any(HashSet<Behaviour> set)
    {
        set.RemoveWhere(b => b is null || b.IsDestroyed);
        return set.Count > 0;
    }
}
