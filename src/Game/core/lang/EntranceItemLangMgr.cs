using Platform;

namespace Game.Core.Lang;

/// <summary>Shows the scene objects made for the current language and hides the others.</summary>
public sealed class EntranceItemLangMgr : Behaviour
{
    public GameObject[] CNItems = Array.Empty<GameObject>();
    public GameObject[] ENGItems = Array.Empty<GameObject>();

    protected override void Start()
    {
        bool cn = LanguageLocalization.IsChinese;
        foreach (var o in CNItems) if (o) o.SetActive(cn);
        foreach (var o in ENGItems) if (o) o.SetActive(!cn);
    }
}
