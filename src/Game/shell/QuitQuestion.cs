using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The window's close button (or Alt+F4) asks the grown-up the same question as the in-game Quit button: the
/// parental gate, whose right answer quits. It lives beside the scenes, so it can be asked from any of them.
/// </summary>
public static class QuitQuestion
{
    const string Name = "QuitQuestion";

    /// <summary>Shows the question (once: a question already showing stays as it is).</summary>
    public static void Ask(Runtime runtime)
    {
        var holder = runtime.Persistent.Roots.FirstOrDefault(o => o.Name == Name && !o.IsDestroyed);
        if (holder == null)
        {
            holder = runtime.Persistent.Create(Name);
            var links = holder.AddComponent<intent>();
            var gate = holder.AddComponent<ParentalGate>();
            gate.target = links;
            gate.method = nameof(intent.Quit);
        }
        runtime.Log.Write("Window: close requested; asking the grown-up");
        holder.GetComponent<ParentalGate>().Ask();
    }
}
