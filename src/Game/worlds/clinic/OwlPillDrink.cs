using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>A drop tool of two stages: first the pill ("0_Pill_0"), then the drink ("0_Pill_1").</summary>
public sealed class OwlPillDrink : ClinicTool
{
    /// <summary>Held looks: the pill, then the drink.</summary>
    public Sprite targetSprite1, targetSprite2;
    public Sprite currentSprite;
    public bool pillDone;

    protected override void Awake()
    {
        base.Awake();
        currentSprite = sprite?.Sprite;
    }

    protected override void Pressed() => sprite.Sprite = pillDone ? targetSprite2 : targetSprite1;

    protected override void Released()
    {
        sprite.Sprite = currentSprite;
        if (Within(1.5f))
        {
            Patient(pillDone ? "0_Pill_1" : "0_Pill_0");
            GlideHome();
            isActive = false;
            ShowSprite(false);
        }
        else base.Released();
    }

    /// <summary>The pill is swallowed: the drink is ready (quietly).</summary>
    public void EndPill()
    {
        pillDone = true;
        isActive = true;
        ShowSprite(true);
        Own("pop");
    }

    /// <summary>The drink is drunk.</summary>
    public void EndPill1()
    {
        ShowSprite(true);
        Case.EndPillDrink();
    }
}
