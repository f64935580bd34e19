using System.Collections;
using System.Globalization;
using Platform;

namespace Game.Core;

/// <summary>
/// Runs an action after a number of seconds of scaled time, from its own object that survives scene loads, so a
/// pending action outlives the scene that asked for it (unless <see cref="SceneMgr"/> stops them all).
/// Reach it through <c>SingletonMono&lt;WaitToDoSomething&gt;.Instance</c>.
/// </summary>
public sealed class WaitToDoSomething : SingletonMono<WaitToDoSomething>
{
    public void WaitForTimeToDo(float time, Action del) => StartCoroutine(WaitThenDo(time, del));

    static IEnumerator WaitThenDo(float time, Action del)
    {
        // each length of wait is said once a run; the panels wait the same half second at every close
        string said = "等待" + time.ToString(CultureInfo.InvariantCulture) + "秒";
        Log.Once("WaitToDoSomething:" + said, LogLevel.Info, said);
        yield return new WaitForSeconds(time);
        del?.Invoke();
    }
}
