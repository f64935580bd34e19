using System.Globalization;
using System.Numerics;
using Game.Core;
using Game.Core.Hud;
using Game.Kitchens.Grill;
using Game.Tests.Behaviours;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Grill;

/// <summary>
/// The slicing game over a food that stays where it is thrown (it is thrown with no speed and floats), as wide as
/// the view, so the blade is in it wherever the finger goes; the finger's tracks are written in screen pixels.
/// </summary>
public class SliceTests
{
    const string Scene = """
        scene: Slicing
        camera: { size: 5, position: [0, 0, -10] }
        objects:
          - name: Ears
            components: [ BusRecorder ]
          - name: UI_Heart
            components: [ Canvas ]
          - name: UI_Next
            children:
              - name: NextCanvas
                components: [ Canvas: { enabled: false } ]
          - name: SliceManager
            components:
              - Rigidbody2D: { BodyType: Kinematic }
              - SliceManager: { Foods: [ { template: Food }, { template: Food } ], FoodPiece: [ { template: Piece }, { template: Piece } ], UI_Heart: UI_Heart, UI_Next: UI_Next }
            children:
              - name: Blade
                position: [0, 0, -9]
                components:
                  - TrailRenderer
                  - CircleCollider2D: { Radius: 0.2, IsTrigger: true }
        """;

    const string Food = """
        objects:
          - name: Food
            tag: Ingrediant
            components:
              - BoxCollider2D: { Size: [17, 9] }
              - Rigidbody2D: { GravityScale: 0 }
              - FoodSliced: { speed: 0 }
        """;

    const string Piece = """
        objects:
          - name: Piece
            components: [ Rigidbody2D: { GravityScale: 0 } ]
        """;

    static FixtureGame Open()
    {
        BusRecorder.Clear();
        var f = new FixtureGame(Scene, ("Food.yaml", Food), ("Piece.yaml", Piece));
        f.Frames(1);
        NotificationCenter.DefaultCenter.PostNotification(null, GrillNotes.SliceManager_CreateFood);
        f.Frames(2);
        return f;
    }

