namespace LittleWorlds.Game;

/// <summary>The values that live for a whole run; a new run (or a test) starts them afresh.</summary>
public static class RunStatics
{
    public static void ResetAll()
    {
        HomeManager.ResetStatics();
        menu.currentId = 0;
        menu.pageOpen = false;
        PuzzleManager.currentId = 0;
        MyAdivery.ResetStatics();
        myAddManager.ResetForTests();
        MusicToggle.musicOff = false;
    }
}
