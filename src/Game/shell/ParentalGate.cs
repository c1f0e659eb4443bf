using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// Stands in front of a button that leaves the game: shows three numbers written in words, which a grown-up taps
/// in order on a keypad. Only a correct answer calls the guarded method; a wrong tap closes the gate.
/// </summary>
public sealed class ParentalGate : Behaviour
{
    /// <summary>The behaviour and method the gate lets through.</summary>
    public Behaviour target;
    public string method;

    /// <summary>
    /// Three different digits while the gate is open, null once it is closed.
    /// </summary>
    public int[] answer;
    public int entered;
    public SceneObject panel;

    /// <summary>Bound to the guarded button: opens the gate.</summary>
    public void Ask()
    {
        // A second press while the gate is open keeps the current digits and progress.
        if (panel != null && !panel.IsDestroyed) return;
        var digits = new List<int> { 1, 2, 3, 4, 5, 6, 7, 8, 9 };
        answer = new int[3];
        for (int i = 0; i < 3; i++)
        {
            int k = Random.Range(0, digits.Count);
            answer[i] = digits[k];
            // Removing the drawn digit prevents repeats: index 2 of 1 to 9 gives 3, and index 2
            // again gives 4.
            digits.RemoveAt(k);
        }
        entered = 0;
        panel = Build();
    }

    /// <summary>A keypad press.</summary>
    public void Key(int digit)
    {
        if (panel == null || answer == null) return;
        if (digit != answer[entered])
        {
            Log("Parental gate: wrong answer");
            Close();
            return;
        }
        entered++;
        // Dots are numbered from 1, so entered is raised first: the first correct press colours
        // Dot1.
        var dot = panel.Transform.Find("Card/Dots/Dot" + entered);
        var dotImage = dot?.SceneObject.GetComponent<Image>();
        if (dotImage != null) dotImage.Color = Color.Hex("#FFC93C");
        if (entered < answer.Length) return;
        // Close leaves target and method set, so the call below can still use them.
        Close();
        Log("Parental gate: passed");
        if (target != null && !target.IsDestroyed) target.SendMessage(method);
    }

    /// <summary>
    /// The panel is created in the persistent scene, so it would outlive this behaviour if it were
    /// not destroyed here.
    /// </summary>
    protected override void OnDestroy() => Close();

    public void Close()
    {
        if (panel != null) Destroy(panel);
        panel = null;
        answer = null;
    }

    SceneObject Build()
    {
        var root = Runtime.Persistent.Create("ParentalGate");
        root.AddComponent<Canvas>().SortingOrder = 950;
        root.UiImage("Dim", null, 0, 0, 40, 20, new Color(0.05f, 0.1f, 0.2f, 0.65f));
        var card = root.UiImage("Card", "shell/gate_card", 0, 0, 11, 8.6f);
        var lang = Texts.Language(Runtime);
        card.UiText("Title", Texts.Get("gate_title", lang), 0, 3.35f, 0.5f).GetComponent<Text>().Box = new Vector2(9.6f, 0.6f);
        // The numbers as words, read in the language's order (Persian from the right).
        card.UiText("Question", string.Join("  ", answer.Select(d => Texts.NumberWord(d, lang).ToUpperInvariant())), 0, 2.55f, 0.62f, Color.Hex("#E84A5F"));
        var dots = card.Child("Dots", 0, 1.75f);
        for (int i = 1; i <= 3; i++) dots.UiImage("Dot" + i, "shell/gate_dot", (i - 2) * 0.7f, 0, 0.4f, 0.4f, raycast: false);
        var pad = card.Child("Keypad", 0, -1.3f);
        for (int d = 1; d <= 9; d++)
        {
            int row = (d - 1) / 3, col = (d - 1) % 3;
            var key = pad.UiButton("Key" + d, "shell/gate_key", (col - 1) * 1.55f, 1.5f - row * 1.45f, 1.35f, 1.25f, this, nameof(Key), d);
            key.UiText("Label", Texts.Number(d, lang), 0, 0, 0.7f, Color.White);
        }
        card.UiButton("Close", "shell/button_close", 5.0f, 3.8f, 1.2f, 1.2f, this, nameof(Close));
        var voice = root.Child("Voice").Audio("shell/voice_grownup_gate");
        voice.GetComponent<AudioSource>().Play();
        return root;
    }
}
