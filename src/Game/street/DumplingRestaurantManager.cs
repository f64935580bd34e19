using System.Collections;
using System.Numerics;
using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.Street;

/// <summary>
/// The eating scene's restaurant manager: after the customer's reaction it celebrates, turns the piece scores into
/// reward coins and drops them; each collected coin counts into the stored total; after the last one the customer
/// walks out and the next order of the dish opens.
/// </summary>
public class DumplingRestaurantManager : RestaurantManager
{
    public GameObject ParticleBlastGreenYellow;
    public AudioClip ClipBlast;

    protected override void Start()
    {
        var center = NotificationCenter.DefaultCenter;
        center.AddObserver(this, StreetNotes.DumplingRestaurantManager_Reward);
        center.AddObserver(this, StreetNotes.HotPotManager_CalculateCoins);
        center.AddObserver(this, StreetNotes.HotPotManager_MinusCoins);
    }

    void DumplingRestaurantManager_Reward() => StartCoroutine(Reward());

    void HotPotManager_CalculateCoins() => CountCoin();

    void HotPotManager_MinusCoins() => CoinCollected();

    IEnumerator Reward()
    {
        Celebrate();
        yield return new WaitForSeconds(3f);
        GameData2.CalculateCoinsByScore();
        SparkAndClearPlate();
        for (int i = 0; i < 5; i++)
        {
            if (ParticleBlastGreenYellow != null)
                Instantiate(ParticleBlastGreenYellow, new Vector3(Rng.Range(-9f, 9f), Rng.Range(-5f, 5f), -3f), Quaternion.Identity);
            SoundManager.instance.PlaySingle(ClipBlast);
            yield return new WaitForSeconds(0.5f);
        }
        yield return new WaitForSeconds(0.3f);
        DropCoins();
    }

    protected override void AfterCustomerLeft() => GameData2.UnlockJiaoZiNextLevel(GameData2.CurrentOrderID, GameData2.Coins);
}
