using System.Numerics;

namespace LittleWorlds.Engine;

/// <summary>Orthographic camera: the view is 2 × OrthographicSize high, its width follows the screen's aspect.</summary>
public sealed class Camera : Component
{
    public float OrthographicSize = 5f;
    public Color Background = Color.Hex("#7EC8F2");

    float ScreenW => Runtime?.Screen.Width ?? 1280;
    float ScreenH => Runtime?.Screen.Height ?? 720;
    public float Aspect => ScreenW / ScreenH;
    public float ViewHeight => 2f * OrthographicSize;
    public float ViewWidth => ViewHeight * Aspect;
    public float PixelsPerUnit => ScreenH / ViewHeight;

    /// <summary>Screen pixels (origin top left, y down) to world; z is the camera's own.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var p = Transform.Position;
        float x = p.X + (screen.X - ScreenW / 2f) / PixelsPerUnit;
        float y = p.Y - (screen.Y - ScreenH / 2f) / PixelsPerUnit;
        return new Vector3(x, y, p.Z);
    }

    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var p = Transform.Position;
        return new Vector2(ScreenW / 2f + (world.X - p.X) * PixelsPerUnit, ScreenH / 2f - (world.Y - p.Y) * PixelsPerUnit);
    }

    /// <summary>World rectangle in view: min x, min y, max x, max y.</summary>
    public (float minX, float minY, float maxX, float maxY) ViewRect
    {
        get
        {
            var p = Transform.Position;
            return (p.X - ViewWidth / 2, p.Y - OrthographicSize, p.X + ViewWidth / 2, p.Y + OrthographicSize);
        }
    }
}

/// <summary>Screen size in pixels, set by the host.</summary>
public sealed class ScreenInfo
{
    public int Width = 1280;
    public int Height = 720;
    public int TargetFrameRate = -1;
    /// <summary>-1: never sleep.</summary>
    public int SleepTimeout = -2;
    public bool Fullscreen;
}
