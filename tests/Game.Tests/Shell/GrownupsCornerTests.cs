/*
 * Drives a headless game by tapping named scene paths, then compares what a tap changed in the
 * settings object, the live runtime, the saved key and value pairs and the pictures shown. Home
 * starts the run and hands back the dictionary that settings are written into; Open goes on from
 * there, through the settings panel and the gate, to the corner. Open therefore needs a run that
 * already stands in Home, and is called again whenever the corner was closed or Home was loaded
 * anew. The kiosk test answers the gate itself, because there the gate sits on the Settings
 * button.
 */
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>The grown-ups' corner played through the pointer: opened past the gate, every control, what it keeps.</summary>
public class GrownupsCornerTests
{
    /// <summary>A home with the settings recorded as they would be written to settings.ini.</summary>
    public static (GameRun run, Dictionary<string, string> saved) Home(GameSettings settings = null, IProgressStore store = null)
    {
        // Holds the last value written for each key. A key that was never written is absent, so
        // reading it in a test throws instead of passing quietly.
        var saved = new Dictionary<string, string>();
        settings ??= new GameSettings { AdsEnabled = false };
        // Hooked up before the run is built, so writes made during start-up are recorded too. It
        // replaces any Persist the caller had set.
        settings.Persist = (k, v) => saved[k] = v;
        var run = new GameRun(settings, store);
        Assert.True(run.WaitForScene("Home"));
        run.Host.Seconds(1);
        return (run, saved);
    }

    /// <summary>Settings, then the grown-ups' button and its gate, as a parent does.</summary>
    public static GrownupsCorner Open(GameRun run)
    {
        run.Tap("UI/Corner/Settings");
        run.Host.Seconds(0.6);
        // The gate component sits on the Grownups button, so the helper gets that object. The
        // settings panel has had 0.6 s to come up before it is tapped.
        Grownup.TapThroughGate(run.Host, run.Find("UI/SettingsPanel/Grownups"));
        run.Host.Seconds(0.3);
        var corner = run.Runtime.FindObjectOfType<GrownupsCorner>();
        Assert.NotNull(corner);
        // The corner object exists while it is closed, so finding it proves nothing; it and all
        // its parents must be active.
        Assert.True(corner.SceneObject.ActiveInHierarchy);
        return corner;
    }

    const string Page = "Grownups/GrownupsCorner/Card/";

    [Fact]
    public void The_corner_opens_only_past_the_gate()
    {
        var (run, _) = Home();
        run.Tap("UI/Corner/Settings");
        run.Host.Seconds(0.6);
        run.Tap("UI/SettingsPanel/Grownups");
        run.Host.Frame();
        Assert.False(run.Find("Grownups/GrownupsCorner").ActiveSelf);   // the gate asks first
        // The remainder plus one is a key from 1 to 9 that never equals the first digit expected,
        // so the press is wrong whatever the gate asks. Reading the answer from the gate keeps the
        // test independent of the question.
        run.Tap("ParentalGate/Card/Keypad/Key" + (run.Find("UI/SettingsPanel/Grownups").GetComponent<ParentalGate>().answer[0] % 9 + 1));
        run.Host.Frame();
        Assert.False(run.Find("Grownups/GrownupsCorner").ActiveSelf);   // a wrong key closes it
        // Starts over from the Settings button, which also shows that a wrong key does not lock
        // the gate for the next try.
        Open(run);
        run.Tap(Page + "Close");
        run.Host.Frame();
        Assert.False(run.Find("Grownups/GrownupsCorner").ActiveSelf);
        run.AssertNoErrors();
    }

