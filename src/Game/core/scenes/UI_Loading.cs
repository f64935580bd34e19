using System.Collections;
using Platform;

namespace Game.Core.Scenes;

/// <summary>
/// The short loading scene before a restaurant: 2.2 s of scaled time after the scene starts it loads
/// <see cref="nextScene"/>, once. The seeders of the scene post "UI_Loading_LoadFinish" while it starts; that arms the
/// same single load, so any number of seeders (or none) still leave exactly once. When the next scene does not open
/// (its kitchen is not built yet, or its file is broken) the child is taken back to the street rather than left
/// on a loading screen for good.
/// </summary>
public sealed class UI_Loading : Behaviour
{
    const float LoadDelay = 2.2f;

    public string nextScene = "";
    public string SendLoadMethodName = "AdmobInterstitial_Load";

    bool _loadArmed;

    // On wake, so the seeders' posts from their Start reach it whatever the start order.
    protected override void Awake() => NotificationCenter.DefaultCenter.AddObserver(this, CoreNotes.UI_Loading_LoadFinish);

    protected override void Start()
    {
        if (!string.IsNullOrEmpty(SendLoadMethodName)) NotificationCenter.DefaultCenter.PostNotification(this, SendLoadMethodName);
        ArmLoad();
    }

    public void UI_Loading_LoadFinish() => ArmLoad();

    public void SushiGround() { }

    void ArmLoad()
    {
        if (_loadArmed) return;
        _loadArmed = true;
        StartCoroutine(LoadAfterDelay());
    }

    IEnumerator LoadAfterDelay()
    {
        yield return new WaitForSeconds(LoadDelay);
        SceneLoads.LoadOrBackToStreet(this, nextScene);
    }
}
