using Platform;

namespace Game.Shell.Promo;

/// <summary>The event-logging object of the whole run: the first one stays across loads, any later copy goes.</summary>
public sealed class UI_Umeng : Behaviour
{
    public string umengId;
    public string channelName;

    bool _copy;

    protected override void Awake()
    {
        // a later copy goes before it starts, so the run logs once
        _copy = FindObjectsOfType<UI_Umeng>().Any(other => other != this);
        if (_copy) Destroy(GameObject);
        else DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        if (!_copy) Log.Info("UI_Umeng");
    }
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
