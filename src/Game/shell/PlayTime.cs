using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The day the play time is counted in; tests set their own.</summary>
public sealed class PlayClock
{
    public Func<DateTime> Now = () => DateTime.Now;
    public int Today => Now().Year * 10000 + Now().Month * 100 + Now().Day;
}

/// <summary>
/// Counts today's play time (in the household's part of the store, so a restart the same day goes on counting)
/// against the settings' limit. Once it is reached the game being played is finished as usual; the next menu
/// (home, a map, a world's menu) gives way to the "Rest" scene, which holds until a grown-up opens it.
/// </summary>
public sealed class PlayTime : Behaviour
{
    public const string DayKey = "play.day", SecondsKey = "play.seconds";
    /// <summary>How often the count is written (seconds of play).</summary>
    public const float SaveEvery = 5f;

    float unsaved;
    public bool TimeUp;

    /// <summary>The runtime's counter, made (kept across scenes) the first time it is asked for.</summary>
    public static PlayTime Of(Runtime rt)
    {
        var holder = rt.Persistent.Roots.FirstOrDefault(o => o.Name == "PlayTime" && !o.IsDestroyed);
        return holder?.GetComponent<PlayTime>() ?? rt.Persistent.Create("PlayTime").AddComponent<PlayTime>();
    }

    IProgressStore Household => Family.Of(Runtime) is { } f ? HouseholdStore : Store;
    IProgressStore HouseholdStore => Runtime.Store is ChildStore c ? c.Household : Runtime.Store;
    PlayClock Clock => Runtime.Get<PlayClock>() ?? Register();
    PlayClock Register() { var c = new PlayClock(); Runtime.Register(c); return c; }

    /// <summary>Seconds played today, the part not yet written included.</summary>
    public float Seconds
    {
        get
        {
            var s = HouseholdStore;
            return s.GetInt(DayKey) == Clock.Today ? s.GetInt(SecondsKey) + unsaved : unsaved;
        }
    }

    public int LimitMinutes => Runtime.Get<GameSettings>()?.TimeLimitMinutes ?? 0;

    protected override void Update()
    {
        var s = HouseholdStore;
        int today = Clock.Today;
        if (s.GetInt(DayKey) != today) { s.SetInt(DayKey, today); s.SetInt(SecondsKey, 0); }
        unsaved += Time.DeltaTime;
        if (unsaved >= SaveEvery) Flush();
        int limit = LimitMinutes;
        TimeUp = limit > 0 && Seconds >= limit * 60f;
        if (TimeUp && !Runtime.IsLoading && Runtime.CurrentScene is { } scene && Scenes.MenuScenes.Contains(scene.Name) && scene.Name is not ("Startup" or "Puzzle"))
        {
            Flush();
            Log("Play time: " + limit + " minutes reached; time to rest");
            Runtime.LoadSceneAsync("Rest");
        }
    }

    void Flush()
    {
        int whole = (int)unsaved;
        if (whole <= 0) return;
        HouseholdStore.Update(SecondsKey, v => v + whole);
        unsaved -= whole;
    }

    /// <summary>A grown-up opened the rest: today's count starts again.</summary>
    public void Restart()
    {
        unsaved = 0;
        HouseholdStore.SetInt(DayKey, Clock.Today);
        HouseholdStore.SetInt(SecondsKey, 0);
        TimeUp = false;
    }

    protected override void OnDestroy() => Flush();
}

/// <summary>The "Rest" scene's one control: the gate's target, which goes home with the day's count started again.</summary>
public sealed class RestScene : Behaviour
{
    public void Open()
    {
        PlayTime.Of(Runtime).Restart();
        Log("Rest: opened by a grown-up");
        Runtime.LoadSceneAsync(Runtime.Get<GameSettings>()?.Market == markets.google ? "HomeGP" : "Home");
    }

    /// <summary>A calm night: the sky, the moon, the child asleep with its Zzz, a soft voice, and only the gate.</summary>
    public sealed class Definition : ISceneDefinition
    {
        public void Build(Scene s)
        {
            s.MainCamera(5f, "#1F3A6B");
            s.Obj("Sky", 0, 0, 5).Sprite("shell/rest_sky", -10).Scaled(1.0f);
            var moon = s.Obj("Moon", 5.6f, 3.0f, 4).Sprite("shell/rest_moon", -5);
            moon.With<Animator>(a => a.AddState("idle", Clips.Breathe()));
            // The child asleep on a soft hill, lying down, eyes shut.
            s.Obj("Pillow", -2.3f, -3.55f, 3).Sprite("shell/rest_pillow", 1);
            var rig = Kid.BuildRig(s, "Sleeper", 0.2f, -3.45f, order: 2);
            rig.AddSkin("Asleep", ("body/head/eyes", Kid.Art + "/eyes_closed"), ("body/head/mouth", Kid.Art + "/mouth_o"));
            rig.SetSkin("Asleep");
            rig.SceneObject.Rotated(90f);
            s.Obj("Zzz", -1.6f, -1.2f, 1).Sprite("shell/rest_zzz", 6).With<Animator>(a => a.AddState("idle", Clips.Breathe()));
            var rest = s.Obj("Rest").Add<RestScene>();
            s.Obj("Voice").Audio("shell/voice_time_to_rest", playOnAwake: true, volume: 0.8f);
            var ui = s.Canvas("UI", 10);
            var open = ui.UiButton("Open", "shell/corner_grownups", 7.6f, 3.9f, 1.3f, 1.3f).Anchor(1, 1, -0.95f, -0.95f);
            var gate = open.Add<ParentalGate>(g => { g.target = rest; g.method = nameof(Open); });
            open.Bind(gate, nameof(ParentalGate.Ask));
        }
    }
}
