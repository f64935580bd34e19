/*
 * Exercises street input in four scenes: signs and shop doors in Home, a tapped walker in
 * EnterShopTest, a dragged pad in CameraDragTest and camera buttons in StepperTest. The Home tests
 * clear the lanes and place their own walkers, so that it is known who can answer a press. They
 * then step frames and follow the order through IsWalkingIn, the walker's body and the recorded
 * scene loads. Because presses go through screen pixels, the camera has to be moved to a sign or
 * shop before its world point is converted.
 */
using System.Numerics;
using Game.Core;
using Game.Street;
using Platform;

namespace Game.Tests.Street;

/// <summary>The smaller street behaviours: the shop signs, the walker that goes in at a door, the drag camera, the camera stepper.</summary>
public class StreetBehaviourTests : StreetTest, IClassFixture<StreetTestScenes>
{
    public StreetBehaviourTests(StreetTestScenes assets) : base(assets) { }

    /// <summary>
    /// The press lands 0.8 units above the sign's own position.
    /// </summary>
    Vector2 SignPoint(string sign) => Game.Find(sign).Transform.Position.XY() + new Vector2(0, 0.8f);

    [Theory]
    [InlineData("SignJiaoZi", "LoadingToJiaoZi")]
    [InlineData("SignSpringRoll", "WaterBasinAll")]
    [InlineData("SignHotPot", "LoadingToHotPot")]
    public void ASignSendsTheWalkerNearestToItToItAndOnIntoItsScene(string sign, string scene)
    {
        Open();
        ClearWalkers();
        float x = Game.Find(sign).Transform.Position.X;
        // The camera is held within -14.5 to 14.5, so for a sign further out it stops at the limit
        // instead of centring on it.
        CameraTransform.Position = new Vector3(Mathf.Clamp(x, -14.5f, 14.5f), 0, -10);
        // The two walkers stand on opposite sides, 6 and 9 units away, so distance decides and not
        // side.
        var near = PlaceWalker("Cat", x + 6f);
        var far = PlaceWalker("Frog", x - 9f);
        float lastX = 0;
        Game.Pointer.Down(Game.ToScreen(SignPoint(sign))); Game.Frames(1);
        Game.Pointer.Up();
        Assert.True(near.IsWalkingIn);
        Assert.False(far.IsWalkingIn);
        // The walker may be gone once the scene loads, so its x is noted at each step while it
        // still exists. The last value shows that it had reached the sign.
        Assert.True(Game.StepUntil(() => { if (near != null) lastX = near.Transform.Position.X; return Loads.Count > 0; }, 120));
        Assert.Equal(new[] { scene }, Loads);
        Assert.InRange(lastX, x - 0.1f, x + 0.1f);
        Assert.Equal(1, GameData2.CurrentCharactorIndex);
    }

    /// <summary>
    /// A failed load must undo the whole order: velocity, facing and scale have to be as they were
    /// before the press. The walker left of the sign is the harder case, since it faces left and
    /// has to turn to get there.
    /// </summary>
    [Theory]
    [InlineData(true)]     // the walker stands left of the sign and turns round to go there
    [InlineData(false)]
    public void ASignToASceneTheGameLacks_SendsTheWalkerBackOnItsWay_AndTheStreetTakesOrdersAgain(bool walkerLeftOfSign)
    {
        Open();
        ClearWalkers();
        var sign = Game.Find("SignHotPot").GetComponent<welcomToOurShop>();
        sign.nextSceneName = "NoSuchScene";
        float x = sign.Transform.Position.X;
        CameraTransform.Position = new Vector3(x, 0, -10);
        var walker = PlaceWalker("Cat", walkerLeftOfSign ? x - 2f : x + 2f);
        var body = walker.GetComponent<Rigidbody2D>();
        // The velocity is set by hand so that there is a known value to be restored.
        body.Velocity = new Vector2(-2f, 0);
        float scaleX = walker.Transform.LocalScale.X;

        Game.Pointer.Down(Game.ToScreen(SignPoint("SignHotPot"))); Game.Frames(1);
        Game.Pointer.Up();
        Assert.True(walker.IsWalkingIn);
        // The walker counts as walking in until the load has been refused, so its release marks
        // the end of the failed order.
        Assert.True(Game.StepUntil(() => !walker.IsWalkingIn, 240), "the walker is still walking in");
        Assert.Equal(new Vector2(-2f, 0), body.Velocity);
        Assert.Equal(scaleX, walker.Transform.LocalScale.X);
        Assert.True(walker.facingLeft);
        Assert.Empty(Loads);
        Assert.Equal(1, Log.Count("scene 'NoSuchScene' is not in the scene list"));

        // the street takes the next order: the bun shop sends a walker in and its scene opens
        CameraTransform.Position = new Vector3(Game.Find("BaoZi").Transform.Position.X, 0, -10);
        // The same walker is used again, one unit from the shop. If the failed order had left the
        // walker or the street busy, this second order would not be taken.
        walker.Transform.Position = new Vector3(CameraTransform.Position.X + 1f, -3f, 0);
        TapAt(ShopPoint("BaoZi"));
        Assert.True(walker.IsWalkingIn);
        Assert.True(Game.StepUntil(() => Loads.Count > 0, 240));
        Assert.Equal(new[] { "LoadingToBaoZi" }, Loads);
    }

