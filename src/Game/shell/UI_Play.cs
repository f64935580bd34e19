/*
 * Sounds the click clip first, then requests the Home scene; it does not set the time scale
 * itself.
 */
using Game.Core.Audio;
using Game.Core.Scenes;
using Platform;

namespace Game.Shell;

/// <summary>The play button: to the street.</summary>
public sealed class UI_Play : Behaviour
{
    public AudioClip clipClick;

    public void Play()
    {
        SoundManager.instance.PlaySingle(clipClick);
        SceneLoads.Load(this, SceneNames.Home);
    }
}
