using System.Globalization;
using Platform;

namespace Game.Core.Hud;

/// <summary>
/// The floating "+n" the kitchens create where a piece was scored: one push upward on its body, and gone after 2 s.
/// </summary>
public class AddScore2 : Behaviour
{
    public TextMesh text1;

    public void SetScore(int score)
    {
        Destroy(GameObject, 2f);
        ScorePopup.Push(this);
        text1.Text = "+" + score.ToString(CultureInfo.InvariantCulture);
    }
}
