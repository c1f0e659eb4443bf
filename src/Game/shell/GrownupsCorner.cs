/*
 * Lets a grown-up change sound, switches, play time, language and children on two pages of one
 * card. Open builds the pages on first use and shows the settings page; the buttons then call the
 * public methods here by name. Most of those methods change the settings or the Family, pass the
 * change on to the running game where it keeps its own copy, save it, and end in Refresh, which
 * redraws both pages from the present state. Refresh finds its objects by the names BuildPages
 * gave them, so a name changed in one must be changed in the other.
 */
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The grown-ups' corner, behind the parental gate: the sound levels (big bars a grown-up taps), tap to carry, the
/// adverts, the play-time limit, and the children with their stars. Pictures first; every change is kept in
/// settings.ini (or, for the children, in the progress store) at once.
/// </summary>
public sealed class GrownupsCorner : Behaviour
{
    /// <summary>Steps of each level bar: tapping bar k sets the level to k / <see cref="Steps"/>.</summary>
    public const int Steps = 5;
    /// <summary>
    /// The position is the sound kind used by Level, Set and SettingKeys, so all of them must keep
    /// this order. The names also form the row names and the icons' art names.
    /// </summary>
    public static readonly string[] Levels = { "volume", "voices", "effects", "music" };
    static readonly string[] SettingKeys = { "volume", "voice_volume", "effects_volume", "music_volume" };
    /// <summary>
    /// Same order and count as the worlds in Family.Stars, because Refresh pairs the two by index.
    /// </summary>
    static readonly string[] WorldIcons = { "animals", "jobs", "seasons", "fruits", "cars", "clinic" };

    /// <summary>
    /// Null until the first Open; Refresh and both Show methods for the pages need them built.
    /// </summary>
    public SceneObject settingsPage, childrenPage;
    /// <summary>The child whose stars and buttons the children's page shows.</summary>
    public int shown = 1;
    /// <summary>The action waiting for its second tap ("reset" or "remove"), or null.</summary>
    public string asking;

    /// <summary>
    /// With no settings registered, each read makes a new object, so a value set on one read is not
    /// there on the next; take it once into a local before changing and saving.
    /// </summary>
    GameSettings Settings => Runtime.Get<GameSettings>() ?? new GameSettings();
    /// <summary>
    /// Shares its name with the type: Family.Exists goes to this runtime's family, while
    /// Family.Most and Family.Faces are the type's own.
    /// </summary>
    Family Family => Family.Of(Runtime);

    /// <summary>Opens the corner (the gate's target).</summary>
    public void Open()
    {
        if (settingsPage == null) BuildPages(SceneObject);
        SceneObject.SetActive(true);
        Log("Grown-ups' corner: opened");
        ShowSettings();
    }

    public void Close()
    {
        // Drops a pending question, so the corner does not open again with a reset or removal
        // waiting for its yes.
        asking = null;
        SceneObject.SetActive(false);
    }

    public void ShowSettings()
    {
        settingsPage.SetActive(true);
        childrenPage.SetActive(false);
        Refresh();
    }

    public void ShowChildren()
    {
        settingsPage.SetActive(false);
        childrenPage.SetActive(true);
        // The first child always exists, which makes it the fallback when the child last shown is
        // gone.
        if (!Family.Exists(shown)) shown = 1;
        Refresh();
    }

    // ---------- sound

    public static float Level(GameSettings s, int kind) => kind switch { 0 => s.Volume, 1 => s.VoiceVolume, 2 => s.EffectsVolume, _ => s.MusicVolume };

    /// <summary>A bar: kind * 10 + step (1 to 5).</summary>
    public void SetLevel(int code) => Set(code / 10, (code % 10) / (float)Steps);

    /// <summary>The kind's picture: silences it, or brings it back to full.</summary>
    public void Silence(int kind) => Set(kind, Level(Settings, kind) > 0 ? 0f : 1f);

