using Game.Core.Scenes;
using Game.Core;
using Platform;

namespace Game.IQTest;

/// <summary>
/// One button of the level list: shows itself cleared, current or locked against the stored puzzle number when the
/// scene starts (and does not follow later changes). Whatever its number, pressing it opens the current puzzle.
/// </summary>
public sealed class UIP_Level : Behaviour
{
    const float OpenDelay = 1.5f;

    public GameObject GoUnlocked;
    public GameObject GoLocked;
    public GameObject Cleared;
    public int MyIndex;

    /// <summary>The button is opening the current puzzle (its delayed load is under way).</summary>
    public bool Opening { get; private set; }

    protected override void Start()
    {
        int n = GameData2.GetIQIndex();
        UiSet.Active(GoUnlocked, MyIndex == n);
        UiSet.Active(GoLocked, MyIndex > n);
        UiSet.Active(Cleared, MyIndex < n);
    }

    /// <summary>Opens the current puzzle, through its question first; past the end of the list nothing opens.</summary>
    public void GoToNext()
    {
        IQProgress.EnsureList();
        var record = IQProgress.CurrentRecord();
        if (record == null)
        {
            IQProgress.LogPastTheList(nameof(UIP_Level));
            return;
        }
        Opening = true;
        IQUiKit.LoadLevel(this, GameData2.ReedQuestion ? SceneNames.TestAReadQuestion : record.SceneName, OpenDelay);
    }
}
