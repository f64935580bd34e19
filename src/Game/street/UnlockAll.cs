using System.Collections;
using System.Numerics;
using Game.Core.Audio;
using Game.Core.Hud;
using Game.Core;
using Platform;

namespace Game.Street;

/// <summary>
/// Opens the street's locked bun, steak and roast-duck shops by themselves: when the street opens, each locked shop
/// whose price the stored coins cover is paid for and opened, in that order, the camera showing each one while its
/// unlock plays. It also draws the fronts: locked ones tinted with their price, open ones bright with a blinking
/// outline, and the IQ room lit once the IQ test was entered.
/// </summary>
public class UnlockAll : Behaviour
{
    public int CoinsToUnlock = 5;
    public Color LockColor = Color.White;
    public GameObject UnlockParticle;
    public GameObject CoinsLabelBaoZi;
    public GameObject CoinsLabelSteak;
    public GameObject CoinsLabelKaoYa;
    public GameObject ChildOutlineBaoZi;
    public GameObject ChildOutlineSteak;
    public GameObject ChildOutlineKaoYa;
    public SpriteRenderer SRBaoZi;
    public SpriteRenderer SRSteak;
    public SpriteRenderer SRKaoYa;
    public GameObject IQTestRoom;
    public AudioClip ClipUnlock;
    public AudioClip ClipUnlockNewShop;

    const float PauseAfterUnlock = 2f;

    static readonly Vector3 BaoZiCamera = new(-9.1f, 0f, -10f), BaoZiEffect = new(-9.1f, 0f, 0f);
    static readonly Vector3 SteakCamera = new(9.7f, 0f, -10f), SteakEffect = new(9.7f, 0f, 0f);
    static readonly Vector3 KaoYaCamera = new(22f, 0f, -10f), KaoYaEffect = new(22f, 0f, 0f);

    protected override void Start()
    {
        StartCoroutine(UnlockInOrder());
        InitShop();
    }

    IEnumerator UnlockInOrder()
    {
        yield return Unlock(GameData2.GetBaoZiIsLock, GameData2.SetBaoZiIsLock, BaoZiCamera, BaoZiEffect);
        yield return Unlock(GameData2.GetSteakIsLock, GameData2.SetSteakIsLock, SteakCamera, SteakEffect);
        yield return Unlock(GameData2.GetKaoYaIsLock, GameData2.SetKaoYaIsLock, KaoYaCamera, KaoYaEffect);
    }

    IEnumerator Unlock(Func<string> isLock, Action<string> setLock, Vector3 cameraAt, Vector3 effectAt)
    {
        if (isLock() != "y" || GameData2.GetCoins() < CoinsToUnlock) yield break;

        var drag = FindObjectOfType<HomeDrag>();
        SetDrag(drag, false);
        SoundManager.instance.PlaySingle(ClipUnlock);
        MoveCamera(drag, cameraAt);
        if (UnlockParticle != null)
        {
            var effect = Instantiate(UnlockParticle, effectAt, Quaternion.Identity);
            effect.Name = UnlockParticle.Name;
        }
        SoundManager.instance.PlayChannel2(ClipUnlockNewShop);
        setLock("n");
        int left = GameData2.GetCoins() - CoinsToUnlock;
        GameData2.SetCoins(left);
        GameData2.TotalCoins = left;
        NotificationCenter.DefaultCenter.PostNotification(this, HudNotes.UI_Coins_Refresh);
        InitShop();
        yield return new WaitForSeconds(PauseAfterUnlock);
        SetDrag(drag, true);
    }

    /// <summary>Draws the three lockable fronts and the IQ room from the stored state.</summary>
    public void InitShop()
    {
        ShopFront.Draw(SRBaoZi, CoinsLabelBaoZi, ChildOutlineBaoZi, GameData2.GetBaoZiIsLock() == "y", LockColor);
        ShopFront.Draw(SRSteak, CoinsLabelSteak, ChildOutlineSteak, GameData2.GetSteakIsLock() == "y", LockColor);
        ShopFront.Draw(SRKaoYa, CoinsLabelKaoYa, ChildOutlineKaoYa, GameData2.GetKaoYaIsLock() == "y", LockColor);
        if (IQTestRoom == null) return;
        bool lit = GameData2.GetPlayedIQ() == "y";
        ShopFront.SetBlinking(IQTestRoom, lit);
        if (IQTestRoom.GetComponent<Animator>() is { } animator) animator.Enabled = lit;
        foreach (var sprite in IQTestRoom.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            sprite.Color = lit ? Color.White : LockColor;
    }

    static void SetDrag(HomeDrag drag, bool on)
    {
        if (drag != null) drag.Enabled = on;
    }

    /// <summary>Shows the shop, keeping the camera within the street's drag limits so the next drag does not jump.</summary>
    static void MoveCamera(HomeDrag drag, Vector3 at)
    {
        var cam = drag != null ? drag.Transform : Camera.Main?.Transform;
        if (cam == null) return;
        if (drag != null) at.X = Mathf.Clamp(at.X, drag.MinX, drag.MaxX);
        cam.Position = at;
    }
}
