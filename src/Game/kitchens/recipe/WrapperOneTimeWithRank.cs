using Game.Core;

namespace Game.Kitchens.Recipe;

/// <summary>The one-filling wrapper on GameData: it keeps the filling's distance and place for its piece and scores nothing.</summary>
public sealed class WrapperOneTimeWithRank : RankedWrapper
{
    public WrapperOneTimeWithRank() => UseOneFillingDefaults();

    protected override RecipeRound Round => RecipeRound.OfGameData;

    protected override void Finished(float d)
    {
        var at = ingrediant1.Transform.LocalPosition;
        if (PieceIndex == 1)
        {
            GameData.Piece1Distance = d;
            GameData.Piece1Pos1 = GameData.Piece1Pos2 = at;
        }
        else if (PieceIndex == 2)
        {
            GameData.Piece2Distance = d;
            GameData.Piece2Pos1 = GameData.Piece2Pos2 = at;
        }
    }
}
