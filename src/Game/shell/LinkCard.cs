using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// When the system cannot open a store or social page, the grown-up (who has just passed the gate) sees the
/// address in large letters, to type on another device, and a button that closes the card.
/// </summary>
public sealed class LinkCard : Behaviour
{
    public const string Name = "LinkCard";
    const int LineLength = 26;

    public string address;

    /// <summary>Shows the card for an address (replacing one already shown).</summary>
    public static void Show(Runtime runtime, string address)
    {
        foreach (var old in runtime.Persistent.Roots.Where(o => o.Name == Name && !o.IsDestroyed).ToList()) Destroy(old);
        runtime.Log.Write($"Link card: showing {GameLog.Quote(address)}");
        var root = runtime.Persistent.Create(Name);
        root.AddComponent<Canvas>().SortingOrder = 960;
        root.AddComponent<LinkCard>().address = address;
        root.UiImage("Dim", null, 0, 0, 40, 20, new Color(0.05f, 0.1f, 0.2f, 0.65f));
        var card = root.UiImage("Card", "shell/gate_card", 0, 0, 13, 7.4f);
        card.UiText("Title", Texts.Get(runtime, "link_card_title"), 0, 2.4f, 0.5f).GetComponent<Text>().Box = new System.Numerics.Vector2(11.5f, 0.6f);
        var lines = Lines(address);
        for (int i = 0; i < lines.Count; i++)
            card.UiText("Address" + (i + 1), lines[i], 0, 0.9f - i * 0.95f, 0.62f, Color.Hex("#1D4E89"));
        var close = card.UiButton("Close", "shell/button_close", 5.9f, 3.2f, 1.3f, 1.3f);
        close.GetComponent<Button>().Bind(() => Destroy(root));
    }

    /// <summary>The address without its scheme, broken after a '/', '?' or '&amp;' into lines that fit the card.</summary>
    public static List<string> Lines(string address)
    {
        var text = address.StartsWith("https://", StringComparison.OrdinalIgnoreCase) ? address[8..] : address;
        var lines = new List<string>();
        while (text.Length > LineLength && lines.Count < 3)
        {
            int cut = text.LastIndexOfAny(new[] { '/', '?', '&' }, LineLength);
            if (cut <= 0) cut = LineLength; else cut++;
            lines.Add(text[..cut]);
            text = text[cut..];
        }
        lines.Add(text);
        return lines;
    }
}
