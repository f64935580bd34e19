using Platform;

namespace Game.Tests.RecipeKitchens;

/// <summary>Stands in for the HUD's score popup in the fixture's "AddScore2": writes down each score it is given and where it stood.</summary>
public class ScoreProbe : Behaviour
{
    public static readonly List<(int Score, System.Numerics.Vector3 At)> Scores = new();

    public void SetScore(int score) => Scores.Add((score, Transform.Position));
}
