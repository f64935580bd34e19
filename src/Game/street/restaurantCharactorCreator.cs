using Platform;

namespace Game.Street;

/// <summary>Asks the scene's waiting animal for a table; that is all it does.</summary>
public class restaurantCharactorCreator : Behaviour
{
    public GameObject currentAnimal;

    protected override void Awake()
    {
        var animator = currentAnimal != null ? currentAnimal.GetComponent<Animator>() : null;
        animator?.SetTrigger("WantaTable");
    }
}
