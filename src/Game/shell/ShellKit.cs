using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>Pieces that menu scenes share: star displays, popups, round buttons.</summary>
public static class ShellKit
{
    public const float StarSize = 0.62f;

    /// <summary>A row of star places with their filled stars (inactive, with a "comeIn" state), for a star display.</summary>
    static SceneObject StarRow(SceneObject parent, string name, float x, float y, int n, float size)
    {
        var row = parent.Child(name, x, y);
        float step = size * 1.05f;
        float start = -(n - 1) * step / 2;
        // In a row of three the middle star stands a little higher.
        float Lift(int i) => i == 1 && n == 3 ? size * 0.18f : 0;
        for (int i = 0; i < n; i++)
            row.UiImage("Place" + i, "shell/star_empty", start + i * step, Lift(i), size, size, raycast: false);
        for (int i = 0; i < n; i++)
        {
            var star = row.UiImage("Star" + i, "shell/star_full", start + i * step, Lift(i), size, size, raycast: false);
            var anim = star.Add<Animator>();
            anim.AddState("still", Clips.Still());
            anim.AddState("comeIn", Clips.ComeIn());
            star.Inactive();
        }
        return row;
    }

    /// <summary>The name of the star display that belongs to an entry: "Stars_" + the entry's name (e.g. "Stars_Job_doctor").
    /// Every display of a menu is named this way, so that each can be reached by its own path.</summary>
    public static string StarsName(string entryName) => "Stars_" + entryName;

    /// <summary>The star display of a game that writes its own keys: "s" + each id.</summary>
    public static SceneObject Stars(SceneObject parent, float x, float y, params int[] ids) => Stars(parent, "Stars", x, y, ids);

    /// <summary>A named star display (see <see cref="StarsName"/>) of a game that writes its own keys.</summary>
    public static SceneObject Stars(SceneObject parent, string name, float x, float y, params int[] ids)
    {
        var row = StarRow(parent, name, x, y, ids.Length, ids.Length > 3 ? StarSize * 0.8f : StarSize);
        row.Add<StarsMenu>(s => s.starIds = ids);
        return row;
    }

    /// <summary>The star display of an animal game, from the game's single id.</summary>
    public static SceneObject AnimalStars(SceneObject parent, float x, float y, int starId) => AnimalStars(parent, "Stars", x, y, starId);

    /// <summary>A named star display (see <see cref="StarsName"/>) of an animal game.</summary>
    public static SceneObject AnimalStars(SceneObject parent, string name, float x, float y, int starId)
    {
        var row = StarRow(parent, name, x, y, 3, StarSize);
        row.Add<StarsMenuAnimal>(s => s.starId = starId);
        return row;
    }

    /// <summary>The size of the home and back buttons, and their place: this far in from the window's upper left corner.</summary>
    public const float CornerButtonSize = 1.3f, CornerButtonInset = 0.95f;

    /// <summary>
    /// The home button every world shows in the upper left corner (a house), bound to <paramref name="method"/> of
    /// <paramref name="target"/>; with no target, the caller binds it.
    /// </summary>
    public static SceneObject HomeButton(SceneObject canvas, Behaviour target = null, string method = null, object argument = null,
        string name = "Back") => CornerButton(canvas, name, "shell/button_home", target, method, argument);

    /// <summary>The back button (a curved arrow) for a scene that goes back one step rather than home; same place and size.</summary>
    public static SceneObject BackButton(SceneObject canvas, Behaviour target = null, string method = null, object argument = null,
        string name = "BackButton") => CornerButton(canvas, name, "shell/button_back", target, method, argument);

    static SceneObject CornerButton(SceneObject canvas, string name, string asset, Behaviour target, string method, object argument)
    {
        float at = CornerButtonInset;
        return canvas.UiButton(name, asset, -8.89f + at, 5f - at, CornerButtonSize, CornerButtonSize, target, method, argument)
            .Anchor(-1, 1, at, -at);
    }

    /// <summary>A world popup: a dimmed backdrop, a rounded card in the world's colour and a close button.</summary>
    public static SceneObject Popup(SceneObject canvas, string name, string cardAsset, float w = 13.4f, float h = 8.4f)
    {
        var popup = canvas.Child(name);
        var p = popup.Add<Popup>();
        popup.UiImage("Dim", null, 0, 0, 60, 30, new Color(0.06f, 0.16f, 0.3f, 0.45f));
        popup.UiImage("Card", cardAsset, 0, -0.2f, w, h);
        popup.UiButton("Close", "shell/button_close", w / 2 - 1.05f, h / 2 - 1.3f, 1.3f, 1.3f, p, nameof(Game.Popup.Close));
        popup.Add<Animator>(a => a.AddState("open", Clips.PopIn()));
        popup.Inactive();
        return popup;
    }

    /// <summary>An entry button with a picture, bound to a method of the home manager.</summary>
    public static SceneObject Entry(SceneObject parent, string name, string asset, float x, float y, float size,
        Behaviour target, string method, object argument = null)
    {
        var b = parent.UiButton(name, asset, x, y, size, size, target, method, argument);
        // Entries pop in one after another each time their popup opens.
        b.Add<Animator>(a => a.AddState("closed", Clips.Still(0f)).AddState("open", Clips.PopIn()));
        b.With<ItemOpenDelay>();
        return b;
    }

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
