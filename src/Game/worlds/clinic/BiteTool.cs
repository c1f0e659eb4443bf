using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// A tool that acts the moment it comes within reach while dragged (fruit, tweezers): it hides and the patient takes
/// a bite; the bite clip's event calls <see cref="EndState"/>, which offers it again until the last bite.
/// </summary>
public abstract class BiteTool : ClinicTool
{
    /// <summary>Bites (or stings) done, from 0.</summary>
    public int state;

    protected abstract float Radius { get; }
    /// <summary>The bite state's name without its number.</summary>
    protected abstract string BiteStem { get; }
    protected abstract int Bites { get; }
    /// <summary>The tool's look after 0, 1, 2, 3 bites; null keeps its sprite.</summary>
    protected virtual Sprite[] Looks => null;
    /// <summary>A bite that was not the last one.</summary>
    protected abstract void Bitten();
    /// <summary>The last bite.</summary>
    protected abstract void Finished();

    protected override void Dragged()
    {
        if (!Within(Radius)) return;
        GlideHome();
        isActive = false;
        ShowSprite(false);
        Patient(BiteStem + state);
    }

    public void EndState()
    {
        state++;
        ShowSprite(true);
        var looks = Looks;
        if (looks != null && sprite != null) sprite.Sprite = looks[Math.Min(state, looks.Length - 1)];
        if (state > Bites - 1)
        {
            Own("def");
            Finished();
            return;
        }
        isActive = true;
        Own("pop");
        Bitten();
    }
}
