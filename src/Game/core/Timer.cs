using System.Collections;
using System.Globalization;
using Platform;

namespace Game.Core;

/// <summary>
/// A countdown shown in <see cref="UI_Text"/>: <see cref="Number"/>, then one less each second of scaled time down to
/// 0, then <see cref="NextMethod"/> is posted. Unlike the other per-object names, the name is posted even when empty.
/// </summary>
public class Timer : Behaviour
{
    public Text UI_Text;
    public int Number;
    public string NextMethod;

    protected override void Start() => StartCoroutine(CountDown());

    IEnumerator CountDown()
    {
        while (Number >= 0)
        {
            if (UI_Text != null) UI_Text.Value = Number.ToString(CultureInfo.InvariantCulture);
            else Log.Once("Timer.text." + Name, LogLevel.Error, $"{Name}: the countdown has no UI_Text to show its number in");
            Number--;
            yield return new WaitForSeconds(1f);
        }
        NotificationCenter.DefaultCenter.PostNotification(this, NextMethod);
    }
}
