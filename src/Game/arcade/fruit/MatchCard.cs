using System.Numerics;
using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.Arcade.Fruit;

/// <summary>
/// A card of the matching game: a grey picture with the fruit's name hidden under it. It tells the pictures when the
/// picture of its own fruit comes over it or leaves it (the other pictures pass over it unnoticed); when that picture
/// is let go on it the card colours in, shows the name, speaks it and counts the match.
/// </summary>
public sealed class MatchCard : Behaviour
{
    const float ParticleInFront = 5f;

    public GameObject MatchCardText;
    public SpriteRenderer MatchCardPic;
    public Sprite SpriteColored;
    public string ObjectName;
    public AudioClip ClipObjectName;
    public GameObject ParticleComplete;

    protected override void Awake()
    {
        if (MatchCardText != null) MatchCardText.SetActive(false);
        NotificationCenter.DefaultCenter.AddObserver(this, FruitNotes.MatchCard_Complete);
    }

    void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Name == ObjectName) NotificationCenter.DefaultCenter.PostNotification(this, FruitNotes.MatchObject_Enter, ObjectName);
    }

    void OnTriggerExit2D(Collider2D other)
    {
        if (other.GameObject.Name == ObjectName) NotificationCenter.DefaultCenter.PostNotification(this, FruitNotes.MatchObject_Leave, ObjectName);
    }

    void MatchCard_Complete(Notification n)
    {
        if (n?.data as string != ObjectName) return;
        if (MatchCardText != null) MatchCardText.SetActive(true);
        if (MatchCardPic != null) MatchCardPic.Sprite = SpriteColored;
        SoundManager.instance.PlayChannel2(ClipObjectName);
        if (ParticleComplete != null)
            Instantiate(ParticleComplete, Transform.Position - new Vector3(0, 0, ParticleInFront), Quaternion.Identity);
        NotificationCenter.DefaultCenter.PostNotification(this, FruitNotes.MatchCardManager_Correct);
    }
}