    /// <summary>
    /// Takes kind 0 to 3 and a level from 0 to 1. SetLevel unpacks a bar's code into these: 23 is
    /// kind 2, step 3, so effects at 0.6. A bar gives 0.2 at the least; zero comes from Silence.
    /// </summary>
    void Set(int kind, float level)
    {
        var s = Settings;
        // GameBoot.Create copies the settings into the audio and mixer at the start, so a later
        // change must be written to both the settings and the running copy.
        switch (kind)
        {
            case 0: s.Volume = level; Runtime.Audio.MasterVolume = level; break;
            case 1: s.VoiceVolume = level; Runtime.Mixer.VoiceVolume = level; break;
            case 2: s.EffectsVolume = level; Runtime.Mixer.EffectsVolume = level; break;
            default: s.MusicVolume = level; Runtime.Mixer.MusicVolume = level; break;
        }
        s.Save(SettingKeys[kind], level);
        Refresh();
    }

    // ---------- switches

    public void ToggleHands()
    {
        var s = Settings;
        s.TapToCarry = !s.TapToCarry;
        // The runtime holds its own flag, copied from the settings at start-up; without this line
        // the switch would change only the badge and the saved value.
        Runtime.TapToCarry = s.TapToCarry;
        s.Save("tap_to_carry", s.TapToCarry);
        Refresh();
    }

    public void ToggleAds()
    {
        var s = Settings;
        s.AdsEnabled = !s.AdsEnabled;
        // Only HouseAds is told at once; with another advert service just the setting changes.
        if (Runtime.Ads is HouseAds house) house.Enabled = s.AdsEnabled;
        s.Save("ads", s.AdsEnabled);
        Refresh();
    }

    /// <summary>The voices' and texts' language ("en" or "fa"): kept, the voices changed, and home shown again in it.</summary>
    public void SetLanguage(string language)
    {
        var s = Settings;
        // Compares with the effective language, not the stored one: on a google build with
        // Language null, tapping "en" returns here and Language stays null.
        if (language is not ("en" or "fa") || language == s.EffectiveLanguage) return;
        s.Language = language;
        s.Save("language", language);
        Voices.Apply(Runtime);
        Log("Grown-ups' corner: language " + language);
        // Every text of the scene is made in its language when the scene is built.
        if (Runtime.CurrentScene?.Name is { } scene) Runtime.LoadSceneAsync(scene);
    }

    public void SetTime(int minutes)
    {
        var s = Settings;
        // Accepts only the minutes that have a button, since Refresh marks the chosen one by an
        // exact match.
        if (!GameSettings.TimeLimits.Contains(minutes)) return;
        s.TimeLimitMinutes = minutes;
        s.Save("time_limit", minutes);
        Refresh();
    }

    // ---------- children

    public void ShowChild(int child)
    {
        if (!Family.Exists(child)) return;
        shown = child;
        // Moving to another child cancels the question, so a yes meant for one child cannot act on
        // the next.
        asking = null;
        Refresh();
    }

    public void AddChild()
    {
        int c = Family.Add();
        // Add returns 0 when all four places are taken; the child shown then stays the same.
        if (c != 0) { shown = c; Log("Grown-ups' corner: child " + c + " added"); }
        asking = null;
        Refresh();
    }

    /// <summary>The next picture for the child shown (one no other child has).</summary>
    public void NextPicture()
    {
        // Leaves out the shown child's own face, so only the faces of the others are skipped.
        var taken = Family.Children.Where(c => c != shown).Select(Family.Face).ToHashSet();
        int face = Family.Face(shown);
        for (int i = 1; i <= Family.Faces.Length; i++)
        {
            // Wraps round the eight faces: from 7 the next is 0. With faces 0 and 2 taken by
            // others and the shown child on 1, face 2 is passed over and 3 is chosen. At most
            // three faces are taken, so a free one is found.
            int f = (face + i) % Family.Faces.Length;
            if (!taken.Contains(f)) { Family.SetFace(shown, f); break; }
        }
        asking = null;
        Refresh();
    }

    /// <summary>First tap asks; the yes button does it.</summary>
    public void AskReset() { asking = "reset"; Refresh(); }
    /// <summary>
    /// The first child cannot be removed; Family.Remove refuses it as well.
    /// </summary>
    public void AskRemove() { if (shown > 1) { asking = "remove"; Refresh(); } }

