using Game.Arcade.Ads;
using Platform;

namespace Game.Tests.Host;

/// <summary>What the fake arcade games were asked to do, in order, as "Class.Method(args)".</summary>
public static class ArcadeCalls
{
    public static readonly List<string> List = new();
    /// <summary>
    /// Calls without arguments are recorded without parentheses, and bools print as True or False,
    /// so expected strings must match that form.
    /// </summary>
    public static void Add(string call) => List.Add(call);
}

/// <summary>
/// The continue-offer counter of one game's attempt: a failure adds 1 while the offer is on, else 2; at 1 the game
/// opens the prompt and waits, past 1 it shows its retry panel.
/// </summary>
public class ContinueCounter
{
    public bool _watchVideoContinue = true;
    public int _watchvideocontinue;
    public int PromptIndex;

    /// <summary>
    /// With the offer on, the first failure takes the count from 0 to 1 and opens the prompt; the
    /// second makes it 2 and records the retry panel. With the offer switched off first, 0 goes
    /// straight to 2 and the prompt is skipped. The bool and the int differ only in letter case,
    /// and the count is not reset here.
    /// </summary>
    public void Failure(string game)
    {
        _watchvideocontinue += _watchVideoContinue ? 1 : 2;
        if (_watchvideocontinue == 1) WatchVideoContinue.Instance.SetContinueUI(PromptIndex);
        else ArcadeCalls.Add(game + " retry panel");
    }
}

public class FakeDodgeGameUI : Behaviour, IDodgeGameUI
{
    public readonly ContinueCounter Offer = new();

    public void SetStart(bool isStart) => ArcadeCalls.Add($"DodgeGameUI.SetStart({isStart})");
    public void SetHp() => ArcadeCalls.Add("DodgeGameUI.SetHp");
    /// <summary>
    /// The call is recorded before the failure is counted, so "dodge retry panel" follows it in the
    /// list.
    /// </summary>
    public void SetAgainUI() { ArcadeCalls.Add("DodgeGameUI.SetAgainUI"); Offer.Failure("dodge"); }
    public void SwitchOffVideoContinue() { ArcadeCalls.Add("DodgeGameUI.SwitchOffVideoContinue"); Offer._watchVideoContinue = false; }
}

public class FakeDodgeManager : Behaviour, IDodgeManager
{
    public void CreateLevels(int index) => ArcadeCalls.Add($"DodgeManager.CreateLevels({index})");
    public void SetPlayerContinue() => ArcadeCalls.Add("DodgeManager.SetPlayerContinue");
}

public class FakeNormalProgress : Behaviour, INormalProgress
{
    public void SetProgress() => ArcadeCalls.Add("NormalProgress.SetProgress");
}

public class FakeShotGameManager : Behaviour, IShotGameManager
{
    public readonly ContinueCounter Offer = new();

    /// <summary>
    /// Counts a failure whether isShow is true or false.
    /// </summary>
    public void SetAgainBtn(bool isShow) { ArcadeCalls.Add($"ShotGameManager.SetAgainBtn({isShow})"); Offer.Failure("basketball"); }
    public void SwitchOffVideoContinue() { ArcadeCalls.Add("ShotGameManager.SwitchOffVideoContinue"); Offer._watchVideoContinue = false; }
}

public class FakeHarvestingFruitManager : Behaviour, IHarvestingFruitManager
{
    public void SetTime(bool isRun) => ArcadeCalls.Add($"HarvestingFruitManager.SetTime({isRun})");
    public void WatchVideoAddArrow() => ArcadeCalls.Add("HarvestingFruitManager.WatchVideoAddArrow");
    public void SetTime() => ArcadeCalls.Add("HarvestingFruitManager.SetTime");

    public void SetAgainUI()
    {
        ArcadeCalls.Add("HarvestingFruitManager.SetAgainUI");
        // The counter lives on the UI fake because that is where the offer is switched off. The
        // scene therefore needs an object named "Canvas" carrying FakeHarvestingFruitUI before
        // this is called.
        GameObject.Find("Canvas").GetComponent<FakeHarvestingFruitUI>().Offer.Failure("archery");
    }
}

public class FakeHarvestingFruitUI : Behaviour, IHarvestingFruitUI
{
    public readonly ContinueCounter Offer = new();

    public void SwitchOffVideoContinue() { ArcadeCalls.Add("HarvestingFruitUI.SwitchOffVideoContinue"); Offer._watchVideoContinue = false; }
}
