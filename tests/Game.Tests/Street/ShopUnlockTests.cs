/*
 * Checks how the street spends stored coins on locked shops when it opens, and how locked and open
 * shops look. A lock is stored as "y" and an open shop as "n"; these flags go in before Open,
 * which stores the coins and loads the street. Unlocking then runs over the following frames:
 * every two seconds the next locked shop, in the order bun, steak, roast duck, opens for 5 coins,
 * with the camera on it and the drag off, until the coins run short. A watcher is added after Open
 * but before the first frame, in time for the first payment.
 */
using System.Numerics;
using Game.Core.Motion;
using Game.Core;
using Platform;

namespace Game.Tests.Street;

public class ShopUnlockTests : StreetTest, IClassFixture<StreetAssets>
{
    public ShopUnlockTests(StreetAssets assets) : base(assets) { }

    /// <summary>
    /// The tint of a locked front; sprites are compared with it exactly, not within a tolerance.
    /// </summary>
    static readonly Color LockColor = Color.Hex("#A49CB0");

    /// <summary>
    /// Takes the flags in the order in which the shops are opened. Call it before Open, as the
    /// street works from the stored flags.
    /// </summary>
    static void Locks(string bun, string steak, string duck)
    {
        GameData2.SetBaoZiIsLock(bun);
        GameData2.SetSteakIsLock(steak);
        GameData2.SetKaoYaIsLock(duck);
    }

    /// <summary>
    /// The flags in the same order as Locks takes them, so that the result can be compared with a
    /// row's three letters.
    /// </summary>
    static string StoredLocks() => GameData2.GetBaoZiIsLock() + GameData2.GetSteakIsLock() + GameData2.GetKaoYaIsLock();

    /// <summary>
    /// Each opening costs 5. From 9 coins with "nyy" the steak shop is paid for, 4 are left, and
    /// the roast duck stays locked: "nny". From 12 both are paid for and 2 are left.
    /// </summary>
    [Theory]
    [InlineData(10, "yyy", "nny", 0)]
    [InlineData(5, "yyy", "nyy", 0)]
    [InlineData(5, "nyy", "nny", 0)]
    [InlineData(9, "nyy", "nny", 4)]
    [InlineData(4, "yyy", "yyy", 4)]
    [InlineData(12, "nyy", "nnn", 2)]
    [InlineData(20, "yyy", "nnn", 5)]
    [InlineData(7, "nnn", "nnn", 7)]
    public void LockedShopsWhosePriceTheCoinsCoverOpenOneAfterAnother(int coins, string before, string after, int coinsLeft)
    {
        Locks(before[..1], before[1..2], before[2..]);
        Open(coins: coins);
        var watcher = CoinsRefreshWatcher.Add();
        // Three openings start at 0, 2 and 4 seconds and the last one ends at 6, so seven seconds
        // cover the longest row.
        Game.Seconds(7);
        Assert.Equal(after, StoredLocks());
        Assert.Equal(coinsLeft, GameData2.GetCoins());
        Assert.Equal(coinsLeft, GameData2.TotalCoins);

        int unlocked = Enumerable.Range(0, 3).Count(i => before[i] != after[i]);
        // The watcher must hear of each payment once, with the coins already stored: 12 coins and
        // two openings give 7, then 2. With no opening the list is empty.
        var expected = Enumerable.Range(1, unlocked).Select(k => coins - 5 * k);
        Assert.Equal(expected, watcher.Seen);
        Assert.True(Drag.Enabled);
    }

    [Fact]
    public void EachUnlockShowsItsShopWithTheDragOffForTwoSeconds()
    {
        Locks("y", "y", "y");
        Open(coins: 15);
        var effects = new List<(float Time, Vector3 At, string Name)>();
        var cameraAt = new List<(float Time, float X, bool Drag)>();
        for (int i = 0; i < 7 * 60; i++)
        {
            Game.Frames(1);
            // An effect lives for many frames, so it is noted only when its position is new; its
            // time is then that of the first frame it was seen.
            foreach (var e in FindEffects())
                if (!effects.Any(x => x.At == e.Transform.Position)) effects.Add((Time.TimeSinceStart, e.Transform.Position, e.Name));
            cameraAt.Add((Time.TimeSinceStart, CameraX, Drag.Enabled));
        }

        // the bun shop at once, the steak shop two seconds later, the roast duck two seconds after that
        Assert.Equal(new[] { -9.1f, 9.7f, 22f }, effects.Select(e => e.At.X));
        Assert.All(effects, e => Assert.Equal("UnlockParticle", e.Name));
        // Times are taken from the first effect and rounded to a tenth, as an opening falls on a
        // whole frame and not exactly on the second.
        Assert.Equal(new[] { 0f, 2f, 4f }, effects.Select(e => MathF.Round(e.Time - effects[0].Time, 1)));
        Assert.Equal(-9.1f, cameraAt[0].X);
        Assert.Equal(9.7f, cameraAt.First(c => c.Time > 2.1f).X);
        // the last shop lies past the drag's end, so the camera stops there rather than jump back on the next drag
        Assert.Equal(14.5f, cameraAt.Last().X);
        // The third hold ends at about 6 seconds; stopping at 5.9 keeps the frames around that
        // moment out of the check.
        Assert.All(cameraAt.Where(c => c.Time < 5.9f), c => Assert.False(c.Drag));
        Assert.True(cameraAt.Last().Drag);
    }

