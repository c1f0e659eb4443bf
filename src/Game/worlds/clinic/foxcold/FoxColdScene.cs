using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>"FoxCold": the fox with a cold; napkins, thermometer, syrup and nose drops, then hats.</summary>
public sealed class FoxColdScene : ISceneDefinition
{
    public void Build(Scene s) => ColdCaseScene.Build<FoxGame, FoxMixture, FoxNoseHit, FoxHat>(s,
        new ColdSettings(PatientKind.Fox, "0_", "", 3, true, "foxcold", "home/case_fox_cold",
            new[] { "clinic/acc/hat_1", "clinic/acc/hat_2", "clinic/acc/hat_3" }, 1.4f, new Vector2(0, 3.6f)),
        (c, o) => c.end = ClinicKit.Voice(o, "End", "worlds/clinic/voice_foxcold_hats"),
        (bottle, c) => bottle.foxGame = c,
        (hit, anim) => hit.foxAnim = anim);
}
