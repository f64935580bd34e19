using Platform;

namespace Game.IQTest;

/// <summary>
/// Shows the particles of the particle system on the same UI object as images under it, so a burst or confetti
/// can play inside a canvas. The system simulates in its own space, in canvas units (speeds, sizes, radius), and
/// the images take each particle's place, size, turn and colour after every frame.
/// </summary>
public sealed class UIParticles : Behaviour
{
    /// <summary>The picture of each particle; the system's own sprite when unset.</summary>
    public Sprite Sprite;

    ParticleSystem _system;
    readonly List<Image> _images = new();

    protected override void Awake()
    {
        _system = GetComponent<ParticleSystem>();
        if (_system == null) { Log.Warning($"{Transform.Path}: UIParticles needs a particle system on the same object"); return; }
        _system.DrawInWorld = false;
    }

    protected override void LateUpdate()
    {
        if (_system == null) return;
        var particles = _system.Particles;
        while (_images.Count < particles.Count) _images.Add(NewImage());
        for (int i = 0; i < _images.Count; i++)
        {
            var img = _images[i];
            if (!IsAlive(img)) continue;
            bool shown = i < particles.Count;
            if (img.GameObject.ActiveSelf != shown) img.GameObject.SetActive(shown);
            if (!shown) continue;
            var p = particles[i];
            float size = _system.SizeOf(p);
            img.Transform.LocalPosition = p.Position;
            img.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, p.Rotation);
            img.RectTransform.SizeDelta = new System.Numerics.Vector2(size, size);
            img.Color = _system.ColorOf(p);
        }
    }

    Image NewImage()
    {
        var go = new GameObject("Particle");
        go.Transform.SetParent(Transform, false);
        go.AddComponent<RectTransform>();
        var img = go.AddComponent<Image>();
        img.Sprite = Sprite ?? _system.DrawnSprite;
        img.RaycastTarget = false;
        return img;
    }
}
