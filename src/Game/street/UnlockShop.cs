using System.Collections;
using System.Numerics;
using Game.Core.Audio;
using Game.Core.Hud;
using Game.Core;
using Platform;

namespace Game.Street;

/// <summary>
/// The roast-duck shop front that opens itself: when the street opens (or when asked again), a locked front whose
/// price the stored coins cover shows the camera the shop, plays its unlock a moment later, is stored as open and
/// takes its price from the coins.
/// </summary>
public class UnlockShop : Behaviour
{
    public int CoinsToUnlock = 10;
    public Color LockColor = Color.White;
    public GameObject CoinsLabel;
    public GameObject ChildOutline;
    public AudioClip ClipUnlock;
    public AudioClip ClipUnlockVoice;
    public GameObject UnlockParticle;
    public GameObject CameraMain;
    public string IsLock = "y";

    const float WaitBeforeUnlock = 1.2f;
    static readonly Vector3 CameraAt = new(13f, 0f, -10f);

    protected override void Awake()
    {
        foreach (var alien in GameObject.FindGameObjectsWithTag("Alien")) Destroy(alien);
    }

    protected override void Start() => CheckAndUnlock();

    /// <summary>Runs the check again (bound in the scene).</summary>
    public void CheckAndUnlock() => StartCoroutine(Check());

    IEnumerator Check()
    {
        Draw();
        IsLock = GameData2.GetKaoYaIsLock();
        if (IsLock == "y" && GameData2.GetCoins() >= CoinsToUnlock)
        {
            if (CameraMain != null)
            {
                CameraMain.Transform.Position = CameraAt;
                if (CameraMain.GetComponent<Animator>() is { } animator) animator.Enabled = false;
                if (CameraMain.GetComponent<HomeDrag>() is { } drag) drag.Enabled = true;
                if (CameraMain.GetComponent<HomeParade>() is { } parade) parade.Enabled = false;
            }
            yield return new WaitForSeconds(WaitBeforeUnlock);
            // The coins are read again after the wait: coins earned or spent meanwhile must count.
            int coins = GameData2.GetCoins();
            if (coins >= CoinsToUnlock && GameData2.GetKaoYaIsLock() == "y")
            {
                if (UnlockParticle != null) Instantiate(UnlockParticle, Transform.Position, Quaternion.Identity);
                SoundManager.instance.PlaySingle(ClipUnlock);
                SoundManager.instance.PlayChannel2(ClipUnlockVoice);
                IsLock = "n";
                GameData2.SetKaoYaIsLock("n");
                GameData2.SetCoins(coins - CoinsToUnlock);
                GameData2.TotalCoins = coins - CoinsToUnlock;
                NotificationCenter.DefaultCenter.PostNotification(this, HudNotes.UI_Coins_Refresh);
            }
            else IsLock = GameData2.GetKaoYaIsLock();
        }
        Draw();
    }

    void Draw() => ShopFront.Draw(GetComponent<SpriteRenderer>(), CoinsLabel, ChildOutline, IsLock == "y", LockColor);
}
