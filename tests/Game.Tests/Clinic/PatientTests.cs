/*
 * Builds each kind of patient through ClinicPatients.Build in a small scene and checks its moods
 * and skins. The theory runs once per animal: a sick idle, a happy clip, every listed skin, then
 * the goodbye, with missing assets, errors and log complaints checked at the end so that they
 * cover the whole run.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class PatientTests
{
    /// <summary>
    /// Lets a lambda serve as a scene, so the test can build its patient inline.
    /// </summary>
    sealed class SceneOf : ISceneDefinition
    {
        readonly Action<Scene> build;
        public SceneOf(Action<Scene> build) { this.build = build; }
        public void Build(Scene scene) => build(scene);
    }

    [Theory]
    [InlineData(PatientKind.Bat, new[] { "sick", "happy", "bandaged", "Umbrella_1", "Umbrella_2", "Umbrella_3" })]
    [InlineData(PatientKind.Fox, new[] { "sick", "happy", "Hat_1", "Hat_2", "Hat_3" })]
    [InlineData(PatientKind.Hedgehog, new[] { "0", "1", "2", "sick", "happy" })]
    [InlineData(PatientKind.Mole, new[] { "sick", "happy", "bandaged", "Suncream", "Empty", "Cap_1", "Cap_2", "Cap_3", "Glasses_1", "Glasses_2", "Glasses_3" })]
    [InlineData(PatientKind.Owl, new[] { "sick", "happy", "bandaged" })]
    public void Every_patient_is_built_by_the_one_factory_with_its_skins_and_moods(PatientKind kind, string[] skins)
    {
        // Filled in by the scene's build lambda, so it stays null until LoadSceneNow has run.
        Patient patient = null;
        var build = new BuildList().Add("P", () => new SceneOf(s =>
        {
            s.MainCamera();
            patient = ClinicPatients.Build(s, kind, new Vector2(0, -3));
            // No clip is asked for before the first checks, so this state must be the one that
            // starts by itself and shows the sad mouth and the ouch.
            patient.State("idle", patient.Idle(sick: true), sick: true);
            patient.State("happy", patient.Happy());
            patient.State("bye", patient.Bye());
        }));
        var rt = new Runtime(build, new RuntimeServices { Seed = 1 });
        rt.LoadSceneNow("P");
        var host = new HeadlessHost(rt);
        host.Seconds(1);
        var mouth = patient.Rig.FindPart("body/head/mouth");
        Assert.Equal(patient.Sick.Sprite("mouth_sad"), mouth.Sprite.AssetName);
        Assert.True(patient.Object.Transform.Find(Patient.Ouch).SceneObject.ActiveSelf);
        patient.Anim.CrossFade("happy", 0);
        // Gives the happy clip time to swap the brows and hide the ouch.
        host.Seconds(0.3);
        Assert.False(patient.Object.Transform.Find(Patient.Ouch).SceneObject.ActiveSelf);
        Assert.Equal(patient.Well.Sprite("brows_up"), patient.Rig.FindPart(Patient.Brows).Sprite.AssetName);
        foreach (var skin in skins)
        {
            patient.Rig.SetSkin(skin);
            // Resets the slots after the change so that the parts come from the new skin, not from
            // the one before.
            patient.Rig.Skeleton.SetSlotsToSetupPose();
            host.Frames(2);
            Assert.Equal(skin, patient.Rig.SkinName);
        }
        patient.Anim.CrossFade("bye", 0);
        host.Seconds(3);
        Assert.Empty(rt.Assets.MissingAssets);
        Assert.Empty(rt.Errors);
        // A wrong clip or part name may leave just a line in the log, so the log is searched as
        // well as the error list.
        Assert.DoesNotContain(rt.Log.Lines, l => l.Contains("not found") || l.Contains("names no part"));
    }
}