    public void Confirm()
    {
        if (asking == "reset")
        {
            Family.Reset(shown);
            // Reset only raises the child's round, and the runtime's store still has the old
            // prefix until the child is chosen again: a child 2 on "c2.1:" moves to "c2.2:".
            if (Family.Current == shown) Family.Choose(Runtime, shown);
            Log("Grown-ups' corner: child " + shown + "'s progress reset (the old one kept aside)");
        }
        else if (asking == "remove")
        {
            // Must be read before Remove, which sets Current to 0 when the removed child is the
            // one playing.
            bool playing = Family.Current == shown;
            Family.Remove(shown);
            Log("Grown-ups' corner: child " + shown + " removed (the progress kept aside)");
            // Puts the first child's store in the runtime, so that play does not go on writing
            // under the removed child's prefix.
            if (playing) Family.Choose(Runtime, 1);
            // Comes after the log line and the removal, which both need the old number.
            shown = 1;
        }
        asking = null;
        Refresh();
    }

    public void Cancel() { asking = null; Refresh(); }

    // ---------- drawing the state

    Sprite Art(string name) => Runtime.Assets.Sprite(name);

    /// <summary>
    /// Redraws the hidden page too, so switching pages never shows an old state. Needs the pages
    /// built.
    /// </summary>
    public void Refresh()
    {
        var s = Settings;
        var lang = Texts.Language(Runtime);
        for (int k = 0; k < Levels.Length; k++)
        {
            float level = Level(s, k);
            var row = settingsPage.Transform.Find("Level_" + Levels[k]);
            // The 0.01 absorbs rounding in the float: level 0.6 lights bars 1 to 3, whose limits
            // are 0.19, 0.39 and 0.59. A level between steps lights the bars below it, so 0.5
            // lights two.
            for (int b = 1; b <= Steps; b++)
                row.Find("Bar" + b).SceneObject.GetComponent<Image>().Sprite = Art(level >= b / (float)Steps - 0.01f ? "shell/corner_bar_on" : "shell/corner_bar_off");
            row.Find("Icon/Off").SceneObject.SetActive(level <= 0f);
        }
        Badge("Hands", s.TapToCarry);
        Badge("Ads", s.AdsEnabled);
        // Marks the effective language, so one button is lit even when Language is null and the
        // market decides.
        foreach (var l in Languages)
            settingsPage.Transform.Find("Language/" + l).SceneObject.GetComponent<Image>().Color = l == s.EffectiveLanguage ? Color.Hex("#FFC93C") : Color.White;
        var time = settingsPage.Transform.Find("Time");
        foreach (var m in GameSettings.TimeLimits)
        {
            var img = time.Find("Minutes_" + m).SceneObject.GetComponent<Image>();
            img.Color = m == s.TimeLimitMinutes ? Color.Hex("#FFC93C") : Color.White;
        }

        var family = Family;
        var kids = childrenPage.Transform.Find("Kids");
        // Children keep their numbers: with child 2 removed, child 3 stays in its own place and
        // the gap remains until a child is added.
        for (int c = 1; c <= Family.Most; c++)
        {
            var face = kids.Find("Child" + c).SceneObject;
            face.SetActive(family.Exists(c));
            if (!family.Exists(c)) continue;
            face.GetComponent<Image>().Sprite = Art(family.Picture(c));
            face.Transform.Find("Ring").SceneObject.SetActive(c == shown);
        }
        kids.Find("Add").SceneObject.SetActive(family.Children.Count < Family.Most);
        var stars = family.Stars(shown);
        var worlds = childrenPage.Transform.Find("Worlds");
        for (int w = 0; w < WorldIcons.Length; w++)
        {
            var world = worlds.Find("World_" + WorldIcons[w]);
            var (earned, total) = stars[w];
            // Any earned star fills at least one: 1 of 20 rounds to 0 and is raised to 1.
            // Math.Round takes halves to the even number, so 3 of 6 (1.5) gives 2 and 5 of 6 (2.5)
            // also gives 2.
            int filled = earned == 0 ? 0 : Math.Max(1, (int)Math.Round(3.0 * earned / Math.Max(1, total)));
            for (int k = 1; k <= 3; k++)
                world.Find("Star" + k).SceneObject.GetComponent<Image>().Sprite = Art(k <= filled ? "shell/star_full" : "shell/star_empty");
            world.Find("Count").SceneObject.GetComponent<Text>().Content = earned > 0 ? Texts.Number(earned, lang) : "";
        }
        var actions = childrenPage.Transform.Find("Actions");
        actions.Find("Remove").SceneObject.SetActive(shown > 1);
        var ask = childrenPage.Transform.Find("Ask").SceneObject;
        ask.SetActive(asking != null);
        // The value of asking is also the end of the art's name, so a new action needs a picture
        // called after it.
        if (asking != null) ask.Transform.Find("Doing").SceneObject.GetComponent<Image>().Sprite = Art("shell/corner_" + asking);
    }

