using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The workers of the job games: one skeleton in each job's uniform and hat, the right hand holding the job's
/// tool (parts drawn by tools/art/jobs/workers.py). A worker waits breathing and blinking, and bounces when happy.
/// </summary>
public static class JobsWorkers
{
    /// <summary>The jobs whose worker holds a tool in the right hand.</summary>
    static readonly HashSet<string> WithTool = new() { "farmer", "sweeper", "gardener", "plumber", "mechanic", "teacher", "postman", "pastry" };

    public static Figure Figure(string job, bool tool)
    {
        string art = "jobs/workers/" + job;
        return new Figure(art,
            new RigPart("body", null, 0f, 0f),
            new RigPart("body/leg_l", art + "/leg_l", -0.25f, 0.92f, 1),
            new RigPart("body/leg_r", art + "/leg_r", 0.25f, 0.92f, 1),
            new RigPart("body/torso", art + "/torso", 0f, 1.44f, 2),
            new RigPart("body/arm_l", art + "/arm", -0.47f, 1.9f, 3),
            new RigPart("body/arm_r", art + (tool ? "/arm_tool" : "/arm"), 0.47f, 1.9f, 3),
            new RigPart("body/head", art + "/head", 0f, 1.98f, 4),
            new RigPart("body/head/eyes", art + "/eyes_open", 0f, 0.72f, 5),
            new RigPart("body/head/mouth", art + "/mouth_smile", 0f, 0.36f, 5)) { FrontView = true };
    }

    /// <summary>The worker of a job ("farmer", "doctor" ...) standing on (x, y), with its "waiting" and "happy" moods.</summary>
    public static SceneObject Worker(Scene s, string job, float x, float y)
    {
        var f = Figure(job, WithTool.Contains(job));
        var rig = f.BuildRig(s, "Worker", x, y, order: 3);
        rig.AddAnimation("waiting", Motions.Idle(f));
        rig.AddAnimation("happy", Motions.HappyBounce(f));
        rig.AnimationName = "waiting";
        rig.SceneObject.Add<worker>();
        return rig.SceneObject;
    }
}
