using Game.Core;
using Platform;

namespace Game.Street;

/// <summary>
/// Gives the served pieces plain names, so that the names the feeding drags post are the ones the customer and the
/// verdict look for. The spring-roll restaurant serves the spring-roll pair, every other one the bun pair.
/// </summary>
public class FoodCreator : Behaviour
{
    public GameObject SpringRoll1;
    public GameObject SpringRoll2;
    public GameObject BaoZi1;
    public GameObject BaoZi2;

    protected override void Start()
    {
        bool springRoll = GameData.RestaurantIndex == 0;
        var (first, second) = springRoll ? (SpringRoll1, SpringRoll2) : (BaoZi1, BaoZi2);
        // The spring-roll index outlives its round, so a bun scene (which holds only the bun pair) can be told to
        // serve spring rolls: the pair the scene does hold is served instead.
        if (first == null && second == null)
        {
            var (other1, other2) = springRoll ? (BaoZi1, BaoZi2) : (SpringRoll1, SpringRoll2);
            if (other1 == null && other2 == null)
            {
                Log.Error($"FoodCreator on {Transform.Path}: no served pieces are set");
                return;
            }
            (first, second) = (other1, other2);
        }
        PlainName(first);
        PlainName(second);
    }

    static void PlainName(GameObject piece)
    {
        if (piece != null) piece.Name = piece.Name.Replace("(Clone)", "");
    }
}
