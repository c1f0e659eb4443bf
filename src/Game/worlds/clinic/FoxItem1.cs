using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The general drop tool (napkin, thermometer, compress, drink, food, stethoscope, apple): released within 1.5 of
/// its target it puts the patient into <see cref="targetAnimName"/> and hides while it is in use. It is never done,
/// so the case can offer it again.
/// </summary>
public sealed class FoxItem1 : ClinicTool
{
    public string targetAnimName;
    /// <summary>Shown while the tool is held (optional).</summary>
    public Sprite targetSprite;
    public Sprite currentSprite;

    protected override void Awake()
    {
        base.Awake();
        currentSprite = sprite?.Sprite;
    }

    protected override void Pressed()
    {
        if (targetSprite != null) sprite.Sprite = targetSprite;
    }

    protected override void Released()
    {
        if (targetSprite != null) sprite.Sprite = currentSprite;
        if (Within(1.5f))
        {
            Patient(targetAnimName);
            GlideHome();
            isActive = false;
            ShowSprite(false);
            Case?.ToolUsed(this);
        }
        else base.Released();
    }
}
