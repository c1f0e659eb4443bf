using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// Which voices speak: a family's own pack from the data folder (when chosen), then the bundled pack of the
/// language, then the bundled English, each phrase from the first that has it.
/// </summary>
public static class Voices
{
    /// <summary>The folder of family packs in the data folder.</summary>
    public const string FolderName = "voices";

    /// <summary>Puts the settings' voices in place; call again after the language or pack changes (the next scene speaks with them).</summary>
    public static void Apply(Runtime rt)
    {
        var s = rt.Get<GameSettings>() ?? new GameSettings();
        var packs = new List<VoicePack>();
        if (!string.IsNullOrEmpty(s.VoicePack))
        {
            var name = s.VoicePack;
            var folder = s.VoicesFolder == null || name.Contains('/') || name.Contains('\\') || name.StartsWith('.')
                ? null : Path.Combine(s.VoicesFolder, name);
            if (folder != null && Directory.Exists(folder)) packs.Add(new VoicePack(name, folder));
            else rt.Log.Write($"Voice pack '{name}' not found" + (folder != null ? $" (no folder '{folder}')" : "") + "; using the bundled voices");
        }
        var lang = s.EffectiveLanguage;
        var bundled = rt.Assets.BundledPack(lang);
        if (bundled != null) packs.Add(bundled);
        else if (lang != "en") rt.Log.Write($"No bundled voices for language '{lang}'; speaking English");
        rt.Assets.UseVoicePacks(packs);
    }
}
