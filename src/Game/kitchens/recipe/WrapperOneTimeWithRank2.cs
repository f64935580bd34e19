using System.Numerics;
using Game.Core;
using Platform;

namespace Game.Kitchens.Recipe;

/// <summary>
/// The bun and dumpling wrapper: one filling from one bowl, on GameData2; the filling scores 0 to 3 points by how
/// close it landed, shown in a popup and added to the round's score and to this piece's score.
/// </summary>
public sealed class WrapperOneTimeWithRank2 : RankedWrapper
{
    public WrapperOneTimeWithRank2() => UseOneFillingDefaults();

    protected override RecipeRound Round => RecipeRound.OfGameData2;

    protected override void Finished(float d)
    {
        int s = GameData2.CalculateScoreByDistance(d, PieceIndex);
        var popup = Resources.Load<GameObject>("AddScore2");
        if (popup != null)
        {
            var p = Transform.Position;
            Instantiate(popup, new Vector3(p.X, p.Y, -9f), Quaternion.Identity).SendMessage("SetScore", s);
        }
        else Log.Error($"{Name}: there is no score popup template 'AddScore2'; the {s} points are kept all the same");
        GameData2.Score += s;
        if (PieceIndex == 1) GameData2.Piece1Score += s;
        else if (PieceIndex == 2) GameData2.Piece2Score += s;
    }
}
