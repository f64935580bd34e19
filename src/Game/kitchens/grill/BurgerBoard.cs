using System.Collections;
using Game.Core;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>
/// The burger's four-step board, stacked as a burger is: the patty, then cheese or lettuce, then the sauce bottle,
/// then tomato or pickles. The burger is served as two halves and the counter judges each half by its own piece:
/// the first half by how well the burger matches the order (1 plus the matching steps), the second by the stars
/// (a third of them, halves to even). Nothing else scores the burger, so the third piece is left at nothing and
/// the two pieces together reach the counter's top band of ten.
/// </summary>
public class BurgerBoard : DecorationBoardBase
{
    static readonly string[] Triggers = { "BoardStep2", "BoardStep3", "BoardStep4" };

    /// <summary>The layers each order asks for, steps 1 to 4; the sauce (step 3) is always the bottle's 2.</summary>
    static readonly int[][] Expected = { null, new[] { 1, 1, 2, 1 }, new[] { 2, 2, 2, 2 } };

    protected override string[] StepTriggers => Triggers;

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
        yield return new WaitForSeconds(2f);
        GameData2.Piece1Score = MatchScore(GameData2.CurrentOrderID,
            GameData2.Step1Choice, GameData2.Step2Choice, GameData2.Step3Choice, GameData2.Step4Choice);
        GameData2.Piece3Score = 0;
        GameData2.PieceNumber = 1;
        RedrawHeart();
        yield return new WaitForSeconds(3f);
        SceneManager.LoadScene(BurgerNotes.EatBurger);
    }

    /// <summary>1 plus the layers that match the burger order's; 0 for an order the burger does not know.</summary>
    public static int MatchScore(int order, params int[] choices) => MatchScore(Expected, order, choices);
}
