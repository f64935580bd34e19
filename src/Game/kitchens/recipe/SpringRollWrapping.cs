using Game.Core;
using Platform;

namespace Game.Kitchens.Recipe;

/// <summary>Lays the served spring roll's two fillings where the child placed them on the first sheet.</summary>
public class SpringRollWrapping : Behaviour
{
    public GameObject Ingrediant1OnWrapper;
    public GameObject Ingrediant2OnWrapper;

    protected override void Start()
    {
        if (Ingrediant1OnWrapper != null) Ingrediant1OnWrapper.Transform.LocalPosition = GameData.Piece1Pos1;
        if (Ingrediant2OnWrapper != null) Ingrediant2OnWrapper.Transform.LocalPosition = GameData.Piece1Pos2;
    }
}
