using System.Collections;
using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>
/// The shopping list: two seconds in, the mother comes and says what to buy; her animation brings the shelf board
/// with the goods, and the child drags what was on the list into the basket. The fourth good in the basket solves
/// the puzzle. The answer item hides every good that is not on the list.
/// </summary>
public sealed class TestA12GameManager : PuzzleManager
{
    public const string Stage2Trigger = "Stage2";
    public const int GoodsOnTheList = 4;

    /// <summary>The shelf board, whose trigger "Stage2" brings the goods in.</summary>
    public GameObject StageBoard;
    /// <summary>The mother, inactive until she comes.</summary>
    public GameObject Charactor;
    /// <summary>Goods in the basket.</summary>
    public int Count;

    protected override void Start()
    {
        NotificationCenter.DefaultCenter.AddObserver(this, IQNotes.TestA12GameManager_Count);
        NotificationCenter.DefaultCenter.AddObserver(this, IQNotes.TestA12GameManager_Stage2);
        StartCoroutine(MotherComes());
    }

    IEnumerator MotherComes()
    {
        yield return new WaitForSeconds(2f);
        if (Charactor != null) Charactor.SetActive(true);
    }

    public void TestA12GameManager_Stage2() => UiSet.Trigger(StageBoard, Stage2Trigger, Name);

    public void TestA12GameManager_Count()
    {
        Count++;
        if (Count > GoodsOnTheList - 1) Win();
    }

    protected override void ShowTheAnswer()
    {
        foreach (var go in GameObject.FindGameObjectsWithTag(TestA12Item.GoodTag))
        {
            var good = go.GetComponent<TestA12Item>();
            if (good != null && !good.IsAnswer) UiSet.Sprite(go, false);
        }
    }
}
