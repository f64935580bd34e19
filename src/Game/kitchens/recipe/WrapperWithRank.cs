using Game.Core;
using Platform;

namespace Game.Kitchens.Recipe;

/// <summary>
/// The spring-roll sheet: two fillings from two bowls in turn, on GameData. The second filling counts only after the
/// first is placed (the fill index reaches 4 only through 3); the mean of the two distances and both places are kept
/// for the piece, and nothing is scored.
/// </summary>
public class WrapperWithRank : RankedWrapper
{
    public string strIngrediant2OnScoop;
    public GameObject ingrediant2;

    GameObject ingrediant2OnScoop;
    protected float distance1;

    protected override RecipeRound Round => RecipeRound.OfGameData;

    protected override void Start()
    {
        base.Start();
        ingrediant2OnScoop = Named(strIngrediant2OnScoop, nameof(strIngrediant2OnScoop));
    }

    protected override GameObject TargetOf(int fillIndex) => fillIndex switch { 2 => ingrediant1, 4 => ingrediant2, _ => null };

    protected override GameObject ScoopFillingOf(int fillIndex) => fillIndex == 4 ? ingrediant2OnScoop : ingrediant1OnScoop;

    protected override bool IsLast(int fillIndex) => fillIndex == 4;

    protected override float DepthOf(int fillIndex) => fillIndex == 4 ? -0.7f : -0.6f;

    protected override void Placed(int fillIndex, float d)
    {
        if (fillIndex == 2) distance1 = d;
    }

    protected override void Finished(float d)
    {
        float mean = (distance1 + d) / 2f;
        var first = ingrediant1.Transform.LocalPosition;
        var second = ingrediant2.Transform.LocalPosition;
        if (PieceIndex == 1)
        {
            GameData.Piece1Distance = mean;
            GameData.Piece1Pos1 = first;
            GameData.Piece1Pos2 = second;
        }
        else if (PieceIndex == 2)
        {
            GameData.Piece2Distance = mean;
            GameData.Piece2Pos1 = first;
            GameData.Piece2Pos2 = second;
        }
    }
}
