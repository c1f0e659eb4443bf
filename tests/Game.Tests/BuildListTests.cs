/*
 * Loads every scene of the build list into a fresh runtime and checks by reflection that the names
 * in its wiring lead to real methods. Buttons and animation events refer to methods by text, so a
 * renamed method would still compile; this is where it shows.
 */
using System.Reflection;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>One table over the build list: every scene builds with all it names, and what it wires up exists.</summary>
public class BuildListTests
{
    public static IEnumerable<object[]> SceneNames() => Scenes.Build().Names.Select(n => new object[] { n });

    /// <summary>
    /// Takes a method of any visibility with no or one parameter; private methods of a base class
    /// are not found, since reflection leaves them out.
    /// </summary>
    static bool HasMethod(Type t, string name) =>
        t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Any(m => m.Name == name && m.GetParameters().Length <= 1);

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Every_scene_builds_and_everything_it_names_resolves(string scene)
    {
        // Statics outlive a runtime, so they are cleared before each scene to keep one case from
        // leaking into the next.
        RunStatics.ResetAll();
        var rt = new Runtime(Scenes.Build(), new RuntimeServices { Seed = 1 });
        rt.Register(new GameSettings());
        rt.LoadSceneNow(scene);
        new HeadlessHost(rt).Frames(3);

        Assert.Empty(rt.Assets.MissingAssets);
        Assert.Empty(rt.Errors);
        // Objects that live outside the scene carry wiring too, so both sets are searched.
        var objects = rt.CurrentScene.AllObjects().Concat(rt.Persistent.AllObjects()).ToList();
        foreach (var o in objects)
        {
            foreach (var b in o.GetComponents<Button>())
                foreach (var binding in b.OnClick.Where(x => x.Action == null))
                {
                    Assert.True(binding.Target != null, $"button '{o.Path}' is bound to no behaviour");
                    Assert.True(HasMethod(binding.Target.GetType(), binding.Method), $"button '{o.Path}': no method {binding.Describe}");
                }
            var animator = o.GetComponent<Animator>();
            if (animator == null) continue;
            // An event may be answered by any behaviour on the animator's own object, so one match
            // is enough.
            var behaviours = o.GetComponents<Behaviour>().Select(x => x.GetType()).ToList();
            foreach (var state in animator.StateNames)
                foreach (var e in animator.GetClip(state).Events)
                    Assert.True(behaviours.Any(t => HasMethod(t, e.Method)), $"'{o.Path}' state '{state}': no behaviour has {e.Method}");
        }
    }
}
