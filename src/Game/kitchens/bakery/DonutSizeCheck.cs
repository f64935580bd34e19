using Game.Core.Motion;
using Game.Core.Scenes;
using Platform;

namespace Game.Kitchens.Bakery;

/// <summary>
/// Sizes the kept donut for the scene that shows it: at the counter it is at half size and can be dragged to the
/// customer. The full-size branch answers to a scene name no scene bears; in every other scene (the decoration scene
/// among them) the donut is left as the scene made it.
/// </summary>
public class DonutSizeCheck : Behaviour
{
    public string PlateDonutName = BakeryNames.PlateDonut;

    GameObject PlateDonut;

    protected override void Start()
    {
        PlateDonut = GameObject.Find(PlateDonutName);
        if (PlateDonut == null)
        {
            Log.Warning($"DonutSizeCheck: there is no '{PlateDonutName}' to size in {SceneManager.GetActiveScene().Name}");
            return;
        }
        var drag = PlateDonut.GetComponent<MovingObject3>();
        switch (SceneManager.GetActiveScene().Name)
        {
            case BakeryNames.SizeCheckDecorationName:
                PlateDonut.Transform.LocalScale = System.Numerics.Vector3.One;
                if (drag != null) drag.Enabled = false;
                break;
            case SceneNames.DonutRestaurant:
                PlateDonut.Transform.LocalScale = new System.Numerics.Vector3(0.5f);
                if (drag != null) drag.Enabled = true;
                break;
        }
    }
}