    /// <summary>
    /// Each bar is worth a fifth: bar 2 gives 2 / 5 = 0.4 and bar 5 gives 1. The corner's own name
    /// for a level and the key it is saved under differ for three of the four rows.
    /// </summary>
    [Theory]
    [InlineData("volume", 2, "volume", 0.4f)]
    [InlineData("voices", 5, "voice_volume", 1f)]
    [InlineData("effects", 1, "effects_volume", 0.2f)]
    [InlineData("music", 3, "music_volume", 0.6f)]
    public void A_level_bar_sets_its_kind_at_once_and_keeps_it(string kind, int bar, string key, float level)
    {
        // Every starting level differs from the one its row will set, for example volume 0.8
        // against 0.4, so a tap that does nothing fails.
        var (run, saved) = Home(new GameSettings { AdsEnabled = false, Volume = 0.8f, VoiceVolume = 0.6f, EffectsVolume = 0.6f, MusicVolume = 0.2f });
        Open(run);
        run.Tap(Page + "Settings/Level_" + kind + "/Bar" + bar);
        // Saved numbers use a point and at most two decimals whatever the machine's culture: 0.4
        // becomes "0.4" and 1 becomes "1".
        Assert.Equal(level.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture), saved[key]);
        // The position in Levels selects the live volume in the switch below, so the two orders
        // must stay the same: master, voices, effects, then music as the default arm.
        int k = Array.IndexOf(GrownupsCorner.Levels, kind);
        Assert.Equal(level, GrownupsCorner.Level(run.Settings, k), 3);
        float live = k switch
        {
            0 => run.Runtime.Audio.MasterVolume, 1 => run.Runtime.Mixer.VoiceVolume,
            2 => run.Runtime.Mixer.EffectsVolume, _ => run.Runtime.Mixer.MusicVolume,
        };
        Assert.Equal(level, live, 3);
        // The bars fill from the left up to the one tapped: with bar 2, bars 1 and 2 are on and
        // the rest off.
        for (int b = 1; b <= GrownupsCorner.Steps; b++)
            Assert.Equal(b <= bar ? "shell/corner_bar_on" : "shell/corner_bar_off",
                run.Find(Page + "Settings/Level_" + kind + "/Bar" + b).GetComponent<Image>().Sprite.AssetName);
        run.Tap(Page + "Settings/Level_" + kind + "/Icon");      // the picture silences it
        Assert.Equal("0", saved[key]);
        Assert.True(run.Find(Page + "Settings/Level_" + kind + "/Icon/Off").ActiveSelf);
        // The second tap restores the full level, not the one chosen before: in the volume row the
        // saved value goes from 0.4 to 0 and then to 1.
        run.Tap(Page + "Settings/Level_" + kind + "/Icon");      // and brings it back
        Assert.Equal("1", saved[key]);
        run.AssertNoErrors();
    }

    [Fact]
    public void The_language_is_chosen_in_the_corner_kept_and_home_comes_back_speaking_it()
    {
        // No language is set here, so the Persian comes from the market; the tap on English then
        // overrides it.
        var (run, saved) = Home(new GameSettings { Market = markets.baazar, AdsEnabled = false });
        Assert.Equal("fa", run.Settings.EffectiveLanguage);
        Open(run);
        run.Tap(Page + "Settings/Language/en");
        Assert.Equal("en", run.Settings.Language);
        Assert.Equal("en", saved["language"]);
        Assert.True(run.WaitForScene("Home"));
        run.Host.Seconds(1);
        // Home's texts and voices are English now: the gate asks in English.
        Assert.Equal(Texts.Get("gate_title", "en"), Texts.Get(run.Runtime, "gate_title"));
        Open(run);
        run.Tap(Page + "Settings/Language/fa");
        Assert.Equal("fa", saved["language"]);
        Assert.True(run.WaitForScene("Home"));
        run.AssertNoErrors();
    }

    [Fact]
    public void The_switches_and_the_time_limit_change_the_game_at_once_and_are_kept()
    {
        var (run, saved) = Home(new GameSettings { AdsEnabled = true });
        var ads = Assert.IsType<HouseAds>(run.Runtime.Ads);
        Open(run);
        run.Tap(Page + "Settings/Hands/Icon");
        Assert.True(run.Settings.TapToCarry);
        Assert.True(run.Runtime.TapToCarry);
        Assert.Equal("true", saved["tap_to_carry"]);
        Assert.Equal("shell/corner_on", run.Find(Page + "Settings/Hands/Badge").GetComponent<Image>().Sprite.AssetName);
        // Loading takes LoadSeconds of game time, so the test runs a little longer than that
        // before it expects the advert.
        ads.PrepareInterstitial("p1");
        run.Host.Seconds(ads.LoadSeconds + 0.2f);
        Assert.True(ads.IsLoaded("p1"));
        run.Tap(Page + "Settings/Ads/Icon");
        Assert.False(run.Settings.AdsEnabled);
        Assert.False(ads.Enabled);
        Assert.False(ads.IsLoaded("p1"));                                   // off at once: a loaded advert is not shown
        Assert.Equal("false", saved["ads"]);
        // No second PrepareInterstitial is made, so the advert must have been kept and only hidden
        // while the switch was off.
        run.Tap(Page + "Settings/Ads/Icon");
        Assert.True(ads.IsLoaded("p1"));                                    // and back on at once
        Assert.Equal("true", saved["ads"]);
        run.Tap(Page + "Settings/Ads/Icon");
        // Zero means no limit. It stands between other values to show that the limit can be taken
        // off and set again.
        foreach (var m in new[] { 30, 60, 0, 15 })
        {
            run.Tap(Page + "Settings/Time/Minutes_" + m);
            Assert.Equal(m, run.Settings.TimeLimitMinutes);
            Assert.Equal(m.ToString(), saved["time_limit"]);
        }
        run.AssertNoErrors();
    }

    [Fact]
    public void In_a_kiosk_the_settings_open_only_past_the_gate_and_no_button_leads_out_of_the_game()
    {
        var (run, _) = Home(new GameSettings { AdsEnabled = false, Kiosk = true });
        Assert.Null(run.Runtime.FindPath("UI/Corner/More"));
        Assert.Null(run.Runtime.FindPath("UI/Corner/Social"));
        Assert.NotNull(run.Find("UI/Corner/Quit").GetComponent<ParentalGate>());
        run.Tap("UI/Corner/Settings");
        run.Host.Seconds(0.6);
        Assert.False(run.Find("UI/SettingsPanel").ActiveSelf);
        Assert.False(run.Find("Grownups/GrownupsCorner").ActiveSelf);
        // The digits are copied before the first tap, so the loop does not depend on what the taps
        // do to the gate. A right answer leads straight to the corner, with no settings panel
        // between.
        foreach (var d in run.Find("UI/Corner/Settings").GetComponent<ParentalGate>().answer.ToArray())
            run.Tap("ParentalGate/Card/Keypad/Key" + d);   // the gate the tap opened
        run.Host.Frame();
        Assert.True(run.Find("Grownups/GrownupsCorner").ActiveSelf);
        run.AssertNoErrors();
    }
}
