using Platform;

namespace Game.Arcade.Archery;

/// <summary>
/// A hanging fruit: one of four looks, its rotten overlay (its first child) hidden while it is fresh. A spike
/// ("Respawn") takes four seconds off its rot timer each time it touches one; in the basket it counts once and goes.
/// </summary>
public sealed class HarvestingFruitfruit : Behaviour
{
    const float LookSeconds = 1f;

    public HarvestingFruitNormalProgress _np;
    public Sprite[] _texture = Array.Empty<Sprite>();

    bool _landed;

    SpriteRenderer Look => GetComponent<SpriteRenderer>();
    SpriteRenderer Overlay => Transform.ChildCount > 0 ? Transform.GetChild(0).GetComponent<SpriteRenderer>() : null;

    protected override void Start()
    {
        int r = Rng.Range(0, 4);
        if (Look != null && r < _texture.Length) Look.Sprite = _texture[r];
        if (Overlay != null && r + 4 < _texture.Length) Overlay.Sprite = _texture[r + 4];
        Overlay?.GameObject.SetActive(false);
    }

    void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.CompareTag("Respawn")) _np?.CurTime();
        else if (other.GameObject.CompareTag("basket") && !_landed)
        {
            // a fruit with two colliders meets the basket twice; it counts once
            _landed = true;
            HarvestingFruitManager.Instance?.AddFruit();
            if (_np != null) Destroy(_np.GameObject == GameObject ? _np : _np.GameObject);
            Destroy(GameObject);
        }
    }

    /// <summary>The fresh look again: the overlay hides and the fruit comes back to full colour.</summary>
    public void AddTime()
    {
        Overlay?.GameObject.SetActive(false);
        Look?.FadeTo(1f, LookSeconds);
    }

    /// <summary>The rotten look: the overlay shows and the fruit fades.</summary>
    public void Fruitover()
    {
        Overlay?.GameObject.SetActive(true);
        Look?.FadeTo(0.1f, LookSeconds);
    }
}
