using System.Numerics;
using Game.Core.Scenes;
using Game.Kitchens.Bakery;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>The donut road's steps, from the street's donut shop to the served donut, as a child plays them.</summary>
public static class DonutSteps
{
    /// <summary>From the street: the donut shop, its dough, shaping and frying (stopped after <paramref name="frySeconds"/>) and decoration, up to the counter.</summary>
    public static void MakeADonut(this Playthrough play, float frySeconds = 3f)
    {
        play.BringIntoView("Donut");
        // the customer is the walker nearest the view, so one must be on the street
        play.WaitUntil(() => GameObject.FindGameObjectsWithTag("Player").Length > 0, 6f, "a walker on the street");
        play.Tap("Donut");
        play.WaitForScene("LoadingToDonut", maxSeconds: 9f);
        play.WaitForScene(SceneNames.DonutDough, maxSeconds: 3f);
        play.MakeTheDough();
        play.WaitForScene(SceneNames.Donut2, maxSeconds: 4f);
        play.PipeTheRings();
        play.Fry(frySeconds);
        play.WaitForScene(SceneNames.Donut3Decoration, maxSeconds: 4f);
        play.IceTheDonut();
        play.SprinkleTheDonut();
        play.WaitForScene(SceneNames.DonutRestaurant, maxSeconds: 3f);
    }

    /// <summary>The egg and the flour bag onto the bowl, three shakes of the powder, and the mixer held in the bowl.</summary>
    public static void MakeTheDough(this Playthrough play)
    {
        foreach (var tool in new[] { "Egg", "FlourBag" })
        {
            play.Appears(tool, 3f);
            play.Frames(20);
            play.Press(tool);
            play.CarryTo("LargeBowl");
            // hold on until the tool is over the bowl
            play.WaitUntil(() => OverTheBowl(play, tool), 6f, $"the {tool} over the bowl");
            play.Release();
            play.Gone(tool, 6f);
        }

        play.Appears("BakingPowder", 3f);
        play.Frames(20);
        var start = play.Object("BakingPowder").Transform.Position;
        play.Press("BakingPowder");
        for (int shake = 0; shake < 3; shake++)
        {
            play.CarryToWorld(start + new Vector3(0f, 1.1f, 0f), frames: 8);
            play.CarryToWorld(start - new Vector3(0f, 1.1f, 0f), frames: 12);
        }
        play.Release();
        play.Gone("BakingPowder", 1f);

        play.Appears("Blender", 3f);
        play.Frames(20);
        play.Press("Blender");
        play.CarryTo("LargeBowl");
        play.Gone("Blender", 7f);
        play.Release();
    }

    static bool OverTheBowl(Playthrough play, string tool)
    {
        var t = play.Game.World.Find(tool)?.GetComponent<PolygonCollider2D>();
        var bowl = play.Game.World.Find("LargeBowl")?.GetComponent<PolygonCollider2D>();
        return t != null && bowl != null && t.Bounds.Intersects(bowl.Bounds);
    }

    /// <summary>The needle held over each ring until it is full, without letting go, until the tray goes.</summary>
    public static void PipeTheRings(this Playthrough play)
    {
        play.Appears("Needle", 2f);
        play.Frames(20);
        play.Press("Needle");
        for (int ring = 1; ring <= Needle.RingsToFill; ring++)
        {
            string path = $"Tray/Ring{ring}";
            var dough = play.Object(path + "/Dough").Transform;
            play.CarryTo(path, frames: 12);
            play.WaitUntil(() => dough.IsDestroyed || dough.LocalScale.X >= 1f, 3f, $"ring {ring} to be full");
        }
        play.Gone("Needle", 1f);
        play.Release();
    }

    /// <summary>The fryer's button pressed when it comes, and again <paramref name="seconds"/> later.</summary>
    public static void Fry(this Playthrough play, float seconds)
    {
        play.Appears("FryButton", 2f);
        play.Frames(30);
        play.Tap("FryButton");
        play.Seconds(seconds);
        play.Tap("FryButton");
    }

    /// <summary>The pink icing bottle taken and its nozzle circled over the donut until the donut is iced.</summary>
    public static void IceTheDonut(this Playthrough play)
    {
        play.Frames(30);
        play.Press("PinkBottle");
        var donut = play.Object(BakeryNames.PlateDonut).Transform.Position;
        // held upside down, the nozzle hangs about 1.3 below the finger
        var middle = donut + new Vector3(0.2f, 1.3f, 0f);
        for (int step = 0; play.Game.World.Find("PinkBottle") != null; step++)
        {
            Assert.True(step < 60, "the icing bottle is still not done after a long while over the donut");
            float a = step * 0.7f;
            play.CarryToWorld(middle + new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * 0.9f, frames: 12);
        }
        play.Release();
    }

    /// <summary>Next, a candy bottle held over the donut for a while, and Next again.</summary>
    public static void SprinkleTheDonut(this Playthrough play)
    {
        play.Tap("NextButton");
        play.Appears("NextButton", 3f);
        play.Frames(20);
        var donut = play.Object(BakeryNames.PlateDonut).Transform.Position;
        play.Press("CandyBottom2");
        // held upside down, the bottle's mouth is about a unit below the finger: round the ring
        foreach (var (dx, dy) in new[] { (-1.3f, 1.4f), (-0.5f, 0.4f), (0.6f, 2.4f), (1.3f, 1.0f), (0f, 1.9f) })
        {
            play.CarryToWorld(donut + new Vector3(dx, dy, 0f), frames: 15);
            play.Seconds(0.4f);
        }
        play.Release();
        play.Seconds(1f);
        play.Tap("NextButton");
    }

    /// <summary>The served donut dragged to the customer's mouth.</summary>
    public static void FeedTheDonut(this Playthrough play)
    {
        play.Seconds(1.5f);
        play.Drag(BakeryNames.PlateDonut, "mouth");
    }
}
