using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>The flower board's background; its animation wakes the pieces of a stage when the stage is on the board.</summary>
public sealed class TwoCircleBG : Behaviour
{
    public GameObject[] Stages = Array.Empty<GameObject>();

    public void InitChild(int index)
    {
        if (index < 0 || index >= Stages.Length || Stages[index] == null) return;
        foreach (var piece in Stages[index].GetComponentsInChildren<TestA113OptionObject>(includeInactive: true)) piece.Enabled = true;
    }
}
