using Platform;

namespace Game.IQTest;

/// <summary>
/// Keeps presses off the puzzle while a HUD panel is up. Every puzzle picks what it acts on with a point query at
/// the press, and queries see only enabled colliders, so while held every scene collider outside the HUD is
/// switched off (colliders that appear meanwhile too) and the ones switched off here come back on release.
/// A trigger overlap that was going on sees its exit when the block starts and its enter again after it.
/// </summary>
public sealed class WorldPressBlock
{
    readonly Transform _hud;
    readonly List<Collider2D> _switchedOff = new();

    public WorldPressBlock(Transform hud) { _hud = hud; }

    public bool Holding { get; private set; }

    /// <summary>Called each frame with whether a panel is up.</summary>
    public void Hold(bool on)
    {
        if (on) SwitchOffLive();
        else if (Holding) Release();
        Holding = on;
    }

    void SwitchOffLive()
    {
        foreach (var c in EngineObject.FindObjectsOfType<Collider2D>())
        {
            if (!c.Enabled || (_hud != null && c.Transform.IsChildOf(_hud))) continue;
            c.Enabled = false;
            _switchedOff.Add(c);
        }
    }

    void Release()
    {
        foreach (var c in _switchedOff) if (EngineObject.IsAlive(c)) c.Enabled = true;
        _switchedOff.Clear();
    }
}
