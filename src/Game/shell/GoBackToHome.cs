using Game.Core.Scenes;
using Game.Core;
using Platform;

namespace Game.Shell;

/// <summary>Once per install, when the IQ list opens at puzzle 3, sends the child back to the street.</summary>
public sealed class GoBackToHome : Behaviour
{
    protected override void Start()
    {
        if (GameData2.GetIQIndex() == 3 && GameData2.GetEverGoBackHome() == "n")
        {
            GameData2.SetEverGoBackHome("y");
            SceneLoads.Load(this, SceneNames.Home);
        }
    }
}
