namespace Game.Core.BaseData;

/// <summary>
/// One hot-pot dish, as a row of tb_hotpot. The stored spicy flag is kept as it is: the pots and the order bubble
/// read yes as the left pot and the first flavour sprite.
/// </summary>
public sealed class HotPotInfo
{
    public int OrderID { get; set; }
    public string OrderName { get; set; } = "";
    public string KeyWord { get; set; } = "";
    public string FoodOnPlate { get; set; } = "";
    public string FoodEatable { get; set; } = "";
    public string MaterialSheng { get; set; } = "";
    public string MaterialShu { get; set; } = "";
    public bool IsSpicy { get; set; }
    public int Stars { get; set; }
}
