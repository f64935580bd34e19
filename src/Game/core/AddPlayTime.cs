using Platform;

namespace Game.Core;

/// <summary>Counts a play in "GamePlayTimes", which the shell reads.</summary>
public class AddPlayTime : Behaviour
{
    protected override void Start() => GameData2.AddGamePlayTime();
}
