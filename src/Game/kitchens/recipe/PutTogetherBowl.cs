using System.Numerics;
using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.Kitchens.Recipe;

/// <summary>
/// A tap bowl that gives out one rice roll at a time: the first tap brings <see cref="ingrediant1"/>, later ones
/// <see cref="ingrediant2"/>; while a roll is out, taps bring nothing until "PutTogetherBowl_ResetIsExist" frees it.
/// </summary>
public sealed class PutTogetherBowl : Behaviour
{
    public GameObject ingrediant1;
    public GameObject ingrediant2;
    public AudioClip clipTouch;

    int index = 1;
    bool isExist;
    Vector3 TipPos;

    protected override void Start()
    {
        var p = Transform.Position;
        TipPos = new Vector3(p.X, p.Y, -8f);
        ShowTips();
        NotificationCenter.DefaultCenter.AddObserver(this, RecipeNotes.PutTogetherBowl_ResetIsExist);
    }

    void ShowTips()
    {
        if (GameData.IsTips) NotificationCenter.DefaultCenter.PostNotification(this, CoreNotes.ClickTips_ShowTips, TipPos);
    }

    protected override void Update()
    {
        if (PointerService.PressedName(UiPress.Counts) != Name) return;
        if (!isExist)
        {
            SoundManager.instance.PlaySingle(clipTouch);
            Give(index == 1 ? ingrediant1 : ingrediant2);
            if (index == 1) index = 2;
        }
        isExist = true;
    }

    void Give(GameObject template)
    {
        if (template == null)
        {
            Log.Error($"{Name} has no rice roll template to give out");
            return;
        }
        var copy = Instantiate(template, template.Transform.Position, template.Transform.Rotation);
        copy.Name = template.Name;
    }

    void PutTogetherBowl_ResetIsExist()
    {
        ShowTips();
        isExist = false;
    }
}
