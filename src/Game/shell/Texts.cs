using System.Globalization;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The words shown on screen, in the language of the settings ("en" or "fa"; Persian digits in Persian).</summary>
public static class Texts
{
    static readonly Dictionary<string, (string en, string fa)> Table = new()
    {
        ["gate_title"] = ("For grown-ups: tap", "برای بزرگ‌ترها: این عددها را بزنید"),
        ["update"] = ("Update", "به‌روزرسانی"),
        ["link_card_title"] = ("Open this page on another device:", "این صفحه را در دستگاه دیگری باز کنید:"),
        // The grown-ups' corner: pictures first, these few words.
        ["corner_sure"] = ("Sure?", "مطمئنید؟"),
        // The words the parrot's board shows and says.
        ["parrot_apple"] = ("APPLE", "سیب"),
        ["parrot_fish"] = ("FISH", "ماهی"),
        ["parrot_carrot"] = ("CARROT", "هویج"),
    };

    static readonly string[] WordsEn = { "zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine" };
    static readonly string[] WordsFa = { "صفر", "یک", "دو", "سه", "چهار", "پنج", "شش", "هفت", "هشت", "نه" };

    /// <summary>The language texts are shown in: the settings' effective language, English without settings.</summary>
    public static string Language(Runtime rt) => rt?.Get<GameSettings>()?.EffectiveLanguage ?? "en";

    /// <summary>A text by id in a language (English where it has no translation; the id itself when unknown).</summary>
    public static string Get(string id, string language) =>
        Table.TryGetValue(id, out var t) ? (language == "fa" && t.fa != null ? t.fa : t.en) : id;

    public static string Get(Runtime rt, string id) => Get(id, Language(rt));

    /// <summary>A digit 0 to 9 as a word: "three", "سه".</summary>
    public static string NumberWord(int digit, string language) => (language == "fa" ? WordsFa : WordsEn)[digit];

    /// <summary>A whole number in the language's digits: 12 or ۱۲.</summary>
    public static string Number(int n, string language) => Digits(n.ToString(CultureInfo.InvariantCulture), language);

    public static string Number(Runtime rt, int n) => Number(n, Language(rt));

    /// <summary>A text's ASCII digits written as Persian digits in Persian.</summary>
    public static string Digits(string s, string language)
    {
        if (language != "fa" || string.IsNullOrEmpty(s)) return s;
        var c = s.ToCharArray();
        for (int i = 0; i < c.Length; i++) if (c[i] is >= '0' and <= '9') c[i] = (char)('\u06F0' + (c[i] - '0'));
        return new string(c);
    }
}
