using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>A picture that blinks between its two sprites every <see cref="attackTime"/> seconds, the first switch on its first frame.</summary>
public sealed class A33ChangeSprite : Behaviour
{
    public float attackTimer;
    public float attackTime = 2f;
    public Sprite[] ChangeSprite = Array.Empty<Sprite>();
    public int currentSpriteIndex;

    SpriteRenderer _sprite;

    protected override void Start()
    {
        attackTime = 2f;
        _sprite = GetComponent<SpriteRenderer>();
    }

    protected override void Update()
    {
        if (attackTimer > 0f)
        {
            attackTimer -= Time.DeltaTime;
            return;
        }
        if (_sprite != null && currentSpriteIndex >= 0 && currentSpriteIndex < ChangeSprite.Length) _sprite.Sprite = ChangeSprite[currentSpriteIndex];
        currentSpriteIndex = currentSpriteIndex == 0 ? 1 : 0;
        attackTimer = attackTime;
    }
}
