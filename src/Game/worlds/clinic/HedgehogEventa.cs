using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>Turns the events of the hedgehog's clips into calls on its tools (both hedgehog cases).</summary>
public sealed class HedgehogEventa : Behaviour
{
    public void EndTigh() => FindObjectOfType<HedgehogPance>().EndState();
    public void EndPomad() => FindObjectOfType<HedgehogPomad>().End();
    public void EndEat() => FindObjectOfType<HedgehogGolabi>().EndState();
    public void EndComb() => FindObjectOfType<HedgehogComb>().End();
    public void EndShampoo() => FindObjectOfType<HedgehogShampoo>().End();
}
