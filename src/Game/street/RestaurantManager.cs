using System.Numerics;
using Game.Core.Audio;
using Game.Core.Hud;
using Game.Core.Scenes;
using Game.Core;
using Platform;

namespace Game.Street;

/// <summary>
/// What the eating scene's two restaurant managers share: the celebration, the reward coins dropped from their
/// templates, the count of each collected coin into the stored total, and the customer who walks out after the last
/// coin. Coins owed to the child are <see cref="GameData2.Coins"/>.
/// </summary>
public abstract class RestaurantManager : Behaviour
{
    public GameObject ParticleFlame;
    public AudioClip clipCelerate;
    public GameObject ParticleSpark;
    public GameObject TopRight;
    public GameObject PlateServed;
    public AudioClip CoinsDrop;
    public string Coin1 = "RewardCoin1";
    public string Coin2 = "RewardCoin2";
    public string Coin3 = "RewardCoin3";
    public string Coin4 = "RewardCoin4";
    public string Coin5 = "RewardCoin5";
    public List<GameObject> CharactorsWalking = new();

    bool roundOver;

    protected void Celebrate()
    {
        if (ParticleFlame != null) Instantiate(ParticleFlame);
        SoundManager.instance.PlaySingle(clipCelerate);
    }

    protected void SparkAndClearPlate()
    {
        if (ParticleSpark != null && TopRight != null) Instantiate(ParticleSpark, TopRight.Transform.Position, Quaternion.Identity);
        if (PlateServed != null) Destroy(PlateServed);
    }

    /// <summary>
    /// Drops the coins owed, one template each, where each template stands. Owing none (the round counted for
    /// another app) or more than there are coins leaves nothing to collect, so the round ends at once.
    /// </summary>
    protected void DropCoins()
    {
        SoundManager.instance.PlaySingle(CoinDropClip);
        int owed = GameData2.Coins;
        if (owed < 1 || owed > 5)
        {
            Log.Info($"{GetType().Name}: {owed} reward coins is none to drop; the customer leaves at once");
            GameData2.Coins = 0;
            EndRound();
            return;
        }
        var names = new[] { Coin1, Coin2, Coin3, Coin4, Coin5 };
        for (int i = 0; i < owed; i++)
        {
            var template = Resources.Load<GameObject>(names[i]);
            if (template == null) Log.Error($"{GetType().Name}: no coin template '{names[i]}'");
            else Instantiate(template);
        }
    }

    /// <summary>The clip played as the coins drop (a manager may name its setting otherwise).</summary>
    protected virtual AudioClip CoinDropClip => CoinsDrop;

    /// <summary>A collected coin goes into the stored total at once, and the counter shows it.</summary>
    protected void CountCoin()
    {
        GameData2.SetCoins(GameData2.GetCoins() + 1);
        NotificationCenter.DefaultCenter.PostNotification(this, HudNotes.UI_Coins_Refresh);
    }

    protected void CoinCollected()
    {
        GameData2.Coins--;
        if (GameData2.Coins <= 0) EndRound();
    }

    void EndRound()
    {
        if (roundOver) return;
        roundOver = true;
        var seated = GameObject.FindGameObjectWithTag("Charactor");
        if (seated != null) Destroy(seated);
        var walker = SeatedCustomers.Pick(CharactorsWalking, GetType().Name);
        if (walker != null) Instantiate(walker);
        else SceneLoads.Load(this, SceneNames.Home);
        AfterCustomerLeft();
    }

    protected virtual void AfterCustomerLeft() { }
}
