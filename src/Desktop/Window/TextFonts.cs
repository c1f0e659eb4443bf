/*
 * Text reaches the screen through two raylib font atlases per size bucket, one for each face.
 * Measure and Draw first pass their text to Learn, which assigns each new letter to a face through
 * Add and, if there was one, drops the loaded atlases. FontsFor then returns the pair for the
 * requested height, loading it from the current letter sets if needed. Learn has to come before
 * FontsFor, since it can unload the fonts FontsFor returned earlier.
 */
using System.Numerics;
using System.Text;
using LittleWorlds.Engine;
using Raylib_cs;
using SkiaSharp;
using RColor = Raylib_cs.Color;

namespace LittleWorlds.Desktop;

/// <summary>
/// Draws text with the bundled fonts: the main rounded face, and a wide-coverage face for letters it lacks.
/// Fonts are loaded lazily per pixel size (in steps of 1.125, drawn slightly scaled down) holding every letter seen so
/// far; a new letter reloads them.
/// </summary>
public sealed class TextFonts : IDisposable
{
    public const string MainFile = "ComicNeue-Bold.otf";
    public const string FallbackFile = "DejaVuSans-Bold.ttf";
    const double Step = 1.125;
    const int MinPixels = 8, MaxPixels = 256;

    readonly string mainPath, fallbackPath;
    readonly SKTypeface mainFace, fallbackFace;
    readonly GameLog log;
    readonly HashSet<int> mainLetters = new(), fallbackLetters = new();
    /// <summary>
    /// Holds the face chosen for each known codepoint. Measure and Draw index it directly, which
    /// works because Learn has entered every rune from 32 up and both skip the lower ones.
    /// </summary>
    readonly Dictionary<int, bool> inMain = new();
    readonly HashSet<string> seenTexts = new();
    readonly Dictionary<int, (Font main, Font fallback)> fonts = new();
    readonly List<int> runes = new();

    public TextFonts(AssetLibrary assets, GameLog log)
    {
        this.log = log;
        mainPath = assets.FontPath(MainFile);
        fallbackPath = assets.FontPath(FallbackFile);
        mainFace = File.Exists(mainPath) ? SKTypeface.FromFile(mainPath) : null;
        fallbackFace = File.Exists(fallbackPath) ? SKTypeface.FromFile(fallbackPath) : null;
        if (mainFace == null) log.Write($"Font '{mainPath}' not found; text uses the built-in font");
        // Printable ASCII and Latin-1 are registered up front, so text within them never forces a
        // reload.
        for (int c = 32; c < 127; c++) Add(c);
        for (int c = 160; c < 256; c++) Add(c);
    }

    public int Loaded => fonts.Count;

    /// <summary>Which face a letter is drawn with: true the main one.</summary>
    bool Add(int codepoint)
    {
        if (inMain.TryGetValue(codepoint, out var main)) return main;
        // The fallback is picked only when the main face lacks the letter and the fallback has it;
        // a letter in neither stays with the main face.
        main = mainFace == null || Has(mainFace, codepoint) || fallbackFace == null || !Has(fallbackFace, codepoint);
        inMain[codepoint] = main;
        (main ? mainLetters : fallbackLetters).Add(codepoint);
        return main;
    }

    static bool Has(SKTypeface face, int codepoint)
    {
        using var font = new SKFont(face);
        return font.GetGlyph(codepoint) != 0;
    }

    void Learn(string text)
    {
        if (seenTexts.Contains(text)) return;
        // Clearing only costs a rescan of texts met again, as inMain still knows their letters.
        if (seenTexts.Count > 4096) seenTexts.Clear();
        seenTexts.Add(text);
        bool added = false;
        foreach (var r in text.EnumerateRunes())
            if (r.Value >= 32 && !inMain.ContainsKey(r.Value)) { Add(r.Value); added = true; }
        // An atlas holds just the letters known when it was loaded, so all sizes are dropped and
        // come back on demand.
        if (added) UnloadAll();
    }

    /// <summary>
    /// Rounds up, so glyphs are shrunk rather than enlarged: 20 px gives bucket 26, loaded at 22 px
    /// and drawn at 20/22. Heights above 256 share bucket 48, loaded at 286 px, and are stretched
    /// beyond that.
    /// </summary>
    static int BucketOf(float px) => (int)Math.Ceiling(Math.Log(Math.Clamp(px, MinPixels, MaxPixels)) / Math.Log(Step) - 1e-9);

