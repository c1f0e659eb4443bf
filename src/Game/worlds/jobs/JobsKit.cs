using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The pieces every job scene is built from: its frame, voices, celebration and draggable items.</summary>
public static class JobsKit
{
    /// <summary>The shell's praise and gentle prompts, shared by every job.</summary>
    public static readonly string[] Praise =
    {
        "shell/voice_praise_well_done", "shell/voice_praise_great", "shell/voice_praise_yes", "shell/voice_praise_you_did_it",
        "worlds/jobs/voice_praise_super", "worlds/jobs/voice_praise_good_job",
    };
    public static readonly string[] Prompts = { "shell/voice_prompt_try_again", "shell/voice_prompt_not_that_one", "worlds/jobs/voice_prompt_oops" };

    /// <summary>
    /// Camera, background picture, the workshop music (left to the menu music in the menu), the back button to the
    /// home globe and the scene loader; returns the interface canvas (drawn and hit in <paramref name="uiOrder"/>).
    /// </summary>
    public static SceneObject Frame(Scene s, string background, string sky = "#FDE8C8", bool music = true, int uiOrder = 10)
    {
        s.MainCamera(5f, sky);
        s.Obj("Background", 0, 0, 5).Sprite(background, -100);
        if (music) s.Obj("Music").Music("worlds/jobs/music_jobs", 0.35f);
        var ui = s.Canvas("UI", uiOrder);
        var backButton = ShellKit.HomeButton(ui);
        backButton.Bind(backButton.Add<back>(), nameof(back.GotoMenu));
        s.AddLevelLoader();
        return ui;
    }

    /// <summary>
    /// A job game's frame, its worker and its manager, whose introduction and closing praise are the job's
    /// "voice_&lt;job&gt;_intro" and "voice_&lt;job&gt;_done"; also the sounds its items share.
    /// </summary>
    public static (T game, (AudioSource put, AudioSource back) sounds) Game<T>(Scene s, string job, string background, string sky,
        float workerX, float workerY) where T : JobGame, new()
    {
        Frame(s, background, sky);
        JobsWorkers.Worker(s, job, workerX, workerY);
        var sounds = ItemSounds(s);
        var game = Manager<T>(s, s.Obj(typeof(T).Name), "worlds/jobs/voice_" + job + "_intro", "worlds/jobs/voice_" + job + "_done");
        return (game, sounds);
    }

    /// <summary>The source that speaks the game's voices.</summary>
    public static AudioSource Voice(Scene s) => s.Obj("Voice").Add<AudioSource>();

    public static AudioClip[] Clips(Scene s, params string[] names) => Array.ConvertAll(names, s.Clip);

    /// <summary>Puts a manager on the object, with the voices and celebration that every manager shares.</summary>
    public static T Manager<T>(Scene s, SceneObject host, string intro, string complete) where T : JobGame, new()
        => host.Add<T>(g =>
        {
            g.voiceAudio = Voice(s);
            g.gameIntro = s.Clip(intro);
            g.gameComplete = s.Clip(complete);
            g.correntVoice = Clips(s, Praise);
            g.errorVoice = Clips(s, Prompts);
            g.cheers = Cheers(s);
        });

    /// <summary>Confetti and stars bursting over the scene, inactive until the game is won.</summary>
    public static SceneObject Cheers(Scene s)
    {
        var c = s.Obj("Cheers", 0, 0, -1);
        c.Audio("shell/star", playOnAwake: true, volume: 0.8f);
        (float x, float y, float delay)[] bursts = { (-5.5f, 2.2f, 0f), (0f, 3.2f, 0.25f), (5.5f, 2.0f, 0.5f), (-2.8f, -0.2f, 0.7f), (3.2f, 0.4f, 0.9f) };
        for (int i = 0; i < bursts.Length; i++)
        {
            var (x, y, d) = bursts[i];
            var b = c.Child("Burst" + i, x, y).Sprite("jobs/confetti", 40);
            b.Add<Animator>(a => a.AddState("burst", AnimationClip.Build(2.4f, loop: true, name: "burst")
                .Scale("", Ease.OutQuad, (0f, 0f), (d, 0f), (d + 0.35f, 1.15f), (d + 0.5f, 1f), (2.4f, 1f))
                .RotZ("", (0f, 0f), (2.4f, 40f))
                .Alpha("", (0f, 1f), (d + 1.6f, 1f), (2.4f, 0f))));
        }
        return c.Inactive();
    }

    /// <summary>A good-drop and a bad-drop sound the items of a game share.</summary>
    public static (AudioSource put, AudioSource back) ItemSounds(Scene s)
    {
        var o = s.Obj("ItemSounds");
        var put = o.Child("Put").Audio("shell/pop").GetComponent<AudioSource>();
        var ret = o.Child("Return").Audio("shell/boing").GetComponent<AudioSource>();
        return (put, ret);
    }

    /// <summary>A draggable item: its picture, a collider a small finger hits, and its behaviour aimed at a target.</summary>
    public static T Item<T, TGame>(SceneObject parent, string name, string art, float x, float y, Transform target,
        (AudioSource put, AudioSource back) sounds, int order = 5) where T : dragItem<TGame>, new() where TGame : JobGame
    {
        var o = parent.Child(name, x, y).Sprite(art, order).Box();
        return o.Add<T>(d => { d.target = target; d.sfxPut = sounds.put; d.sfxReturn = sounds.back; });
    }

    /// <summary>
    /// Widens an item's hit box to at least the given world size each way (a small finger's reach), centred on
    /// its picture and shifted by (ox, oy) local units.
    /// </summary>
    public static SceneObject AtLeast(SceneObject o, float w, float h, float ox = 0, float oy = 0)
    {
        var box = o.GetComponent<BoxCollider2D>();
        var scale = o.Transform.LossyScale;
        var size = box.EffectiveSize;
        box.Offset = new Vector2(ox, oy);
        box.Size = new Vector2(Math.Max(size.X, w / Math.Abs(scale.X)), Math.Max(size.Y, h / Math.Abs(scale.Y)));
        return o;
    }

    /// <summary>Items of a few kinds taken in turn, one on each spot, all bound for the same target.</summary>
    public static List<T> Scatter<T, TGame>(SceneObject parent, string name, string[] arts, (float x, float y)[] spots, Transform target,
        (AudioSource put, AudioSource back) sounds) where T : dragItem<TGame>, new() where TGame : JobGame
    {
        var items = new List<T>();
        for (int i = 0; i < spots.Length; i++)
            items.Add(Item<T, TGame>(parent, name + i, arts[i % arts.Length], spots[i].x, spots[i].y, target, sounds));
        return items;
    }

    /// <summary>A place an item belongs: its outline or spot, drawn under the items.</summary>
    public static Transform Target(SceneObject parent, string name, string art, float x, float y, int order = 1)
    {
        var o = parent.Child(name, x, y);
        if (art != null) o.Sprite(art, order);
        return o.Transform;
    }
}
