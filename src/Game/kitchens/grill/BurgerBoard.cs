using Game.Core.Scenes;
using Game.Core;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>
/// The burger's four-step board, stacked as a burger is: the patty, then cheese or lettuce, then the sauce bottle,
/// then tomato or pickles. The burger is served as two halves and the counter judges each half by its own piece:
/// the first half by how well the burger matches the order (1 plus the matching steps), the second by the stars
/// (a third of them, halves to even). Nothing else scores the burger, so the third piece is left at nothing and
/// the two pieces together reach the counter's top band of ten; the HUD's third heart, never earned, is not shown.
/// </summary>
public class BurgerBoard : DecorationBoard2
{
    /// <summary>The layers each order asks for, steps 1 to 4; the sauce (step 3) is always the bottle's 2.</summary>
    static readonly int[][] Expected = { null, new[] { 1, 1, 2, 1 }, new[] { 2, 2, 2, 2 } };

    /// <summary>The HUD's third heart, hidden as the board opens.</summary>
    public GameObject ThirdHeart;

    protected override int[][] Orders => Expected;

    protected override void Start()
    {
        base.Start();
        ThirdHeart?.SetActive(false);
    }

    protected override string EatingScene => SceneNames.EatBurger;

    protected override void ScoreTheMatch(int score)
    {
        GameData2.Piece1Score = score;
        GameData2.Piece3Score = 0;
        GameData2.PieceNumber = 1;
    }
}