    /// <summary>
    /// Only live objects without a parent count, which leaves out particle systems that hang below
    /// something in the scene. The query is lazy and looks at the world anew each time it is read.
    /// </summary>
    IEnumerable<GameObject> FindEffects() =>
        World.Current.Objects.Where(o => !o.IsDestroyed && o.GetComponent<ParticleSystem>() != null && o.Transform.Parent == null);

    [Fact]
    public void TheCoinCounterShowsTheCoinsLeftAfterEachPayment()
    {
        Locks("n", "y", "y");
        Open(coins: 12);
        var counter = Game.Find("CoinCanvas/UI_Coins/CoinsText").GetComponent<Text>();
        Game.Frames(1);
        Assert.Equal("7", counter.Value);
        // Just past the two seconds between openings, so the steak's payment (12 to 7) has been
        // followed by the roast duck's (7 to 2).
        Game.Seconds(2.1f);
        Assert.Equal("2", counter.Value);
    }

    [Fact]
    public void WithTooFewCoinsNothingMovesAndTheDragIsNeverTakenAway()
    {
        Locks("y", "y", "y");
        Open(coins: 4);
        var watcher = CoinsRefreshWatcher.Add();
        float start = CameraX;
        // Checked in each frame of three seconds, because a drag switched off and on again in
        // between would not show at the end.
        for (int i = 0; i < 180; i++)
        {
            Game.Frames(1);
            Assert.True(Drag.Enabled);
            Assert.Equal(start, CameraX);
        }
        Assert.Empty(watcher.Seen);
        Assert.Empty(FindEffects());
        Assert.Equal(0, Played("Sound/Unlock"));
    }

    [Fact]
    public void AnUnlockPlaysItsSoundAndThenItsVoice()
    {
        Locks("n", "y", "y");
        Open(coins: 5);
        Game.Frames(1);
        // Looping clips are left out, so that background sound does not get into the sequence.
        var sounds = AudioOutput.Played.Where(p => !p.Loop).Select(p => p.Clip).ToList();
        Assert.Equal(new[] { "Sound/Unlock", "Sound/ShopUnlockedVoice" }, sounds);
        // The opening sound is still playing after the voice has started, so the voice did not cut
        // it off.
        Assert.Contains(AudioOutput.NowPlaying, p => p.Clip == "Sound/Unlock");
    }

    (SpriteRenderer Front, GameObject Label, SpriteRenderer Lights) Front(string shop) =>
        (Game.Find(shop).GetComponent<SpriteRenderer>(), Game.Find(shop + "/CoinsLabel"), Game.Find(shop + "/Lights").GetComponent<SpriteRenderer>());

    /// <summary>
    /// The four signs must agree: a locked front is tinted, shows its price label and has its
    /// lights off and not blinking; an open one is the reverse.
    /// </summary>
    void AssertLooks(string shop, bool locked)
    {
        var (front, label, lights) = Front(shop);
        Assert.Equal(locked ? LockColor : Color.White, front.Color);
        Assert.Equal(locked, label.ActiveSelf);
        Assert.Equal(!locked, lights.Enabled);
        Assert.Equal(!locked, lights.GetComponent<Blink>().Enabled);
    }

    [Fact]
    public void TheLightsOfAnOpenShopBlink()
    {
        Locks("n", "y", "y");
        Open();
        Game.Frames(1);
        var lights = Game.Find("BaoZi/Lights");
        Assert.True(lights.GetComponent<Blink>().Enabled);
        Assert.False(Game.Find("Steak/Lights").GetComponent<Blink>().Enabled);
        var alphas = new HashSet<float>();
        // Alphas are rounded to hundredths, and more than ten different ones are wanted in half a
        // second: lights that only switched on and off would give two.
        for (int i = 0; i < 30; i++) { Game.Frames(1); alphas.Add(MathF.Round(lights.GetComponent<SpriteRenderer>().Color.A, 2)); }
        Assert.True(alphas.Count > 10);
    }

    [Fact]
    public void LockedFrontsAreTintedWithTheirPriceAndOpenOnesLightUpAsTheyOpen()
    {
        Locks("n", "y", "y");
        // Five coins pay for the steak shop in the first frame and leave nothing for the roast
        // duck, so one street shows a shop open from the start, one just opened and one still
        // locked.
        Open(coins: 5);
        Game.Frames(1);
        AssertLooks("BaoZi", locked: false);
        AssertLooks("Steak", locked: false);
        AssertLooks("RoastDuck", locked: true);
        Game.Seconds(3);
        AssertLooks("RoastDuck", locked: true);
    }

    [Theory]
    [InlineData("n", false)]
    [InlineData("y", true)]
    public void TheIQRoomIsLitOnlyOnceTheIQTestWasEntered(string playedIQ, bool lit)
    {
        GameData2.SetPlayedIQ(playedIQ);
        Open();
        Game.Frames(1);
        var room = Game.Find("IQRoom");
        Assert.Equal(lit, room.GetComponent<Animator>().Enabled);
        var glow = Game.Find("IQRoom/Bulb/Glow");
        Assert.Equal(lit, glow.GetComponent<Blink>().Enabled);
        // Inactive children are included, so a sprite that is switched off must have the right
        // colour as well.
        var sprites = room.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        // the room, its bulb and glow, and its name in either language
        Assert.Equal(5, sprites.Length);
        // a blinking glow is white with its alpha following the blink
        Assert.All(sprites, s => Assert.Equal(lit ? Color.White : LockColor, s.GameObject == glow && lit ? s.Color with { A = 1f } : s.Color));
    }
}
