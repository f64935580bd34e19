using Platform;

namespace Game.Tests.Assets;

/// <summary>
/// Every notification name the game posts has an observer, and every observer answers the names it registers: a
/// mistyped name, in code or in a scene file, fails here instead of going unheard in play.
/// </summary>
public class NotificationNamesTests
{
    /// <summary>
    /// Names posted on purpose with nobody listening (yet): the posting side is built as the game asks, the
    /// answering side is a kitchen or screen still to come or one that answers another way. Keep it short and
    /// true: a name that gains an observer, or stops being posted, must leave the list.
    /// </summary>
    static readonly Dictionary<string, string> PostedWithoutObserver = new(StringComparer.Ordinal)
    {
        ["UI_Stars_UpdateStar"] = "the decoration boards tell a star display that the game never built; the stars show on the board itself",
        ["UI_Stars_HideCanvas"] = "the decoration boards tell the same star display to hide, every frame of a drag",
        ["AdmobInterstitial_Load"] = "the loading screens ask the phone builds' advert service, which the desktop game has not",
        ["SauseBrush_EnableSause"] = "the wrap's sauce dish posts it once brushed; the sauce brush has the handler but, as the game has it, never registers it",
    };

    /// <summary>
    /// Names an observer registers on purpose without a method of that name (the bus then skips it): keep it short
    /// and true, as the list above.
    /// </summary>
    static readonly Dictionary<string, string> ObservedWithoutMethod = new(StringComparer.Ordinal)
    {
        ["KaoYaReadyToHit_ReadyToHit"] = "the pancake roll registers it, but its readiness handler bears the recipe rolls' name; nothing posts it, and the roll counts taps from the start",
    };

    static readonly Lazy<NotificationNameScan> Scan = new(() =>
    {
        string assets = AssetsLocator.Find();
        return new NotificationNameScan(Path.Combine(assets, "..", "src", "Game"), assets);
    });

    [Fact]
    public void EveryNameIsATextAConstantOrAFieldTheFilesSet()
    {
        Assert.True(Scan.Value.Unresolved.Count == 0,
            "name these notifications with a constant of the subsystem's notes class:\n" + string.Join("\n", Scan.Value.Unresolved));
    }

    [Fact]
    public void EveryPostedNameHasAnObserverOrIsListedAsPostedWithoutOne()
    {
        var observed = Scan.Value.Observed.Select(u => u.Name).ToHashSet(StringComparer.Ordinal);
        var unheard = Scan.Value.Posted.Where(u => !observed.Contains(u.Name) && !PostedWithoutObserver.ContainsKey(u.Name))
            .Select(u => $"{u.Where}: '{u.Name}'").Distinct().ToList();
        Assert.True(unheard.Count == 0, "posted, but nothing observes:\n" + string.Join("\n", unheard));
    }

    [Fact]
    public void TheListOfNamesPostedWithoutAnObserverHoldsOnlySuch()
    {
        var posted = Scan.Value.Posted.Select(u => u.Name).ToHashSet(StringComparer.Ordinal);
        var observed = Scan.Value.Observed.Select(u => u.Name).ToHashSet(StringComparer.Ordinal);
        foreach (var name in PostedWithoutObserver.Keys)
        {
            Assert.True(posted.Contains(name), $"'{name}' is no longer posted: take it off the list");
            Assert.False(observed.Contains(name), $"'{name}' has an observer now: take it off the list");
        }
    }

    [Fact]
    public void EveryObserverHasTheMethodOfEachNameItRegisters()
    {
        var missing = Scan.Value.ObservedBy
            .Where(o => !ObservedWithoutMethod.ContainsKey(o.Name))
            .Where(o => !HasMethod(o.Observer, o.Name))
            .Select(o => $"{o.Where}: {o.Observer.Name} observes '{o.Name}' but has no method of that name").ToList();
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    // A notification reaches the observer's object as a message, so a base class's private method answers too.
    static bool HasMethod(Type type, string name)
    {
        const System.Reflection.BindingFlags Own = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public
            | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly;
        for (var t = type; t != null; t = t.BaseType)
            if (t.GetMethods(Own).Any(m => m.Name == name)) return true;
        return false;
    }

    [Fact]
    public void TheScanFindsTheNamesOfTheDataAndOfTheCode()
    {
        // a name posted only through a scene file's setting, one posted through a parameter, and a constant
        Assert.Contains(Scan.Value.Posted, u => u.Name == "BlenderVegetable_StartBlend");
        Assert.Contains(Scan.Value.Posted, u => u.Name == "UI_Heart_UpdateHeart");
        Assert.Contains(Scan.Value.Observed, u => u.Name == "charactorEat_Angry");
    }
}
