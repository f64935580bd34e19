using System.Collections;
using Game.Core.Storage;
using Game.Core;
using Platform;

namespace Game.IQTest;

/// <summary>
/// Puts the stars of each puzzle record on its level button: gold for the stars earned, silver for the rest.
/// Button k stands for record k; a button without a record keeps the stars the scene gave it.
/// </summary>
public sealed class LevelSelectStar : Behaviour
{
    static readonly string[] StarNames = { "Star_01", "Star_02", "Star_03" };

    public GameObject[] LevelList = Array.Empty<GameObject>();
    public Sprite GoldSprite;
    public Sprite SilverSprite;

    protected override void Start()
    {
        if (GameData2.ListIQ == null) HelperXML2.LoadXMLData();
        StartCoroutine(Start_Init());
    }

    IEnumerator Start_Init()
    {
        while (GameData2.ListIQ == null || GameData2.ListIQ.Count == 0)
        {
            yield return new WaitForSeconds(0.1f);
            Log.Info("Start_Init等了一次");
        }
        var list = GameData2.ListIQ;
        for (int k = 0; k < LevelList.Length && k < list.Count; k++)
        {
            if (LevelList[k] == null) continue;
            int s = list[k].Star;
            for (int i = 0; i < StarNames.Length; i++)
            {
                var star = FindDescendant(LevelList[k].Transform, StarNames[i])?.GetComponent<Image>();
                // star i + 1 is gold when 1 <= s <= 3 and s reaches it
                if (star != null) star.Sprite = s >= i + 1 && s <= 3 ? GoldSprite : SilverSprite;
            }
        }
    }

    /// <summary>The first object of that name below the root, depth first, inactive ones included.</summary>
    internal static Transform FindDescendant(Transform root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.Name == name) return child;
            var found = FindDescendant(child, name);
            if (found != null) return found;
        }
        return null;
    }
}