    (Font main, Font fallback) FontsFor(float px)
    {
        int b = BucketOf(px);
        if (fonts.TryGetValue(b, out var f)) return f;
        int size = (int)Math.Ceiling(Math.Pow(Step, b) - 1e-6);
        var main = Load(mainPath, mainFace, size, mainLetters);
        // With no fallback letters both entries are the same font, which UnloadAll must not free
        // twice.
        var fallback = fallbackLetters.Count > 0 ? Load(fallbackPath, fallbackFace, size, fallbackLetters) : main;
        f = (main, fallback);
        fonts[b] = f;
        return f;
    }

    Font Load(string path, SKTypeface face, int size, HashSet<int> letters)
    {
        if (face == null) return Raylib.GetFontDefault();
        var cps = letters.ToArray();
        var font = Raylib.LoadFontEx(path, size, cps, cps.Length);
        if (font.Texture.Id == 0 || font.GlyphCount == 0)
        {
            log.Write($"Font '{path}' failed to load at {size} px; using the built-in font");
            return Raylib.GetFontDefault();
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    static unsafe float Advance(Font font, int cp, float scale)
    {
        int i = Raylib.GetGlyphIndex(font, cp);
        var g = font.Glyphs[i];
        // A glyph with no advance of its own moves the pen by its atlas rectangle's width.
        return (g.AdvanceX != 0 ? g.AdvanceX : font.Recs[i].Width) * scale;
    }

    /// <summary>Width in pixels of one line at a pixel height.</summary>
    public float Measure(string line, float px)
    {
        Learn(line);
        var (main, fallback) = FontsFor(px);
        float w = 0;
        foreach (var r in line.EnumerateRunes())
        {
            if (r.Value < 32) continue;
            var font = inMain[r.Value] ? main : fallback;
            w += Advance(font, r.Value, px / font.BaseSize);
        }
        return w;
    }

    /// <summary>
    /// Draws text whose anchor (left-middle of the text box, where the aligned edge or centre goes) is at
    /// <paramref name="anchor"/> on screen, turned by <paramref name="degrees"/>, at a letter height of px.
    /// </summary>
    public void Draw(string text, Vector2 anchor, float degrees, float px, TextAlign align, RColor tint)
    {
        if (string.IsNullOrEmpty(text) || px < 1f) return;
        px = Math.Min(px, 1024f);
        Learn(text);
        var (main, fallback) = FontsFor(px);
        var lines = text.Split('\n');
        float lineHeight = px * 1.15f;
        // Centres the block on the anchor without the gap after the last line: two lines at 20 px
        // span 2 * 23 - 3 = 43, so top is -21.5.
        float top = -(lines.Length * lineHeight - (lineHeight - px)) / 2f;
        Rlgl.PushMatrix();
        Rlgl.Translatef(anchor.X, anchor.Y, 0);
        if (Math.Abs(degrees) > 0.01f) Rlgl.Rotatef(degrees, 0, 0, 1);
        for (int li = 0; li < lines.Length; li++)
        {
            var line = lines[li].TrimEnd('\r');
            // Measure calls Learn again, but the whole text is already learnt, so the fonts held
            // here are not unloaded.
            float w = Measure(line, px);
            float x = align switch { TextAlign.Left => 0, TextAlign.Right => -w, _ => -w / 2f };
            float y = top + li * lineHeight;
            foreach (var r in line.EnumerateRunes())
            {
                if (r.Value < 32) continue;
                var font = inMain[r.Value] ? main : fallback;
                if (r.Value != ' ' && r.Value != '\t' && r.Value != 0xA0)
                    Raylib.DrawTextCodepoint(font, r.Value, new Vector2(x, y), px, tint);
                x += Advance(font, r.Value, px / font.BaseSize);
            }
        }
        Rlgl.PopMatrix();
    }

    void UnloadAll()
    {
        // The built-in font belongs to raylib and may stand in for either face, so it is
        // recognised by texture id and left loaded.
        var def = Raylib.GetFontDefault().Texture.Id;
        foreach (var (main, fallback) in fonts.Values)
        {
            if (main.Texture.Id != def) Raylib.UnloadFont(main);
            if (fallback.Texture.Id != main.Texture.Id && fallback.Texture.Id != def) Raylib.UnloadFont(fallback);
        }
        fonts.Clear();
    }

    /// <summary>
    /// Unloading needs the graphics context, so WindowHost calls this before closing the window.
    /// </summary>
    public void Dispose()
    {
        UnloadAll();
        mainFace?.Dispose();
        fallbackFace?.Dispose();
    }
}
