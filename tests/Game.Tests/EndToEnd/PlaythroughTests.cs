/*
 * Each test opens its own playthrough at the logo scene and disposes it at the end. Two provoke a
 * helper's failure and read its message; the third walks to the street, hides a shop's middle
 * behind a cover and checks that the computed point, then a real tap, still reach the shop.
 */
using System.Numerics;
using Game.Street;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>What the playthrough helpers promise: failures that say where the game is, and presses that land on what they name.</summary>
public class PlaythroughTests
{
    [Fact]
    public void WaitingForASceneThatNeverComesFailsNamingTheSceneTheGameIsStuckIn()
    {
        using var play = new Playthrough();
        // ThrowsAny also accepts types derived from XunitException; Throws would demand that exact
        // type.
        var e = Assert.ThrowsAny<Xunit.Sdk.XunitException>(() => play.WaitForScene("BaoZiKitchen", maxSeconds: 1f));
        Assert.Contains("'BaoZiKitchen'", e.Message);
        Assert.Contains("still in 'Logo'", e.Message);
        // One second becomes a limit of ceil(1 × 60) = 60 frames, so the wait must use up its
        // whole allowance and stop there.
        Assert.InRange(Time.FrameCount, 60, 61);
    }

    [Fact]
    public void AnObjectTheSceneDoesNotHaveFailsNamingTheSceneAndWhatItHas()
    {
        using var play = new Playthrough();
        var e = Assert.ThrowsAny<Xunit.Sdk.XunitException>(() => play.Tap("BaoZi"));
        Assert.Contains("no active object 'BaoZi' in scene 'Logo'", e.Message);
        Assert.Contains("SoundManager", e.Message);
    }

    [Fact]
    public void ATapFindsThePartOfAShopThatNothingCovers()
    {
        using var play = new Playthrough();
        play.PressPlayOnTheHomeScreen();
        play.WaitForScene("Home", maxSeconds: 2f);
        var drag = play.Object("Main Camera").GetComponent<HomeDrag>();
        Assert.True(play.Game.StepUntil(() => drag.Enabled, 5 * 60));

        var shop = play.Object("BaoZi").Transform.Position;
        var cover = new GameObject("Cover");
        // Centred on the shop's own position, so aiming there would meet the cover's collider.
        cover.Transform.Position = shop;
        cover.AddComponent<SpriteRenderer>().SortingOrder = 50;
        cover.AddComponent<BoxCollider2D>().Size = new Vector2(4f, 4f);
        play.Frames(1);

        var at = play.ScreenPointOf("BaoZi");
        var world = Camera.Main.ScreenToWorldPoint(new Vector3(at, 0f));
        // A zero direction tests only the point itself; a miss yields null and fails the
        // comparison.
        Assert.Equal("BaoZi", Physics2D.Raycast(new Vector2(world.X, world.Y), Vector2.Zero).Collider?.GameObject.Name);
        play.Tap("BaoZi");
        Assert.Contains(GameObject.FindGameObjectsWithTag("Player"), w => w.GetComponent<walkingCharactor>().IsWalkingIn);
    }
}
