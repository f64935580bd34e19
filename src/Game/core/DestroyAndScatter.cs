using Platform;

namespace Game.Core;

/// <summary>
/// Breaks up when it starts: its children are set loose (unless <see cref="destroyChildren"/>), its two sounds play
/// at its spot and it is removed <see cref="delay"/> seconds later.
/// </summary>
public class DestroyAndScatter : Behaviour
{
    public AudioClip destroySound;
    public AudioClip destroySoundTwo;
    public float delay;
    public bool destroyChildren;
    // The push goes to children with a 3D body; this game's objects have 2D bodies only, so nothing is pushed.
    public float pushChildAmount;

    protected override void Start()
    {
        if (!destroyChildren)
            foreach (var child in Transform.Children.ToArray()) child.SetParent(null, true);
        var at = Transform.Position;
        if (destroySound != null) AudioSource.PlayClipAtPoint(destroySound, at);
        if (destroySoundTwo != null) AudioSource.PlayClipAtPoint(destroySoundTwo, at);
        Destroy(GameObject, delay);
    }
}
