using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The workers of the job games, each in its uniform with its tool, waiting or happy.</summary>
public static class JobsWorkers
{
    public static SceneObject Farmer(Scene s, float x, float y) => Worker(s, "farmer", x, y);
    public static SceneObject Sweeper(Scene s, float x, float y) => Worker(s, "sweeper", x, y);
    public static SceneObject Gardener(Scene s, float x, float y) => Worker(s, "gardener", x, y);
    public static SceneObject Plumber(Scene s, float x, float y) => Worker(s, "plumber", x, y);

    static SceneObject Worker(Scene s, string job, float x, float y)
    {
        var o = s.Obj("Worker", x, y).Sprite("home/job_" + job, 3);
        o.Add<Animator>(a => a.AddState("waiting", Clips.Breathe()).AddState("happy", Clips.Click()));
        o.Add<worker>();
        return o;
    }
}
