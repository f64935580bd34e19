using Platform;

namespace Game.Core.Storage;

/// <summary>
/// A loading scene's seeder: when the scene starts it creates its table of Game.db if missing, inserts the fixed
/// rows that are absent and posts "UI_Loading_LoadFinish". When Game.db cannot be used nothing is posted; the
/// loading scene moves on by its own timer.
/// </summary>
public abstract class DataBaseSeeder : Behaviour
{
    /// <summary>The table to seed; none for a kitchen that needs no table.</summary>
    protected abstract string Table { get; }

    protected override void Start()
    {
        if (Table != null && !GameDb.Seed(Table)) return;
        NotificationCenter.DefaultCenter.PostNotification(this, CoreNotes.UI_Loading_LoadFinish);
    }
}
