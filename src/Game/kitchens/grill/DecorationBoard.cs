using System.Collections;
using Game.Core.Scenes;
using Game.Core;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>
/// The steak's three-step board (a side, a sauce, a topping). Its finish halves the stars into the third piece's
/// score, halves to even, and leaves for the steak dinner. The half is bounded by a full heart's five points: with
/// the egg or the butter on top three steps count, and their fifteen stars would give 8, which lifts the steak's sum
/// past the counter's top band, so that the best steak would pay its least.
/// </summary>
public class DecorationBoard : DecorationBoardBase
{
    static readonly string[] Triggers = { "BoardStep2", "BoardStep3" };

    protected override string[] StepTriggers => Triggers;

    protected override void Start()
    {
        base.Start();
        GameData2.PieceNumber = 3;
        GameData2.Piece3Score = 0;
    }

    protected override IEnumerator Finish()
    {
        Trigger("BoardExit");
        yield return new WaitForSeconds(0.8f);
        CloseTheDish();
        GameData2.Piece3Score = Score(GameData2.Piece3Score);
        RedrawHeart();
        yield return new WaitForSeconds(2.5f);
        SceneLoads.Load(this, SceneNames.StreakEat);
    }

    /// <summary>The most the third piece scores: a full heart.</summary>
    public const int MaxScore = 5;

    /// <summary>The third piece's score from the stars summed over the steps, at most <see cref="MaxScore"/>.</summary>
    public static int Score(int stars) => Math.Min(MaxScore, RoundHalfEven(stars * 0.5f));
}
