using Platform;

namespace Game.IQTest.Matching;

/// <summary>The matching board's win banner. All banners play through one animator: the first banner's that woke, until it is gone.</summary>
public sealed class WinArea : Behaviour
{
    static Animator WinAreaAnimator;

    protected override void Awake()
    {
        if (!IsAlive(WinAreaAnimator)) WinAreaAnimator = GetComponent<Animator>();
    }

    protected override void OnEnable() => Hide();

    public void Show()
    {
        if (Banner() is { } a) a.SetTrigger("Running");
    }

    public void Hide()
    {
        if (Banner() is { } a) a.SetBool("Running", false);
    }

    Animator Banner()
    {
        if (!IsAlive(WinAreaAnimator)) WinAreaAnimator = GetComponent<Animator>();
        return IsAlive(WinAreaAnimator) ? WinAreaAnimator : null;
    }
}
