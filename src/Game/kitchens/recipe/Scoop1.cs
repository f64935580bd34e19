using Game.Core;
using Platform;

namespace Game.Kitchens.Recipe;

/// <summary>
/// The sushi-style scoop that fills plain <see cref="Container"/> sheets and keeps its own count: odd states wait for
/// the bowl, even ones for a sheet; the second filling of a sheet starts its slide. States 1 to 4 are the first
/// sheet, 5 to 8 the second; the first sheet's slide ends at 4 and the second sheet's arrival moves on to 5.
/// </summary>
public sealed class Scoop1 : SushiScoop
{
    public int fillIndex = 1;

    protected override void Awake()
    {
        base.Awake();
        NotificationCenter.DefaultCenter.AddObserver(this, RecipeNotes.EnterContainers);
    }

    protected override void EnterBowl()
    {
        if (fillIndex is 1 or 3 or 5 or 7)
        {
            Show("ingrediantOnScoop", true);
            fillIndex++;
        }
    }

    void EnterContainers()
    {
        switch (fillIndex)
        {
            case 2: PutIn("ingrediantInSuShi1a"); fillIndex = 3; break;
            case 4: PutIn("ingrediantInSuShi1b"); Slide("1"); break;
            case 6: PutIn("ingrediantInSuShi2a"); fillIndex = 7; break;
            case 8: PutIn("ingrediantInSuShi2b"); Slide("2"); fillIndex = 9; break;
        }
    }

    void PutIn(string part)
    {
        Show("ingrediantOnScoop", false);
        Show(part, true);
    }

    protected override Behaviour SheetOf(GameObject sheet) => sheet.GetComponent<Container>();

    protected override void SecondBroughtIn() => fillIndex++;
}
