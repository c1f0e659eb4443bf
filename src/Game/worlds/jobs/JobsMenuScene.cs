using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The job menu ("menu"): the twelve jobs on the wall, each opening its page, with the page of the job chosen on
/// the globe open at once. A page shows the job's picture and speaks its introduction; play opens the job's game.
/// </summary>
public sealed class JobsMenuScene : ISceneDefinition
{
    /// <summary>The game scene of each job by job number.</summary>
    public static readonly string[] GameScenes =
        { "Firefighter", "Farmer", "Plumber", "Gardener", "Shop", "Mechanic", "Paper", "Doctor", "Police", "Postman", "Sweeper", "Pastry" };

    public static string IntroVoice(int job) => "worlds/jobs/voice_intro_" + HomeScene.JobIcons[job];

    public void Build(Scene s)
    {
        // The home button stays above the pages (and their dimmer), so it works while a page is open.
        JobsKit.Frame(s, "jobs/room", music: false, uiOrder: 30);
        var jobMenu = s.Obj("menu").Add<menu>();
        jobMenu.voiceSource = JobsKit.Voice(s);

        // The twelve jobs on the wall; a tap opens the job's page.
        var wall = s.Obj("Jobs", 0, -0.35f);
        for (int i = 0; i < 12; i++)
        {
            int row = i / 6, col = i % 6;
            var tile = wall.Child("Job_" + HomeScene.JobIcons[i], (col - 2.5f) * 2.6f, 1.45f - row * 3.0f)
                .Sprite("home/job_" + HomeScene.JobIcons[i], 2).Box();
            tile.Add<Animator>(a => a.AddState("idle", Clips.Breathe()).AddState("click", Clips.Click()));
            tile.Add<mouseClick>(m => m.id = i);
        }

        // One page a job, over the wall.
        var pagesCanvas = s.Canvas("Pages", 20);
        var pages = new SceneObject[12];
        var clips = new AudioClip[12];
        for (int i = 0; i < 12; i++)
        {
            var page = ShellKit.Popup(pagesCanvas, "Page_" + HomeScene.JobIcons[i], "jobs/page_card", 12f, 8f);
            page.Transform.Find("Close").SceneObject.Bind(jobMenu, nameof(menu.ClosePage));
            page.UiImage("Picture", "home/job_" + HomeScene.JobIcons[i], -2.3f, -0.2f, 5.6f, 5.6f, raycast: false)
                .Add<Animator>(a => a.AddState("idle", Clips.Breathe()));
            var play = page.UiButton("Play", "shell/button_play", 3.3f, -0.2f, 2.8f, 2.8f);
            play.Add<Animator>(a => a.AddState("idle", Clips.Breathe()));
            play.Bind(jobMenu, nameof(menu.GotoGame), GameScenes[i]);
            pages[i] = page;
            clips[i] = s.Clip(IntroVoice(i));
        }
        jobMenu.pages = pages;
        jobMenu.pageAudios = clips;
    }
}
