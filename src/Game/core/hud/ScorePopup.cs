using System.Numerics;
using Platform;

namespace Game.Core.Hud;

/// <summary>What both score popups share: the single push along world up that makes them rise.</summary>
internal static class ScorePopup
{
    public const float Force = 80f;

    public static void Push(Behaviour popup)
    {
        var body = popup.GetComponent<Rigidbody2D>();
        if (body == null)
        {
            Log.Once("popup:" + popup.Transform.Path, LogLevel.Error, $"{popup.GetType().Name} on {popup.Transform.Path} has no body to rise with");
            return;
        }
        body.AddForce(Vector2.UnitY * Force);
    }
}
