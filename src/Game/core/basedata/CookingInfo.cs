namespace Game.Core.BaseData;

/// <summary>
/// One dish of a recipe kitchen, as a row of tb_baozi, tb_jiaozi or tb_springroll. Each step is a "|"-separated
/// list of the templates the stage manager creates for it; an empty step, or one containing "done", ends the recipe.
/// </summary>
public sealed class CookingInfo
{
    public int OrderID { get; set; }
    public string OrderName { get; set; } = "";
    public string Step1 { get; set; } = "";
    public string Step2 { get; set; } = "";
    public string Step3 { get; set; } = "";
    public string Step4 { get; set; } = "";
    public string Step5 { get; set; } = "";
    public string Material { get; set; } = "";
    public bool IsLock { get; set; }
    public int Stars { get; set; }
    public string FinalSprite { get; set; } = "";

    /// <summary>The text of a step, 1 to 5; any other stage has none.</summary>
    public string StepText(int stage) => stage switch
    {
        1 => Step1,
        2 => Step2,
        3 => Step3,
        4 => Step4,
        5 => Step5,
        _ => "",
    };
}