    [Fact]
    public void APressBesideASignDoesNothing()
    {
        Open();
        ClearWalkers();
        var walker = PlaceWalker("Cat", -12f);
        // 1.3 units to the side is outside the area of the sign that takes presses.
        Game.Pointer.Down(Game.ToScreen(SignPoint("SignJiaoZi") + new Vector2(1.3f, 0))); Game.Frames(1);
        Game.Pointer.Up(); Game.Frames(1);
        Assert.False(walker.IsWalkingIn);
    }

    /// <summary>
    /// Open stores 0 coins here, so the street cannot pay for the duck shop by itself and the lock
    /// stays as the test set it.
    /// </summary>
    [Theory]
    [InlineData("y", false)]
    [InlineData("n", true)]
    public void TheRoastDuckSignStaysShutWhileThatShopIsLocked(string duckLock, bool walks)
    {
        GameData2.SetKaoYaIsLock(duckLock);
        Open();
        ClearWalkers();
        var sign = Game.Find("SignJiaoZi").GetComponent<welcomToOurShop>();
        // Index 1 ties this sign to the roast duck's lock. It is changed after loading, so the
        // sign has to read it when pressed.
        sign.RestaurantIndex = 1;
        var walker = PlaceWalker("Cat", -12f);
        Game.Pointer.Down(Game.ToScreen(SignPoint("SignJiaoZi"))); Game.Frames(1);
        Game.Pointer.Up(); Game.Frames(1);
        Assert.Equal(walks, walker.IsWalkingIn);
    }

    /// <summary>
    /// The walker's velocity is 0.6 times its distance to the door. From (0, -2) to a door at (3,
    /// 1) that gives 1.8 both across and up; with the door at -3 the sideways part is -1.8 and no
    /// turn is needed.
    /// </summary>
    [Theory]
    [InlineData(3f, true)]     // the door lies to the right of a walker facing left: it turns
    [InlineData(-3f, false)]
    public void ATappedWalkerStopsTheLanesSendsTheOthersAwayAndHeadsForTheDoor(float doorX, bool turns)
    {
        Open("EnterShopTest");
        var door = Game.Find("Door");
        door.Transform.Position = new Vector3(doorX, 1, 0);
        var walker = Game.Find("Walker");
        Game.Frames(1);
        Game.Tap(new Vector2(0, -2));
        Assert.Equal(turns ? -1f : 1f, walker.Transform.LocalScale.X);
        Assert.All(Game.Find("charactorCreator").GetComponentsInChildren<charactorCreator>(), c => Assert.False(c.Enabled));
        // The scene holds three walkers before the tap, so two have to be gone by now.
        Assert.Equal(new[] { walker }, GameObject.FindGameObjectsWithTag("Player"));
        // The door's collider is off until a walker is sent, as the test of a tap beside the
        // walker shows.
        Assert.True(door.GetComponent<BoxCollider2D>().Enabled);
        var v = walker.GetComponent<Rigidbody2D>().Velocity;
        Assert.Equal(0.6f * doorX, v.X, 2);
        Assert.Equal(0.6f * 3f, v.Y, 1);
        Assert.Equal(1, Played("Sound/Button"));
    }

