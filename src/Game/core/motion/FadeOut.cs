using System.Collections;
using Platform;

namespace Game.Core.Motion;

/// <summary>Fades its sprite from opaque white to clear over <see cref="FadeOutTime"/> seconds, then removes its object.</summary>
public class FadeOut : Behaviour
{
    public float FadeOutTime;

    protected override void Start() => StartCoroutine(Fade());

    IEnumerator Fade()
    {
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite == null) Log.Error($"{Name}: FadeOut needs a SpriteRenderer on its object; it is removed unfaded");
        float elapsed = 0f;
        while (elapsed <= FadeOutTime)
        {
            elapsed += Time.DeltaTime;
            // a time of 0 (or less) fades at once rather than dividing by it
            float alpha = FadeOutTime > 0f ? Mathf.Clamp01(1f - elapsed / FadeOutTime) : 0f;
            if (sprite != null) sprite.Color = new Color(1f, 1f, 1f, alpha);
            yield return null;
        }
        Destroy(GameObject);
    }
}
