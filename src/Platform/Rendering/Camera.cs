using System.Numerics;

namespace Platform;

/// <summary>
/// An orthographic camera: <see cref="OrthographicSize"/> is half the visible height in world units; the view
/// covers the 1280x720 logical screen. Screen points are pixels from the bottom-left corner; a screen point's z is
/// its distance in front of the camera, as a world point's z is read back.
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize = 5f;
    public Color BackgroundColor = Color.Hex("#87CEEB");
    public float Depth;
    public bool Orthographic = true;

    public static Camera Main
    {
        get
        {
            Camera first = null;
            var objects = World.Current.Objects;
            for (int i = 0; i < objects.Count; i++)
            {
                var go = objects[i];
                if (go.IsDestroyed || !go.ActiveInHierarchy) continue;
                var c = go.GetComponent<Camera>();
                if (c == null || !c.Enabled) continue;
                if (go.Tag == "MainCamera") return c;
                first ??= c;
            }
            return first;
        }
    }

    public int PixelWidth => Screen.Width;
    public int PixelHeight => Screen.Height;
    public float Aspect => (float)PixelWidth / PixelHeight;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => PixelHeight / (2f * OrthographicSize);

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var cam = Transform.Position;
        float ppu = PixelsPerUnit;
        return new Vector3((world.X - cam.X) * ppu + PixelWidth / 2f, (world.Y - cam.Y) * ppu + PixelHeight / 2f, world.Z - cam.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var cam = Transform.Position;
        float ppu = PixelsPerUnit;
        return new Vector3((screen.X - PixelWidth / 2f) / ppu + cam.X, (screen.Y - PixelHeight / 2f) / ppu + cam.Y, cam.Z + screen.Z);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        return new Vector3(s.X / PixelWidth, s.Y / PixelHeight, s.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport) => ScreenToWorldPoint(new Vector3(viewport.X * PixelWidth, viewport.Y * PixelHeight, viewport.Z));

    /// <summary>The visible world rectangle.</summary>
    public Rect WorldView
    {
        get
        {
            var c = Transform.Position;
            float h = OrthographicSize * 2f, w = h * Aspect;
            return new Rect(c.X - w / 2f, c.Y - h / 2f, w, h);
        }
    }
}
