using Game.Core;
using Platform;

namespace Game.IQTest;

/// <summary>The coin total on the level list, written when the scene starts (and by a scene binding).</summary>
public sealed class TestAGoldLabel : Behaviour
{
    public Text TextGold;

    protected override void Start() => Init();

    public void Init() => UiSet.Text(TextGold, IQProgress.Number(GameData2.GetCoins()));
}