    void Badge(string row, bool on) =>
        settingsPage.Transform.Find(row + "/Badge").SceneObject.GetComponent<Image>().Sprite = Art(on ? "shell/corner_on" : "shell/corner_off");

    /// <summary>
    /// The codes serve as object names, as the argument of SetLanguage and as the values Refresh
    /// compares; LanguageNames must keep the same order.
    /// </summary>
    static readonly string[] Languages = { "en", "fa" };
    static readonly string[] LanguageNames = { "English", "فارسی" };

    // ---------- building

    /// <summary>Puts the corner (hidden) on a canvas; its pages are made the first time it opens, so the home loads no faster for it.</summary>
    public static GrownupsCorner Build(SceneObject canvas)
    {
        var root = canvas.Child("GrownupsCorner");
        var corner = root.Add<GrownupsCorner>();
        root.SetActive(false);
        return corner;
    }

    /// <summary>
    /// Makes the objects with placeholder sprites and leaves the real state to the Refresh that
    /// follows in Open. Open calls it only while settingsPage is null, so the objects are made
    /// once.
    /// </summary>
    static void BuildPages(SceneObject root)
    {
        var corner = root.GetComponent<GrownupsCorner>();
        var canvas = root;
        root.UiImage("Dim", null, 0, 0, 60, 30, new Color(0.06f, 0.16f, 0.3f, 0.6f));
        var card = root.UiImage("Card", "shell/gate_card", 0, -0.15f, 16.4f, 9.4f);
        card.UiButton("Close", "shell/button_close", 7.3f, 4.0f, 1.3f, 1.3f, corner, nameof(Close));
        card.UiButton("TabSettings", "shell/corner_grownups", -7.1f, 3.95f, 1.3f, 1.3f, corner, nameof(ShowSettings));
        card.UiButton("TabChildren", "animals/maps/picture_cat", -5.6f, 3.95f, 1.3f, 1.3f, corner, nameof(ShowChildren));

        // Sound: a picture per kind and five bars growing taller, for the master, voices, effects and music.
        var page = card.Child("Settings");
        corner.settingsPage = page;
        for (int k = 0; k < Levels.Length; k++)
        {
            float y = 2.35f - k * 1.75f;
            var row = page.Child("Level_" + Levels[k], -4.1f, y);
            var icon = row.UiButton("Icon", "shell/corner_" + Levels[k], -2.6f, 0, 1.35f, 1.35f, corner, nameof(Silence), k);
            icon.UiImage("Off", "shell/corner_off", 0.45f, -0.45f, 0.6f, 0.6f, raycast: false);
            for (int b = 1; b <= Steps; b++)
            {
                // Heights run from 0.77 to 1.65; adding half the height to the centre puts the
                // foot of each bar on the same line, at -0.68.
                float h = 0.55f + 0.22f * b;
                // Packs kind and step into the one argument a button carries, as in 14 for the
                // fourth voices bar. SetLevel splits it by ten, so Steps must stay below 10.
                row.UiButton("Bar" + b, "shell/corner_bar_off", -1.45f + b * 0.95f, -0.7f + h / 2 + 0.02f, 0.72f, h, corner, nameof(SetLevel), k * 10 + b);
            }
        }
        // Switches: tap to carry, adverts; and the play-time limit.
        Switch(page, corner, "Hands", "shell/corner_hands", 2.6f, 2.35f, nameof(ToggleHands));
        Switch(page, corner, "Ads", "shell/corner_ads", 5.2f, 2.35f, nameof(ToggleAds));
        var time = page.Child("Time", 3.9f, -0.2f);
        time.UiImage("Icon", "shell/corner_time", 0, 0.95f, 1.35f, 1.35f, raycast: false);
        var limits = GameSettings.TimeLimits;
        for (int i = 0; i < limits.Length; i++)
        {
            // The 2 in the position below is the middle index of five limits, giving x from -2.5
            // to 2.5; a different number of limits needs another middle.
            int m = limits[i];
            var b = time.UiButton("Minutes_" + m, "shell/gate_key", (i - 2) * 1.25f, -0.6f, 1.1f, 1.0f, corner, nameof(SetTime), m);
            if (m == 0) b.UiImage("Label", "shell/corner_off", 0, 0, 0.7f, 0.7f, raycast: false);   // off: a picture, not a word
            else b.UiText("Label", Texts.Number(canvas.Scene.Runtime, m), 0, 0, 0.48f, Color.White);
        }

        // Language: each written in itself, so a parent finds theirs whatever is shown now.
        var language = page.Child("Language", 3.9f, -3.1f);
        for (int i = 0; i < Languages.Length; i++)
        {
            var b = language.UiButton(Languages[i], "shell/gate_key", (i - 0.5f) * 2.6f, 0, 2.4f, 1.0f, corner, nameof(SetLanguage), Languages[i]);
            b.UiText("Label", LanguageNames[i], 0, 0, 0.42f, Color.White);
        }

        // Children: their pictures (tap one to see it), add; the stars of the one shown; picture, reset, remove.
        var kids = card.Child("Children");
        corner.childrenPage = kids;
        var row2 = kids.Child("Kids", 0, 2.3f);
        // All four places are made now, at x -4.2, -1.8, 0.6 and 3.0, and Refresh hides the empty
        // ones. The add button at 5.4 takes the next step of 2.4.
        for (int c = 1; c <= Family.Most; c++)
        {
            var face = row2.UiButton("Child" + c, "animals/maps/picture_cat", -4.2f + (c - 1) * 2.4f, 0, 2.0f, 2.0f, corner, nameof(ShowChild), c);
            face.UiImage("Ring", "shell/star_full", 0, -1.3f, 0.6f, 0.6f, raycast: false);
        }
        row2.UiButton("Add", "shell/corner_add", 5.4f, 0, 1.5f, 1.5f, corner, nameof(AddChild));
        var worlds = kids.Child("Worlds", 0, -0.3f);
        for (int w = 0; w < WorldIcons.Length; w++)
        {
            var world = worlds.Child("World_" + WorldIcons[w], -5.5f + w * 2.2f, 0);
            world.UiImage("Icon", "home/world_" + WorldIcons[w] + "_icon", 0, 0.2f, 1.6f, 1.6f, raycast: false);
            for (int k = 1; k <= 3; k++) world.UiImage("Star" + k, "shell/star_empty", (k - 2) * 0.55f, -0.85f, 0.5f, 0.5f, raycast: false);
            world.UiText("Count", "0", 0, -1.45f, 0.36f);
        }
        var actions = kids.Child("Actions", -2.2f, -3.0f);
        actions.UiButton("Picture", "shell/corner_picture", -2.2f, 0, 1.35f, 1.35f, corner, nameof(NextPicture));
        actions.UiButton("Reset", "shell/corner_reset", 0, 0, 1.35f, 1.35f, corner, nameof(AskReset));
        actions.UiButton("Remove", "shell/corner_remove", 2.2f, 0, 1.35f, 1.35f, corner, nameof(AskRemove));
        // Shown by Refresh only while asking is set; its "Doing" picture is changed to the action
        // in question.
        var ask = kids.Child("Ask", 3.9f, -3.0f);
        ask.UiImage("Doing", "shell/corner_reset", -2.5f, 0, 0.9f, 0.9f, raycast: false);
        ask.UiText("Sure", Texts.Get(canvas.Scene.Runtime, "corner_sure"), -0.75f, 0, 0.42f).GetComponent<Text>().Box = new Vector2(2.1f, 0.6f);
        ask.UiButton("Yes", "shell/corner_yes", 1.2f, 0, 1.35f, 1.35f, corner, nameof(Confirm));
        ask.UiButton("No", "shell/button_close", 2.6f, 0, 1.0f, 1.0f, corner, nameof(Cancel));
        kids.SetActive(false);
    }

    /// <summary>
    /// The row's name is the one Refresh passes to Badge, which looks for the child called "Badge"
    /// under it; a new switch needs a matching Badge call there.
    /// </summary>
    static void Switch(SceneObject page, GrownupsCorner corner, string name, string icon, float x, float y, string method)
    {
        var row = page.Child(name, x, y);
        row.UiButton("Icon", icon, 0, 0, 1.6f, 1.6f, corner, method);
        row.UiImage("Badge", "shell/corner_on", 0.6f, -0.6f, 0.7f, 0.7f, raycast: false);
    }
}
