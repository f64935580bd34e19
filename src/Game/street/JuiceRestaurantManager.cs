using System.Collections;
using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.Street;

/// <summary>
/// The quieter restaurant manager: the coins are known as the scene starts, the reward has no fireworks, and the
/// round ends with the customer walking out, without opening an order. Its names are posted by the scene's own
/// posters (the coins' settings among them).
/// </summary>
public class JuiceRestaurantManager : RestaurantManager
{
    public AudioClip ClipLetsHaveATry;

    protected override void Awake()
    {
        var center = NotificationCenter.DefaultCenter;
        center.AddObserver(this, StreetNotes.JuiceRestaurantManager_Reward);
        center.AddObserver(this, StreetNotes.JuiceRestaurantManager_CalculateCoins);
        center.AddObserver(this, StreetNotes.JuiceRestaurantManager_MinusCoins);
    }

    protected override void Start()
    {
        GameData2.CalculateCoinsByScore();
        SoundManager.instance.PlayLongEffect(ClipLetsHaveATry);
    }

    void JuiceRestaurantManager_Reward() => StartCoroutine(Reward());

    void JuiceRestaurantManager_CalculateCoins()
    {
        Log.Info("执行了JuiceRestaurantManager_CalculateCoins");
        CountCoin();
    }

    void JuiceRestaurantManager_MinusCoins()
    {
        Log.Info("执行了JuiceRestaurantManager_MinusCoins");
        CoinCollected();
    }

    IEnumerator Reward()
    {
        Log.Info("执行了StartReward()");
        Celebrate();
        yield return new WaitForSeconds(3f);
        SparkAndClearPlate();
        yield return new WaitForSeconds(0.3f);
        DropCoins();
    }
}
