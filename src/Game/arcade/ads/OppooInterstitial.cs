using Platform;

namespace Game.Arcade.Ads;

/// <summary>Asks the pacer for one interstitial when its scene starts, delayed or not as the scene sets it.</summary>
public sealed class OppooInterstitial : Behaviour
{
    public bool isDelay;

    protected override void Start()
    {
        Log.Info("执行ShowAdInvoke方法");
        UI_ShowAd.Instance.LoadNShow(isDelay);
    }
}
