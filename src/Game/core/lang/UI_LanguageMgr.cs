using Game.Core.Scenes;
using Platform;

namespace Game.Core.Lang;

/// <summary>
/// The language panel: shows its pictures from the current language's folder, marks the current language's toggle,
/// and switches the language from the toggles, reloading the active scene so every object reads it again.
/// </summary>
public sealed class UI_LanguageMgr : Behaviour
{
    [SerializeField] Image[] _imgs;
    [SerializeField] Toggle _togCN;
    [SerializeField] Toggle _togENG;

    protected override void Start()
    {
        foreach (var img in _imgs ?? Array.Empty<Image>())
        {
            if (!IsAlive(img)) continue;
            img.Sprite = LanguageLocalization.GetImg(img.Name);
            if (img.Sprite == null)
            {
                // A picture without its sprite shows nothing rather than a blank box.
                Log.Warning($"{Name}: no picture {img.Name} for the current language");
                img.Enabled = false;
                continue;
            }
            img.SetNativeSize();
        }
        var current = LanguageLocalization.IsChinese ? _togCN : _togENG;
        if (IsAlive(current)) current.IsOn = true;
    }

    /// <summary>Bound to the Chinese toggle.</summary>
    public void SetChinese()
    {
        if (LanguageLocalization.IsChinese) return;
        LanguageLocalization.SetLanguage("Chinese", false);
        SceneLoads.Load(this, SceneManager.GetActiveScene().Name);
    }

    /// <summary>Bound to the English toggle.</summary>
    public void SetEnglish()
    {
        if (!LanguageLocalization.IsChinese) return;
        LanguageLocalization.SetLanguage("English", true);
        SceneLoads.Load(this, SceneManager.GetActiveScene().Name);
    }
}
