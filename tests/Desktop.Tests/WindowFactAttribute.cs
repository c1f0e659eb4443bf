using Xunit;

namespace LittleWorlds.Desktop.Tests;

/// <summary>A test that opens the real window: skipped, with the reason, where no display answers.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!WindowHost.DisplayAvailable(out var why))
            Skip = $"No display to open a window on ({why}); run under xvfb-run -a -s \"-screen 0 1280x720x24 -noreset\"";
    }
}
