namespace Game.Core;

/// <summary>One puzzle of the IQ level list, as an Item of Xml.xml.</summary>
public sealed class GameInfoModel
{
    public int Id { get; set; }
    public int Star { get; set; }
    public float Time { get; set; }
    public string TestType { get; set; } = "";
    public string Question { get; set; } = "";
    public string SceneName { get; set; } = "";
}
