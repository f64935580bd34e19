using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.Kitchens.Recipe;

/// <summary>
/// The sushi-style scoop that fills a <see cref="ContainerWithRank"/>: it fills once for each of the sheet's two
/// fillings, on the fill index of GameData it shares with the sheet (1 and 3 mean an empty scoop).
/// </summary>
public sealed class Scoop : SushiScoop
{
    public AudioClip clipBrush;

    protected override void EnterBowl()
    {
        if (GameData.FillIndex != 1 && GameData.FillIndex != 3) return;
        SoundManager.instance.PlaySingle(clipBrush);
        Show("ingrediantOnScoop", true);
        GameData.FillIndex++;
    }

    protected override Behaviour SheetOf(GameObject sheet) => sheet.GetComponent<ContainerWithRank>();
}
