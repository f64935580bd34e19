/*
 * Gives the continue-offer tests their scenes, their view of the screen and their input. The
 * constructor registers four scenes that differ in which games the offer serves, and a test loads
 * one by name. The properties look their object up again at each use, so they follow a scene
 * reload and also find inactive panels. Calls made by the fake games gather in the static
 * ArcadeCalls.List, which has to be emptied before the steps a test wants to check.
 */
using Platform;

namespace Game.Tests.Host;

/// <summary>The arcade scenes of <see cref="ContinueScene"/> with a recording host, pressed where a child would press.</summary>
public abstract class ContinueOfferTest : HostTest
{
    protected ContinueOfferTest() : base(HostAssets.Quiet,
        ContinueScene.Make("Dodge", dodge: true),
        ContinueScene.Make("Shot", shot: true),
        ContinueScene.Make("Fruit", fruit: true),
        ContinueScene.Make("All", dodge: true, shot: true, fruit: true))
    {
        ArcadeCalls.List.Clear();
    }

    protected static GameObject Prompt => World.Current.FindIncludingInactive("Canvas/ContinueUI");
    protected static Transform Card => Prompt.Transform.GetChild(0);
    protected static Button WatchButton => Part<Button>("Canvas/ContinueUI/Card/WatchBtn");
    protected static Button RefuseButton => Part<Button>("Canvas/ContinueUI/Card/RefuseBtn");
    protected static GameObject Ornament => World.Current.FindIncludingInactive("Canvas/ContinueUI/Card/Ornament");
    protected static Text CountDown => Part<Text>("Canvas/CountDown");
    protected static GameObject LoadFailPanel => World.Current.FindIncludingInactive("Canvas/LoadFailUI");
    protected static Button LoadFailButton => Part<Button>("Canvas/LoadFailUI/LoadFailBtn");
    protected static FakeDodgeGameUI Dodge => Part<FakeDodgeGameUI>("Canvas");
    protected static FakeShotGameManager Shot => Part<FakeShotGameManager>("Managers");
    protected static FakeHarvestingFruitManager Fruit => Part<FakeHarvestingFruitManager>("Managers");
    protected static FakeHarvestingFruitUI FruitUI => Part<FakeHarvestingFruitUI>("Canvas");

    static T Part<T>(string path) where T : class => World.Current.FindIncludingInactive(path).GetComponent<T>();

    protected void Seconds(float s) => Game.Seconds(s);

    /// <summary>
    /// Press and release each get a frame of their own, so a tap moves the game on by two frames.
    /// </summary>
    protected void Tap(Button b)
    {
        Game.Pointer.Down(b.RectTransform.ScreenRect.Center); Frames(1);
        Game.Pointer.Up(); Frames(1);
    }

    /// <summary>The dodge game's player dies on level template <paramref name="index"/>; the prompt has come in.</summary>
    protected void DodgeDiesAndThePromptComesIn(int index = 5)
    {
        // The 1.1 seconds cover the card's entrance and then the buttons' fade. The list is
        // emptied last, so that the failure's own entry does not show up in what a test checks
        // afterwards.
        Load("Dodge");
        Dodge.Offer.PromptIndex = index;
        Dodge.SetAgainUI();
        Seconds(1.1f);
        ArcadeCalls.List.Clear();
    }

    /// <summary>
    /// The answer only counts once a video has been asked for, hence the tap first.
    /// </summary>
    protected void WatchAndAnswer(string answer)
    {
        Tap(WatchButton);
        Host.Answer(answer);
        Frames(1);
    }

    protected IEnumerable<string> Calls(string prefix) => ArcadeCalls.List.Where(c => c.StartsWith(prefix, StringComparison.Ordinal));
}
