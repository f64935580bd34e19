using Platform;

namespace Game.Shell;

/// <summary>The event-logging object of the whole run: the first one stays across loads, any later copy goes.</summary>
public sealed class UI_Umeng : Behaviour
{
    public string umengId;
    public string channelName;

    protected override void Awake()
    {
        if (FindObjectsOfType<UI_Umeng>().Any(other => other != this))
        {
            Destroy(GameObject);
            return;
        }
        DontDestroyOnLoad(GameObject);
    }

    protected override void Start() => Log.Info("UI_Umeng");
}

/// <summary>Marks the end of a level for the event log, which keeps nothing on the desktop.</summary>
public sealed class UI_UmengEndLevel : Behaviour
{
    public string levelName;
}

/// <summary>Marks the start of a level for the event log, which keeps nothing on the desktop.</summary>
public sealed class UI_UmentStartLevel : Behaviour
{
    public string levelName;
}
