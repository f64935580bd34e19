using System.Collections;
using Game.Core;
using Platform;

namespace Game.Shell.Promo;

/// <summary>Calls the promotion buttons up <see cref="seconds"/> after the screen starts.</summary>
public sealed class MoreGameCall : Behaviour
{
    public float seconds = 1f;

    protected override void Start() => StartCoroutine(Call());

    IEnumerator Call()
    {
        yield return new WaitForSeconds(seconds);
        MessageCenter.DispatchMessage(ShellMessages.ShowMoreGameItem, null);
    }
}
