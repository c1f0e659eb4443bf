using System.Numerics;

namespace LittleWorlds.Engine;

/// <summary>
/// Orthographic camera. Scenes are laid out in a 16:9 area of ±(OrthographicSize × 16/9) × ±OrthographicSize about
/// the camera, and that area is always wholly visible: at 16:9 and wider the view is 2 × OrthographicSize high and
/// its width follows the screen's aspect; narrower than 16:9 the view keeps the 16:9 width and grows taller.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The aspect the scenes are laid out for.</summary>
    public const float DesignAspect = 16f / 9f;

    /// <summary>Half the height of the 16:9 design area (what scenes and clips set and animate).</summary>
    public float OrthographicSize = 5f;
    public Color Background = Color.Hex("#7EC8F2");

    float ScreenW => Runtime?.Screen.Width ?? 1280;
    float ScreenH => Runtime?.Screen.Height ?? 720;
    public float Aspect => ScreenW / ScreenH;

    /// <summary>How much taller than the design area the view is on this screen (1 at 16:9 and wider).</summary>
    public static float FitFactor(float screenWidth, float screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0) return 1f;
        return Math.Max(1f, DesignAspect / (screenWidth / screenHeight));
    }

    public float Fit => FitFactor(ScreenW, ScreenH);
    /// <summary>Half the view's height in world units (OrthographicSize on 16:9 and wider screens).</summary>
    public float ViewHalfHeight => OrthographicSize * Fit;
    public float ViewHeight => 2f * ViewHalfHeight;
    public float ViewWidth => ViewHeight * Aspect;
    public float PixelsPerUnit => ScreenH / ViewHeight;

    /// <summary>Screen pixels (origin top left, y down) to world; z is the camera's own.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var p = Transform.Position;
        float ppu = PixelsPerUnit;
        float x = p.X + (screen.X - ScreenW / 2f) / ppu;
        float y = p.Y - (screen.Y - ScreenH / 2f) / ppu;
        return new Vector3(x, y, p.Z);
    }

    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var p = Transform.Position;
        float ppu = PixelsPerUnit;
        return new Vector2(ScreenW / 2f + (world.X - p.X) * ppu, ScreenH / 2f - (world.Y - p.Y) * ppu);
    }

    /// <summary>World rectangle in view: min x, min y, max x, max y.</summary>
    public (float minX, float minY, float maxX, float maxY) ViewRect
    {
        get
        {
            var p = Transform.Position;
            float hh = ViewHalfHeight, hw = ViewWidth / 2;
            return (p.X - hw, p.Y - hh, p.X + hw, p.Y + hh);
        }
    }

    /// <summary>The 16:9 design area about the camera: min x, min y, max x, max y.</summary>
    public (float minX, float minY, float maxX, float maxY) DesignRect
    {
        get
        {
            var p = Transform.Position;
            float hh = OrthographicSize, hw = OrthographicSize * DesignAspect;
            return (p.X - hw, p.Y - hh, p.X + hw, p.Y + hh);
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