    [Fact]
    public void ATapBesideTheWalkerDoesNothing()
    {
        Open("EnterShopTest");
        Game.Frames(1);
        // Three units to the right of the walker, so no order is given: all three walkers stay and
        // the door remains off.
        Game.Tap(new Vector2(3, -2));
        Assert.Equal(3, GameObject.FindGameObjectsWithTag("Player").Length);
        Assert.False(Game.Find("Door").GetComponent<BoxCollider2D>().Enabled);
    }

    [Fact]
    public void TheDragCameraMovesItsObjectAgainstTheFinger()
    {
        Open("CameraDragTest");
        var pad = Game.Find("Canvas/Pad").Transform;
        Game.Pointer.Down(new Vector2(640, 360)); Game.Frames(1);
        Game.Pointer.Move(new Vector2(620, 360)); Game.Frames(1);
        // The starting x is read after a first move of 20 pixels, so whatever that move does to
        // the pad stays out of the sum.
        float x = pad.Position.X;
        for (int i = 1; i <= 5; i++)
        {
            // Each move of 12 pixels to the left adds 12 * 0.1 * 80 / 60 = 1.6 units to x, so
            // after five moves the pad is 8 units further right.
            Game.Pointer.Move(new Vector2(620 - 12 * i, 360)); Game.Frames(1);
            // a tenth of the pixels moved, times the frame time and the rate of 80, against the finger
            Assert.Equal(x + i * 12f * 0.1f * 80f / 60f, pad.Position.X, 3);
        }
        Game.Pointer.Up(); Game.Frames(1);
    }

    /// <summary>
    /// The rectangle is already in screen pixels, so its centre goes to the pointer without
    /// conversion. Press and release each get a frame, so that the button sees both.
    /// </summary>
    void TapUI(GameObject element)
    {
        Game.Pointer.Down(element.GetComponent<RectTransform>().ScreenRect.Center); Game.Frames(1);
        Game.Pointer.Up(); Game.Frames(1);
    }

    [Fact]
    public void TheCameraStepperGlidesForwardAndBackAndSwapsItsButtons()
    {
        Open("StepperTest");
        var stepper = Game.Find("Stepper").GetComponent<UI_Controller>();
        Game.Frames(1);
        var forward = Game.Find("Canvas/Forward");
        var back = Game.Find("Canvas/Back");

        // At the first position there is nothing to go back to, so the index has to stay 0 and not
        // become -1.
        TapUI(back);
        Assert.Equal(0, stepper.currentIndex);

        TapUI(forward);
        Assert.Equal(1, stepper.currentIndex);
        // The button objects stay active; only their Button and Image components are switched,
        // which makes them both unclickable and invisible.
        Assert.False(forward.GetComponent<Button>().Enabled);
        Assert.False(forward.GetComponent<Image>().Enabled);
        Assert.True(back.GetComponent<Button>().Enabled);
        Assert.True(back.GetComponent<Image>().Enabled);
        Game.Seconds(1);
        // The glide from 0 to 10 takes about two seconds, so after one the camera is near the
        // middle; a jump would fail here.
        Assert.InRange(CameraX, 4f, 6f);
        Game.Seconds(1.1f);
        Assert.Equal(10f, CameraX, 3);

        // Called directly because its button is off by now; the index has to stop at 1, the last
        // position.
        stepper.Forward();
        Assert.Equal(1, stepper.currentIndex);
        TapUI(back);
        Assert.Equal(0, stepper.currentIndex);
        Assert.True(forward.GetComponent<Button>().Enabled);
        Assert.False(back.GetComponent<Button>().Enabled);
        Game.Seconds(2.1f);
        Assert.Equal(0f, CameraX, 3);
    }

    /// <summary>
    /// Back comes 0.8 seconds into a glide of about two. The 2.5 seconds after it are long enough
    /// for both glides to end, so a forward glide still running would show by pulling the camera
    /// away from 0.
    /// </summary>
    [Fact]
    public void TurningTheStepperBackMidGlideLeavesTheCameraAtTheFirstPosition()
    {
        Open("StepperTest");
        var stepper = Game.Find("Stepper").GetComponent<UI_Controller>();
        Game.Frames(1);
        stepper.Forward();
        Game.Seconds(0.8f);
        stepper.Back();
        Game.Seconds(2.5f);
        Assert.Equal(0f, CameraX, 3);
    }
}
