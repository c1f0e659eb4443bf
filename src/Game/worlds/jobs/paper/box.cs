using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The box beside one answer: marked with a tick (right) or a cross (wrong), and judged with its sheet.</summary>
public sealed class box : Behaviour
{
    public int isCorrect;
    public int answer;
    public bool answered;
    public SpriteRenderer tikSpriteRenderer, crossSpriteRenderer;
    public Engine.Sprite tick_selected, tick_unselected, cross_selected, cross_unselected;
    public paper paper;

    public void Tik() => Mark(1);

    public void Cross() => Mark(0);

    /// <summary>Shows the mark chosen (1 tick, 0 cross) and has the sheet judged; a sheet already right takes none.</summary>
    void Mark(int mark)
    {
        if (paper.done) return;
        crossSpriteRenderer.Sprite = mark == 0 ? cross_selected : cross_unselected;
        tikSpriteRenderer.Sprite = mark == 1 ? tick_selected : tick_unselected;
        answered = true;
        answer = mark;
        paper.CheckPaper();
    }
}
