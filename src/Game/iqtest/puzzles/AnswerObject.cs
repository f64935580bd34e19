using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>A candidate on the answer board: a tap marks it as seen in the picture, a second tap unmarks it.</summary>
public sealed class AnswerObject : Behaviour
{
    /// <summary>The object was in the picture.</summary>
    public bool IsAnswer;
    /// <summary>Marked by the child.</summary>
    public bool Choosen;
    /// <summary>The mark, shown while chosen.</summary>
    public GameObject GoRight;
    readonly PointerDrag drag = new(UiPress.Ignored);

    protected override void Start() => ShowMark();

    protected override void Update()
    {
        if (drag.Step(this) != PointerDrag.Phase.Released) return;
        Choosen = !Choosen;
        ShowMark();
    }

    void ShowMark()
    {
        if (GoRight != null) GoRight.SetActive(Choosen);
    }
}
