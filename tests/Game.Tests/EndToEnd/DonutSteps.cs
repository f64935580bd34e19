using Game.Core.Scenes;
using System.Numerics;
using Game.Kitchens.Bakery;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>The donut road's steps, from the street's donut shop to the served donut, as a child plays them.</summary>
public static class DonutSteps
{
    /// <summary>
    /// From the street: the donut shop, its dough, shaping and frying (stopped after <paramref name="frySeconds"/>,
    /// or left to stop by itself when null) and decoration (careful or careless), up to the counter.
    /// </summary>
    /// <param name="decorate">false to stop at the decoration scene's start</param>
    public static void MakeADonut(this Playthrough play, float? frySeconds = 3f, bool careful = true, bool decorate = true)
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
        play.WaitForScene(SceneNames.Donut3Decoration, maxSeconds: 9f);
        if (!decorate) return;
        play.DecorateTheDonut(careful);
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

    /// <summary>The fryer's button pressed when it comes, and again <paramref name="seconds"/> later (never, when null: the fryer stops by itself).</summary>
    public static void Fry(this Playthrough play, float? seconds)
    {
        play.Appears("FryButton", 2f);
        play.ChildTap("FryButton");
        if (seconds is not { } s) return;
        play.Seconds(s - ChildPace.PressFrames / 60f - 0.5f);
        play.ChildTap("FryButton");
    }

    /// <summary>
    /// The pink icing bottle taken and, at a child's pace, its nozzle circled round the donut's ring (careful) or
    /// wiggled over one small patch of it (careless) until the bottle is done.
    /// </summary>
    public static void IceTheDonut(this Playthrough play, bool careful = true)
    {
        play.Look();
        play.ChildPress("PinkBottle");
        var donut = play.Object(BakeryNames.PlateDonut).Transform.Position;
        // held upside down, the nozzle hangs about 1.3 below the finger
        var middle = donut + new Vector3(0f, 1.3f, 0f);
        if (!careful) middle += new Vector3(1.35f, 0f, 0f);
        float radius = careful ? 1.35f : 0.3f;
        for (int step = 0; play.Game.World.Find("PinkBottle") != null; step++)
        {
            Assert.True(step < 400, "the icing bottle is still not done after a long while over the donut");
            float a = step * 0.5f;
            play.ChildCarryToWorld(middle + new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * radius);
        }
        play.Release();
    }

    /// <summary>
    /// A candy bottle taken and held, at a child's pace, over the donut's ring for a few seconds (careful) or beside
    /// the donut (careless), let go, and a look at the sprinkles falling.
    /// </summary>
    public static void SprinkleTheDonut(this Playthrough play, bool careful = true)
    {
        var donut = play.Object(BakeryNames.PlateDonut).Transform.Position;
        play.ChildPress("Rack/CandyBottom2");
        // held upside down, the bottle's mouth is about a unit below the finger: over the top of the ring
        var over = careful
            ? new[] { (-1.2f, 3.0f), (-0.4f, 3.0f), (0.5f, 3.0f), (1.2f, 3.0f), (0f, 3.0f) }
            : new[] { (4.5f, 3.0f), (5.0f, 3.2f) };
        foreach (var (dx, dy) in over)
        {
            play.ChildCarryToWorld(donut + new Vector3(dx, dy, 0f));
            play.Seconds(0.6f);
        }
        play.Release();
        play.Seconds(1f);
    }

    /// <summary>The decoration at a child's pace: the icing, Next, the sprinkles, Next.</summary>
    public static void DecorateTheDonut(this Playthrough play, bool careful = true)
    {
        play.IceTheDonut(careful);
        play.Appears("NextButton", 1f);
        play.ChildTap("NextButton");
        play.Appears("NextButton", 3f);
        play.SprinkleTheDonut(careful);
        play.ChildTap("NextButton");
    }

    /// <summary>The served donut dragged to the customer's mouth at a child's pace; the customer's verdict, true for a good taste.</summary>
    public static bool FeedTheDonut(this Playthrough play)
    {
        play.Seconds(1f);
        var eater = Assert.Single(GameObject.FindGameObjectsWithTag("Charactor")).GetComponent<Game.Street.charactorEat>();
        int playedBefore = AudioOutput.Played.Count;
        play.ChildDrag(BakeryNames.PlateDonut, "mouth");
        play.Gone(BakeryNames.PlateDonut, 1f);
        play.Seconds(4f);
        var verdicts = AudioOutput.Played.Skip(playedBefore).Select(p => p.Clip)
            .Where(c => eater.clipsTasteBad.Concat(eater.clipsTasteGood).Any(v => v.Name == c))
            .Select(c => eater.clipsTasteGood.Any(v => v.Name == c)).ToList();
        return Assert.Single(verdicts);
    }
}
