using Platform;

namespace Game.Core.Hud;

/// <summary>
/// Shows and hides a widget by switching a canvas: the one on or above the widget's object (the round countdown),
/// or the one on or below it (the next buttons and the gauges). The widget's own object stays active, so its
/// handlers and clocks keep running while it is hidden.
/// </summary>
internal static class HudCanvas
{
    public static void SwitchAbove(Behaviour widget, bool shown) => Switch(widget, widget.GetComponentInParent<Canvas>(), shown, "above");

    public static void SwitchBelow(Behaviour widget, bool shown) => Switch(widget, widget.GetComponentInChildren<Canvas>(), shown, "below");

    public static bool IsShownBelow(Behaviour widget)
    {
        var canvas = widget.GetComponentInChildren<Canvas>();
        return canvas != null && canvas.Enabled;
    }

    static void Switch(Behaviour widget, Canvas canvas, bool shown, string where)
    {
        if (canvas == null)
        {
            Log.Once("hudcanvas:" + widget.Transform.Path, LogLevel.Error, $"{widget.GetType().Name} on {widget.Transform.Path} has no canvas {where} it to show or hide");
            return;
        }
        canvas.Enabled = shown;
    }
}
