using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>The steps a playthrough takes again and again on the street and in a recipe kitchen.</summary>
public static class KitchenSteps
{
    /// <summary>Waits for the street and for its drag, which the first visit's pan holds back.</summary>
    public static void ReachTheStreet(this Playthrough play, float maxSeconds = 6f)
    {
        play.WaitForScene("Home", maxSeconds);
        var drag = play.Object("Main Camera").GetComponent<Game.Street.HomeDrag>();
        play.WaitUntil(() => drag.Enabled, 5f, "the street's drag");
    }

    /// <summary>Waits for a tool or food of the step, lets it settle, drags it onto its place and waits for it to do its work and go.</summary>
    public static void PutOnto(this Playthrough play, string what, string onto, float comesWithin, float workTakes)
    {
        play.Appears(what, comesWithin);
        play.Frames(30);
        play.Drag(what, onto);
        play.Gone(what, workTakes);
    }

    /// <summary>
    /// Steps 1 to 3 of the pork and scallion orders, which the bun, the dumpling and the spring roll share: the
    /// scallion into its blender, salt and then soy sauce onto the pork, the pork into its blender.
    /// </summary>
    public static void PrepareThePorkAndScallion(this Playthrough play)
    {
        play.PutOnto("Scallion", "BlenderScallion", comesWithin: 3f, workTakes: 8f);
        play.PutOnto("SaltBottle", "PorkAddIngrediant", comesWithin: 6f, workTakes: 5f);
        play.PutOnto("SoySaurceBottle", "PorkAddIngrediant", comesWithin: 1f, workTakes: 5f);
        play.PutOnto("Pork", "BlenderPork", comesWithin: 6f, workTakes: 8f);
    }

    public static void Appears(this Playthrough play, string name, float seconds = 3f) =>
        play.WaitUntil(() => play.Game.World.Find(name) != null, seconds, $"'{name}' to appear");

    public static void Gone(this Playthrough play, string name, float seconds) =>
        play.WaitUntil(() => play.Game.World.Find(name) == null, seconds, $"'{name}' to be gone");

    /// <summary>Waits for the kitchen's next button to show and presses it.</summary>
    public static void PressNext(this Playthrough play)
    {
        play.WaitUntil(() => play.Game.Find("NextCanvas")?.GetComponent<Canvas>().Enabled == true, 5f, "the next button");
        play.Tap("NextButton");
    }
}
