using Game.Core.Motion;
using Platform;

namespace Game.Kitchens.Recipe;

/// <summary>
/// The rolled sheet that a <see cref="Scoop"/> fills twice, with the heart ring of the spring-roll sheet but no anchor
/// and no tap hint; one filling on the scoop stands for both. The second filling sends the sheet off on its slide and
/// puts the scoop down until the next sheet is in; the sheet itself stays on until the scoop brings in the next.
/// </summary>
public sealed class ContainerWithRank : WrapperWithRank
{
    public string strIngrediantOnScoop;

    protected override bool HasAnchor => false;

    protected override bool Picks(string name) => ScoopDrag.IsLowercaseScoop(name);

    protected override void Start()
    {
        strIngrediant1OnScoop = strIngrediantOnScoop;
        strIngrediant2OnScoop = strIngrediantOnScoop;
        base.Start();
        SetScoop(true);
    }

    protected override void HandOver()
    {
        var slide = GetComponent<MoveToPos>();
        if (slide != null) slide.Enabled = true;
        else Log.Error($"{Name} has no slide motion, so the filled sheet cannot make way for the next");
        SetScoop(false);
    }

    protected override void Finished(float d)
    {
        base.Finished(d);
        string which = PieceIndex switch { 1 => "第一块的平均距离值", 2 => "第二块的平均距离值", _ => null };
        if (which == null) return;
        Log.Info(which + ((distance1 + d) / 2f));
        Log.Info("distance1Doop是" + distance1);
        Log.Info("distance2Doop是" + d);
    }

    void SetScoop(bool on)
    {
        var s = scoop?.GetComponent<Scoop>();
        if (s != null) s.Enabled = on;
    }
}
