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

    public void Tik()
    {
        if (paper.done) return;
        crossSpriteRenderer.Sprite = cross_unselected;
        tikSpriteRenderer.Sprite = tick_selected;
        answered = true;
        answer = 1;
        paper.CheckPaper();
    }

    public void Cross()
    {
        if (paper.done) return;
        crossSpriteRenderer.Sprite = cross_selected;
        tikSpriteRenderer.Sprite = tick_unselected;
        answered = true;
        answer = 0;
        paper.CheckPaper();
    }
}
