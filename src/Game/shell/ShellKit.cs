using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>Pieces that many scenes share: the scene loader with its progress panel.</summary>
public static class ShellKit
{
    /// <summary>
    /// Adds the scene's one <see cref="LevelLoader"/>: a canvas holding the progress panel (inactive until a load
    /// starts) with its frame and the fill image <c>bar</c>, a direct child of the panel.
    /// </summary>
    public static LevelLoader AddLevelLoader(this Scene s)
    {
        var root = s.Canvas("LevelLoader", sortingOrder: 50);
        var panel = root.Child("ProgressPanel").Inactive();
        panel.UiImage("Backdrop", null, 0, 0, 40, 12, Color.Hex("#7EC8F2"));
        panel.UiImage("Logo", "shell/logo", 0, 1.2f, raycast: false);
        panel.UiImage("BarFrame", "shell/progress_frame", 0, -2.6f, raycast: false);
        var bar = panel.UiImage("Bar", "shell/progress_fill", 0, -2.6f, raycast: false);
        var fill = bar.GetComponent<Image>();
        fill.Filled = true;
        fill.FillAmount = 0f;
        fill.SortingOrder = 1;
        return root.Add<LevelLoader>(l => l.bar = bar.Transform);
    }
}
