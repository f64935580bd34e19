using Game.Core.Hud;
using System.Collections;
using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.Kitchens.Recipe;

/// <summary>
/// The blender: when the food has landed on it ("BlenderVegetable_StartBlend") it runs its 4.5 s blend, turning
/// the food and filling the bowl in three stages, then removes the food and posts <see cref="MethodName"/> (the
/// step's end). A blender blends once: a start while it blends, or after its blend, is ignored, so a blender
/// still on its way off the table never blends the next step's food.
/// </summary>
public class BlenderVegetable : Behaviour
{
    public string vegetableName;
    public string bowlName;
    public GameObject particleOutlet;
    /// <summary>The colour the outlet pours in: the blended food's.</summary>
    public Color vegetableMaterial = Color.White;
    public AudioClip clipLand;
    public AudioClip clipBlend;
    public string MethodName;

    GameObject vegetable;
    GameObject bowl;
    ParticleSystem outlet;
    bool blending;
    bool blended;

    protected override void Awake()
    {
        NotificationCenter.DefaultCenter.AddObserver(this, RecipeNotes.BlenderVegetable_WhoToBlend);
        NotificationCenter.DefaultCenter.AddObserver(this, RecipeNotes.BlenderVegetable_StartBlend);
    }

    protected override void Start()
    {
        vegetable = Find(vegetableName);
        bowl = Find(bowlName);
        outlet = particleOutlet?.GetComponentInChildren<ParticleSystem>(includeInactive: true);
        if (outlet != null) outlet.StartColor = vegetableMaterial;
    }

    static GameObject Find(string name) => string.IsNullOrEmpty(name) ? null : GameObject.Find(name);

    void BlenderVegetable_WhoToBlend(Notification n) => vegetableName = n?.data as string;

    void BlenderVegetable_StartBlend()
    {
        if (blending || blended) return;
        // one blender serves two foods ("Beef" and "BeefDumpling"): the food that named itself since counts
        if (vegetable == null) vegetable = Find(vegetableName);
        if (vegetable == null)
        {
            Log.Warning($"{Name}: there is no '{vegetableName}' to blend; the blender stays still");
            return;
        }
        blending = true;
        // the child waits for the blender: its work is not the child's time
        RoundClock.Stand(this, true);
        StartCoroutine(Blend());
    }

    IEnumerator Blend()
    {
        Play(clipLand);
        yield return new WaitForSeconds(0.5f);
        Play(clipBlend);
        outlet?.Play();
        yield return new WaitForSeconds(1f);
        for (int stage = 1; stage <= 3; stage++)
        {
            if (vegetable != null) vegetable.GetComponent<Vegetable>()?.ChangeSprite(stage);
            if (bowl != null) bowl.GetComponent<BlenderBowl>()?.ChangeSprite(stage);
            yield return new WaitForSeconds(1f);
        }
        if (vegetable != null) Destroy(vegetable);
        outlet?.Stop();
        blending = false;
        blended = true;
        RoundClock.Stand(this, false);
        if (!string.IsNullOrEmpty(MethodName)) NotificationCenter.DefaultCenter.PostNotification(this, MethodName);
    }

    static void Play(AudioClip clip)
    {
        SoundManager.instance.PlaySingle(clip);
    }
}
