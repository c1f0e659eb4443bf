/*
 * Hands the shared ColdCaseScene.Build the bat's component types, settings and callbacks; the
 * scene itself is put together there.
 */
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>"BatCold": the bat with a cold; napkins, thermometer, syrup and nose drops, then umbrellas.</summary>
public sealed class BatColdScene : ISceneDefinition
{
    public void Build(Scene s) => ColdCaseScene.Build<BatGameCold, BatMixture, BatNoseHit, BatUmbrella>(s,
        new ColdSettings(PatientKind.Bat, "1_", "1_", 2, false, "batcold", "home/case_bat_cold",
            new[] { "clinic/acc/umbrella_1", "clinic/acc/umbrella_2", "clinic/acc/umbrella_3" }, 1.45f, new Vector2(0.8f, 2.4f)),
        (c, o) =>
        {
            // BatGameCold plays finish when the case is finished and returns advice as its
            // dress-up sound, so both fields are filled while the scene is built.
            c.finish = ClinicKit.Voice(o, "Finish", "worlds/clinic/voice_batcold_done");
            c.advice = ClinicKit.Voice(o, "Advice", "worlds/clinic/voice_batcold_umbrellas");
        },
        (bottle, c) => { },
        (hit, anim) => hit.anim = anim);
}
