using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// On the first home of a run: with one child the game plays on as it always has; with more, their pictures
/// cover the home until the child taps theirs, and the home opens again with that child's stars. Also starts
/// the play-time count.
/// </summary>
public sealed class ChildPicker : Behaviour
{
    public SceneObject panel;

    protected override void Awake()
    {
        PlayTime.Of(Runtime);
        var family = Family.Of(Runtime);
        if (family.Current != 0) return;
        var kids = family.Children;
        if (kids.Count <= 1) { family.Choose(Runtime, 1); return; }
        panel = Build(kids, family);
        Log("Children: asking who plays");
    }

    /// <summary>A picture tapped.</summary>
    public void Pick(int child)
    {
        if (Runtime.IsLoading) return;   // a second picture tapped while the home opens again
        Family.Of(Runtime).Choose(Runtime, child);
        if (panel != null) panel.SetActive(false);
        Runtime.LoadSceneAsync(Runtime.CurrentScene.Name);
    }

    SceneObject Build(IReadOnlyList<int> kids, Family family)
    {
        var root = SceneObject.Scene.Canvas("ChildPicker", 40);
        root.UiImage("Dim", null, 0, 0, 60, 30, Color.Hex("#7EC8F2"));
        root.UiImage("Logo", "shell/logo", 0, 3.0f, raycast: false).Scaled(0.6f);
        float size = 3.2f, gap = 3.9f;
        for (int i = 0; i < kids.Count; i++)
        {
            int c = kids[i];
            var face = root.UiButton("Child" + c, family.Picture(c), (i - (kids.Count - 1) / 2f) * gap, -0.9f, size, size, this, nameof(Pick), c);
            face.Add<Animator>(a => a.AddState("open", Clips.PopIn()));
        }
        return root;
    }
}
