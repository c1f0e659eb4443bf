using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The pastry chef's game: first each cupcake gets the cream it wants (its cup shows which), then four places are
/// decorated; two sets of cakes alternate from one play to the next.
/// </summary>
public sealed class shirinipaz : CollectingGame
{
    public SceneObject fruits, vegs;
    public SceneObject khamehPanel, khamehPanel2;
    public SceneObject birdPanel, birdPanel2;
    public AudioClip decorate;
    public int khameh;

    public shirinipaz() : base("shiriniTurn", 4, "s2111", "s2112", "s2113") { }

    protected override (SceneObject first, SceneObject second) Variants => (fruits, vegs);
    protected override float Linger => 5f;

    /// <summary>A right cream has been given; the fourth opens the decorations.</summary>
    public void PutKhameh()
    {
        khameh++;
        if (khameh < 4 || birdPanel.ActiveSelf) return;
        khamehPanel.SetActive(false);
        khamehPanel2.SetActive(false);
        birdPanel.SetActive(true);
        birdPanel2.SetActive(true);
        Invoke(nameof(AskToDecorate), 1f);
    }

    /// <summary>Said after the last cream's praise, not over it.</summary>
    void AskToDecorate() => Play(decorate);
}
