using Game.Core;
using Game.Kitchens.Grill;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Grill;

/// <summary>The wrap scene of the game, its sequence driven by the notifications its tools would post.</summary>
public class WrapSceneTests : IDisposable
{
    readonly HeadlessGame game;

    public WrapSceneTests()
    {
        GameState.Reset();
        Log.Clear();
        // what an earlier wrap of the same round would have left: the scene counts its own placements only
        GameData2.Piece1Distance = 0.5f;
        GameData2.Piece2Distance = 0.5f;
        GameData2.TotalDistance = 1f;
        game = new HeadlessGame(scene: "KaoYaWrap");
    }

    public void Dispose()
    {
        game.Dispose();
        GameState.Reset();
    }

    static void Post(string name) => NotificationCenter.DefaultCenter.PostNotification(null, name);

    bool Has(string name) => game.World.Find(name) != null;

    [Fact]
    public void Brush_then_pancake_then_plates_and_again_for_the_second_pancake_then_the_restaurant_button()
    {
        game.Frames(2);
        Assert.Equal(3, GameData2.PieceNumber);
        Assert.Equal((0f, 0f, 0f), (GameData2.Piece1Distance, GameData2.Piece2Distance, GameData2.TotalDistance));
        Assert.True(Has("SauceBrush"));
        Assert.False(Has("KaoYa1"));
        game.Seconds(WrapManager.CreateGap + 0.05f);
        Assert.True(Has("KaoYa1"));
        Assert.Equal(GrillNotes.WrapperStatic_EnableSause, game.Find("SauceBrush").GetComponent<SauseBrush>().NextMethod);

        // the brush is done: the sauce shows, the pancake takes fillings, and the plates come one after the other
        var kaoYa1 = game.Find("KaoYa1");
        Post(GrillNotes.WrapperStatic_EnableSause);
        Assert.True(kaoYa1.Transform.Find("SauceOnWrapper").GameObject.GetComponent<SpriteRenderer>().Enabled);
        Assert.False(kaoYa1.GetComponent<WrapperStatic>().Enabled);
        Assert.True(kaoYa1.GetComponent<WrapperIngrediant>().Enabled);
        Assert.True(Has("CucumberStickPlate"));
        Assert.False(Has("RoastStickPlate"));
        game.Seconds(WrapManager.CreateGap + 0.05f);
        Assert.True(Has("RoastStickPlate"));

        // the first roll brings the second brush and pancake, without the spoken prompt
        EngineObject.Destroy(kaoYa1);
        Post(GrillNotes.WrapManager_ThirdStep);
        game.Frames(1);
        Assert.True(Has("SauceBrush"));
        game.Seconds(WrapManager.CreateGap + 0.05f);
        Assert.True(Has("KaoYa2"));
        Assert.Equal(2, game.Find("KaoYa2").GetComponent<KaoYaReadyToHit>().PieceIndex);

        var next = game.Find("KitchenHud/UI_GoToRestaurant/NextCanvas").GetComponent<Canvas>();
        var hearts = game.Find("KitchenHud/UI_Heart").GetComponent<Canvas>();
        Post(GrillNotes.WrapManager_WrapFinish);
        game.Seconds(WrapManager.NextPanelDelay - 0.2f);
        Assert.False(next.Enabled);
        game.Seconds(0.3f);
        Assert.True(next.Enabled);
        Assert.False(hearts.Enabled);
    }
}
