using Game.Core;
using Platform;

namespace Game.IQTest;

/// <summary>Writes a whole number carried by a notification into its text. No notification name leads here yet.</summary>
public sealed class UIP_Heart : Behaviour
{
    public Text Text;

    public void UIP_Heart_Update(Notification notification)
    {
        if (Text != null && notification?.data is int n) Text.Value = IQProgress.Number(n);
    }
}
