using Platform;

namespace Game.Core.Storage;

/// <summary>Wipes every stored preference of the game. A developer's tool: no scene that ships carries it.</summary>
public class DeleteAllKeys : Behaviour
{
    protected override void Awake() => PlayerPrefs.DeleteAll();
}
