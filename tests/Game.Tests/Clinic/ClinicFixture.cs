/*
 * Builds a small scene around one clinic tool, so that its behaviour can be tested without a full
 * case. The constructor registers a scene whose build callback makes the patient, the recording
 * case and the tool, then loads it and runs one frame. Tests move the tool with Hold, MoveTo,
 * Release and DropAt, which send pointer input through Host, and read the outcome from State and
 * Case.Calls. Hold must come before MoveTo or Release, because it presses the pointer down.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>A case controller that records which task operations reached it.</summary>
public sealed class RecordingCase : ClinicCase
{
    /// <summary>
    /// Holds the names in the order they came, repeats included, so tests can count how often an
    /// operation was called.
    /// </summary>
    public readonly List<string> Calls = new();
    protected override int CaseIndex => 0;
    /// <summary>
    /// None of these overrides calls its base method, so an operation leaves its name in the list
    /// and has no further effect on the scene.
    /// </summary>
    public override void StartGame() => Calls.Add(nameof(StartGame));
    public override void Eat() => Calls.Add(nameof(Eat));
    public override void EndEat() => Calls.Add(nameof(EndEat));
    public override void EndBandage() => Calls.Add(nameof(EndBandage));
    public override void EndNeedle() => Calls.Add(nameof(EndNeedle));
    public override void EndCleaning() => Calls.Add(nameof(EndCleaning));
    public override void EndPillDrink() => Calls.Add(nameof(EndPillDrink));
    public override void PullTigh() => Calls.Add(nameof(PullTigh));
    public override void EndTigh() => Calls.Add(nameof(EndTigh));
    public override void NoseSpray() => Calls.Add(nameof(NoseSpray));
    public override void EndSyringe1() => Calls.Add(nameof(EndSyringe1));
    public override void EndSyringe2() => Calls.Add(nameof(EndSyringe2));
    public override void EndComb() => Calls.Add(nameof(EndComb));
    public override void EndShampoo() => Calls.Add(nameof(EndShampoo));
    public override void EndPomad() => Calls.Add(nameof(EndPomad));
    public override void EndChasb() => Calls.Add(nameof(EndChasb));
    public override void EndCompress() => Calls.Add(nameof(EndCompress));
    public override void EndThermometer() => Calls.Add(nameof(EndThermometer));
    public override void EndThermo() => Calls.Add(nameof(EndThermo));
    public override void StartThermo() => Calls.Add(nameof(StartThermo));
    public override void EndNapkins() => Calls.Add(nameof(EndNapkins));
    public override void EndDrink() => Calls.Add(nameof(EndDrink));
    public override void EndCream() => Calls.Add(nameof(EndCream));
    public override void EndSteth() => Calls.Add(nameof(EndSteth));
    public override void CheckApple() => Calls.Add(nameof(CheckApple));
    public override void EndApple() => Calls.Add(nameof(EndApple));
    public override void EndRefuse() => Calls.Add(nameof(EndRefuse));
}

/// <summary>
/// A bare clinic room for one tool: a camera at the origin, a patient whose controller knows every state it is
/// sent into, a recording case controller, and the tool under test at (3, 0) with its target at the origin.
/// </summary>
public sealed class ClinicFixture
{
    /// <summary>
    /// Wraps a plain callback as a scene definition, so the constructor can describe the room in
    /// place.
    /// </summary>
    sealed class SceneOf : ISceneDefinition
    {
        readonly Action<Scene> build;
        public SceneOf(Action<Scene> build) { this.build = build; }
        public void Build(Scene scene) => build(scene);
    }

    /// <summary>
    /// Serves both as the tool's starting place and as the point where Hold presses; the two must
    /// stay the same or a drag would miss the tool.
    /// </summary>
    public static readonly Vector2 ToolAt = new(3, 0);
    public readonly Runtime Runtime;
    public readonly HeadlessHost Host;
    /// <summary>
    /// This and the next three properties are set inside the build callback, so they are null until
    /// LoadSceneNow has run it.
    /// </summary>
    public Animator Patient { get; private set; }
    public SkeletonAnimation PatientRig { get; private set; }
    public RecordingCase Case { get; private set; }
    public SceneObject ToolObject { get; private set; }

    /// <summary>Every state name a tool family may send the patient into.</summary>
    static IEnumerable<string> PatientStates()
    {
        // Tools name the same state with different prefixes: the fox's bottle uses Mixture_0 and
        // the bat's 1_Mixture_0. Each name is therefore added in all three forms, whether or not a
        // tool uses it.
        foreach (var p in new[] { "", "0_", "1_" })
        {
            foreach (var s in new[] { "Idle_0", "Idle_1", "Idle_2", "Idle_3", "Drop", "Pill_0", "Pill_1", "Hands_0", "Hands_2", "Drink",
                         "Cotton_0_wait", "Cotton_1", "Cotton_1_wait", "Cotton_2", "Syringe_0", "Syringe_1", "Patch", "Comb_0",
                         "Shampoo_0", "Shampoo_2", "Salve_0", "Suncream_0", "NasalDrops_1", "NasalDrops_2", "Hat", "Mixture_0",
                         "Mixture_1", "Mixture_2", "Mixture_3" })
                yield return p + s;
            for (int k = 0; k <= 4; k++)
            {
                yield return p + "Eat_" + k;
                yield return p + "Sting_" + k;
                // For k = 2 this gives Needle_2, Needle_2_wait, Bandage_2 and Bandage_2_wait, each
                // behind the current prefix.
                foreach (var stem in new[] { "Needle_", "Bandage_" }) { yield return p + stem + k; yield return p + stem + k + "_wait"; }
            }
        }
    }

    public ClinicFixture(Func<SceneObject, Component> addTool, Action<SceneObject> extra = null)
    {
        var build = new BuildList();
        // The callback runs during LoadSceneNow and not here. Inside it the order matters: the
        // patient and the case exist before addTool is called, so a tool's setup can look them up
        // by name.
        build.Add("Fixture", () => new SceneOf(s =>
        {
            s.MainCamera();
            var patient = s.Obj("Patient");
            patient.Child("body").Sprite("clinic/tool_cup");
            PatientRig = patient.Add<SkeletonAnimation>(r =>
            {
                // The skins share one sprite because tests tell them apart by name; a new
                // accessory id needs its skin added here.
                foreach (var skin in new[] { "0", "1", "2", "Suncream", "Empty", "Hat_1", "Hat_2" }) r.AddSkin(skin, ("body", "clinic/tool_cup"));
            });
            // Rest goes in first and is the state tests see while no tool has acted on the
            // patient. A state that a new tool needs must be added to PatientStates.
            Patient = patient.Add<Animator>(a => { a.AddState("Rest", AnimationClip.Build(0.1f)); foreach (var st in PatientStates()) a.AddState(st, AnimationClip.Build(0.1f)); });
            Case = s.Obj("Case").Add<RecordingCase>();
            ToolObject = s.Obj("Tool", ToolAt.X, ToolAt.Y).Sprite("clinic/tool_pill").Box(1.2f, 1.2f);
            // pop is what a missed tool plays, so it has to exist here for tests that drop short
            // of the target.
            ToolObject.Add<Animator>(a => a.AddState("def", Clips.Still()).AddState("pop", Clips.PopIn()));
            // The returned component decides the wiring: a ClinicTool or an Accessory is given the
            // patient's animator, and another kind of component is left as it is.
            var tool = addTool(ToolObject);
            if (tool is ClinicTool t) t.targetAnimator = Patient;
            if (tool is Accessory acc) acc.targetAnimator = Patient;
            // Runs last, when the tool has its animator and the rest of the room is in place, so
            // it can add objects and links that depend on them.
            extra?.Invoke(ToolObject);
        }));
        Runtime = new Runtime(build, new RuntimeServices { Seed = 1 });
        Runtime.LoadSceneNow("Fixture");
        Host = new HeadlessHost(Runtime);
        Host.Frame();
    }

    public string State => Patient.CurrentState;

    /// <summary>Takes the tool, moves it to a point in a few frames and holds it there (pointer still down).</summary>
    public void Hold(Vector2 to, int frames = 6)
    {
        Host.Press(ToolAt);
        // Moves in equal steps and ends exactly on the target: to the origin in 6 frames, x goes
        // 2.5, 2, 1.5, 1, 0.5, 0. The cast matters, since whole-number division would give 0 until
        // the last step. With frames at 0 the tool is pressed but not moved.
        for (int i = 1; i <= frames; i++) Host.Move(Vector2.Lerp(ToolAt, to, i / (float)frames));
    }

    /// <summary>
    /// One move straight to the point, with no steps between, so a tool can jump across a band that
    /// Hold would pass through.
    /// </summary>
    public void MoveTo(Vector2 to) => Host.Move(to);
    public void Release(Vector2 at) => Host.Release(at);

    /// <summary>Drags the tool from its place to a point and lets go.</summary>
    public void DropAt(Vector2 to)
    {
        // Uses Hold's six steps and releases at the same point, so the release adds no movement.
        // The tool must be at its starting place when this is called.
        Hold(to);
        Release(to);
    }

    /// <summary>
    /// Looks at errors the runtime has collected so far, so it belongs at the end of a test.
    /// </summary>
    public void AssertNoErrors() => Assert.Empty(Runtime.Errors);
}
