/*
 * Checks a single shop that opens itself for 10 coins, using the roast duck in the UnlockShopTest
 * scene. If the coins suffice, the camera jumps to the shop in the first frame, and payment
 * follows a little over a second later. The coins are looked at again at that point, so tests
 * change them during the wait to see what is charged. Apart from the test that opens the shop
 * beforehand, the tests rely on the stored lock already reading "y".
 */
using System.Numerics;
using Game.Core;
using Game.Street;
using Platform;

namespace Game.Tests.Street;

public class SingleShopUnlockTests : StreetTest, IClassFixture<StreetTestScenes>
{
    public SingleShopUnlockTests(StreetTestScenes assets) : base(assets) { }

    UnlockShop Shop => Game.Find("RoastDuck").GetComponent<UnlockShop>();
    GameObject CameraObject => Game.Find("Main Camera");
    /// <summary>
    /// True only when all three signs agree: the price label shows, the lights are off and the
    /// front has the grey tint.
    /// </summary>
    bool LooksLocked => Game.Find("RoastDuck/CoinsLabel").ActiveSelf && !Game.Find("RoastDuck/Lights").GetComponent<SpriteRenderer>().Enabled
        && Game.Find("RoastDuck").GetComponent<SpriteRenderer>().Color == Color.Hex("#808080");

    [Fact]
    public void NineCoinsLeaveTheRoastDuckLocked()
    {
        Open("UnlockShopTest", coins: 9);
        var watcher = CoinsRefreshWatcher.Add();
        Game.Seconds(3);
        Assert.Equal("y", GameData2.GetKaoYaIsLock());
        Assert.Equal(9, GameData2.GetCoins());
        // The camera still stands at (0, 0, -10), so a shop that cannot be paid for is not shown
        // either.
        Assert.Equal(Vector3.UnitZ * -10, CameraObject.Transform.Position);
        Assert.True(LooksLocked);
        Assert.Empty(watcher.Seen);
    }

    [Fact]
    public void TenCoinsOpenItAMomentAfterTheStreetShowsIt()
    {
        Open("UnlockShopTest", coins: 10);
        var watcher = CoinsRefreshWatcher.Add();
        Game.Frames(1);
        Assert.Equal(new Vector3(13, 0, -10), CameraObject.Transform.Position);
        // Unlike the unlocks on the Home street, this one leaves the drag on while the shop is
        // being shown.
        Assert.True(CameraObject.GetComponent<HomeDrag>().Enabled);
        Assert.False(CameraObject.GetComponent<HomeParade>().Enabled);
        Assert.False(CameraObject.GetComponent<Animator>().Enabled);
        Assert.True(LooksLocked);

        // Together with the frame above this makes about 1.12 seconds, still before payment; the
        // next step ends at about 1.27. The unlock has to fall between the two.
        Game.Seconds(1.1f);
        Assert.Equal("y", GameData2.GetKaoYaIsLock());
        Game.Seconds(0.15f);
        Assert.Equal("n", GameData2.GetKaoYaIsLock());
        Assert.Equal("n", Shop.IsLock);
        Assert.Equal(0, GameData2.GetCoins());
        Assert.Equal(0, GameData2.TotalCoins);
        Assert.Equal(new[] { 0 }, watcher.Seen);
        Assert.False(LooksLocked);
        Assert.Equal(1, Played("Sound/Unlock"));
        Assert.Equal(1, Played("Sound/ShopUnlockedVoice"));
        Assert.Contains(World.Current.Objects, o => o.Name == "UnlockParticle(Clone)" && o.Transform.Position == new Vector3(18, 0.7f, 0));
    }

    /// <summary>
    /// The price comes off the coins held at payment: 10 + 3 - 10 = 3. Writing back a total worked
    /// out before the wait would lose the three earned coins.
    /// </summary>
    [Fact]
    public void CoinsEarnedDuringTheWaitAreKept()
    {
        Open("UnlockShopTest", coins: 10);
        Game.Seconds(0.5f);
        GameData2.SetCoins(GameData2.GetCoins() + 3);
        Game.Seconds(1);
        Assert.Equal("n", GameData2.GetKaoYaIsLock());
        Assert.Equal(3, GameData2.GetCoins());
    }

    /// <summary>
    /// Ten coins pass the first check, but only 4 are left when the wait ends, so the second check
    /// has to refuse. Without it the total would become -6.
    /// </summary>
    [Fact]
    public void CoinsSpentDuringTheWaitLeaveItLockedAndTheCoinsNeverGoBelowZero()
    {
        Open("UnlockShopTest", coins: 10);
        Game.Seconds(0.5f);
        GameData2.SetCoins(4);
        Game.Seconds(1);
        Assert.Equal("y", GameData2.GetKaoYaIsLock());
        Assert.Equal(4, GameData2.GetCoins());
        Assert.True(LooksLocked);
    }

    [Fact]
    public void TheCheckRunsAgainWhenAskedAndTheAliensAreGone()
    {
        Open("UnlockShopTest", coins: 5);
        Game.Frames(1);
        Assert.Null(GameObject.FindGameObjectWithTag("Alien"));
        Game.Seconds(2);
        Assert.Equal("y", GameData2.GetKaoYaIsLock());
        GameData2.SetCoins(12);
        // The first check has already failed with 5 coins, so this call starts a new one. It goes
        // through the same wait, and 12 - 10 leaves 2.
        Shop.CheckAndUnlock();
        Game.Seconds(1.3f);
        Assert.Equal("n", GameData2.GetKaoYaIsLock());
        Assert.Equal(2, GameData2.GetCoins());
    }

    [Fact]
    public void AnOpenRoastDuckStaysOpenAndCostsNothing()
    {
        // Stored before Open so that the shop loads as open; 30 coins would cover the price, yet
        // neither coins nor camera may change.
        GameData2.SetKaoYaIsLock("n");
        Open("UnlockShopTest", coins: 30);
        Game.Seconds(2);
        Assert.Equal(30, GameData2.GetCoins());
        Assert.False(LooksLocked);
        Assert.Equal(Vector3.UnitZ * -10, CameraObject.Transform.Position);
    }
}
