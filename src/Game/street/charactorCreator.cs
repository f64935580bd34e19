using System.Collections;
using System.Numerics;
using Platform;

namespace Game.Street;

/// <summary>
/// One walking lane of the street: after a random pause it sends a copy of its walker template from one end of
/// the lane to the other, either way with equal chance, and when that walker has left at the far end it starts
/// the next. A lane keeps one walker at a time; if its walker is removed by something else, the lane stops.
/// </summary>
public class charactorCreator : Behaviour
{
    public Rigidbody2D backgroundProp;
    public float leftSpawnPosX;
    public float rightSpawnPosX;
    public float minSpawnPosY;
    public float maxSpawnPosY;
    public float minTimeBetweenSpawns;
    public float maxTimeBetweenSpawns;
    public float minSpeed;
    public float maxSpeed;
    public bool preferLeft;

    const float LeaveMargin = 0.5f;

    protected override void Start()
    {
        Rng.InitState(MillisecondNow());
        if (backgroundProp == null)
        {
            Log.Error($"{Name}: the lane has no walker template (backgroundProp); nobody walks here");
            return;
        }
        StartCoroutine(SpawnCycle());
    }

    IEnumerator SpawnCycle()
    {
        while (true)
        {
            yield return new WaitForSeconds(Rng.Range(minTimeBetweenSpawns, maxTimeBetweenSpawns));

            int n = Rng.Range(0, 100);
            // Either parity is drawn half the time, so the setting only swaps which numbers send walkers left.
            bool left = preferLeft ? n % 2 == 1 : n % 2 == 0;
            var walker = backgroundProp.GetComponent<walkingCharactor>();
            if (walker != null) walker.facingLeft = left;

            var at = new Vector3(left ? rightSpawnPosX : leftSpawnPosX, Rng.Range(minSpawnPosY, maxSpawnPosY), backgroundProp.Transform.Position.Z);
            var copy = Instantiate(backgroundProp, at, Quaternion.Identity);
            if (!left) StreetWalkers.Turn(copy.Transform);
            float speed = Rng.Range(minSpeed, maxSpeed);
            copy.Velocity = new Vector2(left ? -speed : speed, 0f);

            while (true)
            {
                yield return null;
                if (copy == null) yield break;
                float x = copy.Transform.Position.X;
                if ((!left && x > rightSpawnPosX + LeaveMargin) || (left && x < leftSpawnPosX - LeaveMargin))
                {
                    Destroy(copy.GameObject);
                    break;
                }
            }
        }
    }

    /// <summary>
    /// The millisecond part of the present time, which seeds the street's random numbers. A run started with a
    /// fixed seed (a test, a replay) reads the game's own clock instead of the wall clock, so it repeats.
    /// </summary>
    static int MillisecondNow()
    {
        if (Platform.Host.Current?.Options.Seed != null) return (int)(Time.UnscaledTime * 1000f) % 1000;
        return DateTime.Now.Millisecond;
    }
}
