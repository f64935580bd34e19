namespace Platform;

/// <summary>Draws every shown canvas over the world, in canvas order (see <see cref="Canvas"/>).</summary>
public sealed class CanvasDrawPass : EngineModule, IDrawPass
{
    public int DrawPassOrder => 1000;

    public void Emit(DrawList list, Camera camera)
    {
        foreach (var e in CanvasTraversal.Build(World.Current))
        {
            if (!e.Drawn) continue;
            try { e.Graphic.Emit(list, e); }
            catch (Exception ex) { Log.Once("uidraw:" + e.Graphic.Transform.Path, LogLevel.Error, $"{e.Graphic.Transform.Path}.{e.Graphic.GetType().Name} could not be drawn: {ex.Message}"); }
        }
    }
}
