using System.Collections;
using System.Numerics;
using Game.Core.Audio;
using Game.Core.Scenes;
using Game.Core;
using Platform;

namespace Game.Kitchens.Bakery;

/// <summary>
/// The dough scene's stage manager: one tool at a time on the table, in the order of <see cref="Donut1Objects"/>
/// (element 0 is never made: the first stage load makes element 1). Each tool, when its work is done, posts
/// "Donut1Manager_LoadStage"; after the last one the manager sparkles and, 2 s later, the shaping and frying scene
/// loads. The dough scene writes no score.
/// </summary>
public class Donut1Manager : Behaviour
{
    public GameObject[] Donut1Objects = Array.Empty<GameObject>();
    public GameObject CelebrateParticle;
    public AudioClip ClipSpark;

    public int CurrentStage;

    protected override void Start()
    {
        NotificationCenter.DefaultCenter.AddObserver(this, BakeryNames.Donut1ManagerLoadStage);
        LoadStage();
    }

    void Donut1Manager_LoadStage() => LoadStage();

    void LoadStage()
    {
        CurrentStage++;
        if (CurrentStage < Donut1Objects.Length)
        {
            var template = Donut1Objects[CurrentStage];
            if (template == null)
            {
                Log.Error($"Donut1Manager on {Transform.Path}: tool {CurrentStage} is not set; the dough cannot go on");
                return;
            }
            // Tools pick by their own name, so the copy keeps the template's.
            var tool = Instantiate(template, template.Transform.Position, template.Transform.Rotation);
            tool.Name = template.Name;
            return;
        }
        StartCoroutine(Celebrate());
    }

    IEnumerator Celebrate()
    {
        if (CelebrateParticle != null) Instantiate(CelebrateParticle, Transform.Position, Quaternion.Identity);
        SoundManager.instance.PlayChannel2(ClipSpark);
        yield return new WaitForSeconds(2f);
        SceneLoads.Load(this, SceneNames.Donut2);
    }
}
