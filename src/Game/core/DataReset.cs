using Platform;

namespace Game.Core;

/// <summary>
/// The round reset. It belongs in the street "Home": the bun and dumpling kitchens count their steps from the stage
/// it sets, and it resets the customer's animal, so it must run before the walker entering a shop stores it.
/// A dish kept across scene loads for its counter (<see cref="KeptDishes"/>) and left there uneaten goes too, so it
/// does not float over the street and the next round.
/// </summary>
public class DataReset : Behaviour
{
    public string[] KeptDishes = { "PlateDonut" };

    protected override void Awake()
    {
        foreach (var alien in GameObject.FindGameObjectsWithTag("Alien")) Destroy(alien);
        foreach (var name in KeptDishes)
            if (GameObject.Find(name) is { } kept) Destroy(kept);
    }

    protected override void Start()
    {
        GameData2.CurrentStageIndex = 1;
        GameData2.CurrentCharactorIndex = 1;
        GameData2.CurrentProgressIndex = 0;
        GameData2.FillIndex = 1;
        GameData2.FriedTimePass = 0;
        GameData2.SecondsPassed = 0;
        GameData2.Score = 0;
        GameData2.Piece1Score = 0;
        GameData2.Piece2Score = 0;
        GameData2.Piece3Score = 0;
        GameData2.Step1Choice = 1;
        GameData2.Step2Choice = 1;
        GameData2.Step3Choice = 1;
        GameData2.Step4Choice = 1;
    }
}
