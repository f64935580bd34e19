namespace Game.Shell.Promo;

/// <summary>The cross-promotion list as its resource file holds it: {"SpreadUIList":[{"Name","GlobalName","Packname","Sprite"}]}.</summary>
public sealed class SpreadUIData
{
    public List<SpreadUINode> SpreadUIList = new();
}

/// <summary>One promoted app: its Chinese and English names, its store package id and its icon's name under "Sprite/".</summary>
public sealed class SpreadUINode
{
    public string Name;
    public string GlobalName;
    public string Packname;
    public string Sprite;
}
