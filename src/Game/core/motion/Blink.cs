using Platform;

namespace Game.Core.Motion;

/// <summary>Blinks its sprite: white, with the alpha following |sin(time × speed)| on scaled time.</summary>
public class Blink : Behaviour
{
    public float speed = 5f;

    SpriteRenderer sprite;

    protected override void Awake() => sprite = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        if (sprite == null)
        {
            Log.Once("Blink." + Name, LogLevel.Error, $"{Name}: Blink needs a SpriteRenderer on its object");
            return;
        }
        sprite.Color = new Color(1f, 1f, 1f, MathF.Abs(MathF.Sin(Time.TimeSinceStart * speed)));
    }
}
