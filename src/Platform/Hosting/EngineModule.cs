namespace Platform;

/// <summary>
/// An engine service that takes part in the frame (physics, tweens, animation, UI events, ...).
/// A module is created on first use through <see cref="World.Module{T}"/> and called in the order of
/// <see cref="Order"/> at each of its hooks; it lives as long as its host.
/// </summary>
public abstract class EngineModule
{
    /// <summary>Lower runs first within a hook.</summary>
    public virtual int Order => 0;

    /// <summary>After input and starts, before the fixed steps and Update (UI pointer events).</summary>
    public virtual void EarlyFrame() { }

    /// <summary>Once per fixed step of 0.02 s scaled time, after the behaviours' FixedUpdate.</summary>
    public virtual void FixedStep(float dt) { }

    /// <summary>After LateUpdate: tweens, animation, particles.</summary>
    public virtual void LateFrame() { }

    /// <summary>Before the objects of the outgoing scene are removed.</summary>
    public virtual void SceneUnloading() { }

    /// <summary>After a new scene's objects have been created and woken.</summary>
    public virtual void SceneLoaded() { }
}
