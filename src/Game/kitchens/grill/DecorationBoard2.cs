using System.Collections;
using Game.Core.Scenes;
using Game.Core;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>
/// The sandwich's four-step board. Its finish turns the stars of the layers the order asks for into the second
/// piece's score (a third of them, halves to even), then scores the third piece by how many layers match the order, redrawing each heart, and
/// leaves for the sandwich counter.
/// </summary>
public class DecorationBoard2 : DecorationBoardBase
{
    static readonly string[] Triggers = { "BoardStep2", "BoardStep3", "BoardStep4" };

    /// <summary>The layers each order asks for, steps 1 to 4.</summary>
    static readonly int[][] Expected = { null, new[] { 1, 2, 1, 1 }, new[] { 2, 1, 2, 2 } };

    protected override string[] StepTriggers => Triggers;

    /// <summary>The layers each order asks for (entry n is order n), steps 1 to 4.</summary>
    protected virtual int[][] Orders => Expected;

    /// <summary>The counter the finished dish is served at.</summary>
    protected virtual string EatingScene => SceneNames.EatSandwich;

    protected override void Start()
    {
        base.Start();
        GameData2.Piece2Score = 0;
    }

    protected override IEnumerator Finish()
    {
        Trigger("BoardExit2");
        yield return new WaitForSeconds(0.8f);
        CloseTheDish();
        GameData2.Piece2Score = RoundHalfEven(GameData2.Piece2Score / 3f);
        GameData2.PieceNumber = 2;
        RedrawHeart();
        yield return new WaitForSeconds(3.5f);
        ScoreTheMatch(MatchScore(Orders, GameData2.CurrentOrderID,
            new[] { GameData2.Step1Choice, GameData2.Step2Choice, GameData2.Step3Choice, GameData2.Step4Choice }));
        RedrawHeart();
        yield return new WaitForSeconds(4f);
        SceneLoads.Load(this, EatingScene);
    }

    /// <summary>Where the match score goes: the sandwich's third piece.</summary>
    protected virtual void ScoreTheMatch(int score)
    {
        GameData2.Piece3Score = score;
        GameData2.PieceNumber = 3;
    }

    /// <summary>
    /// Whether the current order asks for this choice at this step; an order the board does not know asks for
    /// anything, so its layers keep their stars.
    /// </summary>
    public bool Asks(int step, int choice)
    {
        var orders = Orders;
        int order = GameData2.CurrentOrderID;
        if (order < 1 || order >= orders.Length || orders[order] == null || step < 1 || step > orders[order].Length) return true;
        return orders[order][step - 1] == choice;
    }

    /// <summary>1 plus the layers that match the order's; 0 for an order the sandwich does not know.</summary>
    public static int MatchScore(int order, params int[] choices) => MatchScore(Expected, order, choices);
}