    /// <summary>
    /// Plays a finger track, one token a frame: "dX" puts the finger down at x = X pixels, "mX" moves it there,
    /// "sX:N" sweeps it there evenly over N frames, "h" holds it where it is, "u" lifts it; the finger stays on the
    /// screen's middle line.
    /// </summary>
    static void Play(FixtureGame f, string track)
    {
        var pointer = f.Game.Pointer;
        foreach (var token in track.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token[0] == 's')
            {
                var parts = token[1..].Split(':');
                float from = pointer.State.PointerPosition.X, to = float.Parse(parts[0], CultureInfo.InvariantCulture);
                int n = int.Parse(parts[1], CultureInfo.InvariantCulture);
                for (int i = 1; i <= n; i++)
                {
                    pointer.Move(new Vector2(from + (to - from) * i / n, 360));
                    f.Frames(1);
                }
                continue;
            }
            float x = token.Length > 1 ? float.Parse(token[1..], CultureInfo.InvariantCulture) : 0f;
            switch (token[0])
            {
                case 'd': pointer.Down(new Vector2(x, 360)); break;
                case 'm': pointer.Move(new Vector2(x, 360)); break;
                case 'u': pointer.Up(); break;
            }
            f.Frames(1);
        }
    }

    [Theory]
    // two brisk strokes (2,400 pixels a second) the same way: no turn, no slice
    [InlineData("d480 s720:6 h h s960:6 h u", 0)]
    // right, then left while in the food: one slice
    [InlineData("d480 s720:6 s480:6 h u", 1)]
    // each press starts without a direction: one brisk stroke a press never slices
    [InlineData("d480 s720:6 h u h d720 s480:6 h u h d480 s720:6 h u", 0)]
    // after a slice the blade must enter the food again: turning inside it slices no more
    [InlineData("d480 s720:6 s480:6 s720:6 s480:6 h u", 1)]
    // a slow back-and-forth (600 pixels a second) is no stroke at all, nor a finger resting
    [InlineData("d480 s560:8 s480:8 s560:8 s480:8 u", 0)]
    [InlineData("d480 h h h h h h h h h h h h u", 0)]
    // a single jump longer than the threshold is a stroke as well, once the steps before it are behind
    [InlineData("d480 m600 h h h h h h h h m480 h u", 1)]
    public void Strokes_slice_when_they_turn_fast_inside_the_food(string track, int slices)
    {
        using var f = Open();
        var manager = f.Get<SliceManager>("SliceManager");
        Play(f, track);
        Assert.Equal(slices, manager.i);
        // the first slice stops the food where it is
        var food = f.Find("Food").GetComponent<Rigidbody2D>();
        Assert.Equal(slices > 0 ? RigidbodyType2D.Static : RigidbodyType2D.Dynamic, food.BodyType);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.01f, 1)]
    public void A_stroke_of_exactly_the_threshold_over_its_steps_is_no_stroke(float beyond, int slices)
    {
        using var f = Open();
        var manager = f.Get<SliceManager>("SliceManager");
        // 8 % of the game's 1280-pixel width, as the game computes it, from twice that to once that
        float s = manager.fingerActionSensitivity;
        Assert.Equal(102.4f, s, 3);
        string at(float x) => x.ToString("R", CultureInfo.InvariantCulture);
        // a stroke right, then the finger rests there for the stroke's steps, then moves back by the threshold
        string rest = string.Join(' ', Enumerable.Repeat("h", SliceManager.StrokeSteps));
        Play(f, $"d{at(s * 2 - 130)} m{at(s * 2 - 10)} m{at(s * 2)} {rest} m{at(s - beyond)} h u");
        Assert.Equal(slices, manager.i);
    }

    [Fact]
    public void A_food_sliced_again_after_leaving_and_entering_the_food_counts_each_time()
    {
        using var f = Open();
        var manager = f.Get<SliceManager>("SliceManager");
        var food = f.Find("Food");
        food.Transform.Position = new Vector3(0, 0, 0);
        food.GetComponent<BoxCollider2D>().Size = new Vector2(3, 3);
        f.Frames(1);
        // the food spans 532 to 748 pixels; each turn comes back into it from outside
        Play(f, "d300 s560:4 h h s300:6 h h s560:6 h h s300:6 h u");
        Assert.Equal(2, manager.i);
    }

    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(9, 1, 2)]
    [InlineData(10, 2, 4)]
    [InlineData(19, 2, 4)]
    [InlineData(20, 3, 8)]
    [InlineData(30, 3, 8)]
    [InlineData(31, 4, 12)]
    [InlineData(39, 4, 12)]
    [InlineData(40, 5, 15)]
    [InlineData(75, 5, 15)]
    public void Slices_band_into_a_score_and_pieces(int slices, int score, int pieces) =>
        Assert.Equal((score, pieces), SliceManager.Band(slices, 50f));

    [Fact]
    public void Two_foods_scoring_five_and_four_give_four_then_the_heart_and_the_Next_button()
    {
        using var f = Open();
        var manager = f.Get<SliceManager>("SliceManager");
        manager.i = 40;
        manager.SliceCountPos = new Vector3(1, 2, -1);
        NotificationCenter.DefaultCenter.PostNotification(null, GrillNotes.SliceManager_FinishThisStage);
        f.Frames(2);
        Assert.Equal(15, GameObject.FindObjectsOfType<Rigidbody2D>().Count(b => b.Name == "Piece"));
        Assert.True(manager.pause);
        f.Seconds(SliceManager.NextFoodDelay + 0.05f);
        Assert.Single(BusRecorder.Of(HudNotes.CountDownLitter_CountDown));

        NotificationCenter.DefaultCenter.PostNotification(null, GrillNotes.SliceManager_CreateFood);
        f.Frames(1);
        manager.i = 31;
        // its time runs from the throw: slices after the eight seconds count for nothing more
        f.Seconds(manager.CountDownSeconds - 0.5f);
        Assert.False(manager.pause);
        manager.i = 31;
        NotificationCenter.DefaultCenter.PostNotification(null, GrillNotes.SliceManager_FinishThisStage);
        f.Frames(2);
        f.Seconds(SliceManager.NextFoodDelay + 0.05f);
        Assert.Equal(4, GameData2.Piece2Score);
        Assert.Single(BusRecorder.Of(HudNotes.UI_Heart_UpdateHeart));
        Assert.Single(BusRecorder.Of(HudNotes.CountDownLitter_CountDown));
        Assert.False(f.Find("NextCanvas").GetComponent<Canvas>().Enabled);
        f.Seconds(SliceManager.NextPanelDelay + 0.05f);
        Assert.True(f.Find("NextCanvas").GetComponent<Canvas>().Enabled);
        Assert.False(f.Find("UI_Heart").GetComponent<Canvas>().Enabled);
        Assert.Equal(2, GameData2.PieceNumber);
    }
}
