using LittleWorlds.Engine;
using LittleWorlds.Game;

namespace LittleWorlds.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var rt = GameBoot.Create(new GameSettings());
        new HeadlessHost(rt).Seconds(1);
        return 0;
    }
}
