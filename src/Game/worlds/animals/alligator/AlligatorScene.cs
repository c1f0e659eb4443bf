/*
 * Sets up the alligator's feeding, then a close-up stage where its teeth are brushed. Build hangs
 * each stain and its foam on a jaw and gives both sets to the brush. The aligator component on the
 * mouth reveals the brush, and its End leads through the happy clip to foodManager.GotoEnd.
 */
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The alligator: fed on the river bank, then its three dirty teeth are brushed clean, close up.</summary>
public sealed class AlligatorScene : ISceneDefinition
{
    public void Build(Scene s)
    {
        var f = AnimalFrame.Begin(s, "alligator", "animals/backgrounds/river");
        f.Feeding(AlligatorLook.Shape, -2.1f, 1.2f);
        f.Foods(new Food(1, 4, "fish"), new Food(2, 3, "meat"), new Food(3, 2, "carrot"));

        var bg = f.Stage("animals/backgrounds/river");
        var mouth = AlligatorLook.OpenMouth(s, "AlligatorMouth", 1.4f, -0.9f, null, 10);
        var game = mouth.Add<aligator>();

        var stains = new Transform[3];
        var foam = new SceneObject[3];
        for (int i = 0; i < 3; i++)
        {
            // The jaw string must match a child made by OpenMouth. As a child of that jaw, a stain
            // turns with it; order 16 puts it above the eye, at 10 + 4 = 14.
            var (jaw, at) = AlligatorLook.DirtyTeeth[i];
            var j = mouth.Transform.Find(jaw).SceneObject;
            stains[i] = j.Child("stain" + (i + 1), at.X, at.Y).Sprite("animals/tools/stain", 16).Transform;
            // Hidden at first; the clip itself switches the foam off at 3 s.
            foam[i] = j.Child("bubbles" + (i + 1), at.X, at.Y).Sprite("animals/tools/bubbles", 17)
                .With<Animator>(a => a.AddState("foam", AnimationClip.Build(3f, name: "foam")
                    .Scale("", Ease.OutQuad, (0f, 0.2f), (0.3f, 1.2f), (0.5f, 1f), (2.2f, 1.05f), (3f, 0.3f))
                    .Alpha("", (0f, 1f), (2.2f, 1f), (3f, 0f))
                    .Active("", (0f, true), (3f, false))))
                .Inactive();
        }

        var brush = bg.Child("Brush", 6.2f, -3.6f).Sprite("animals/tools/brush", 60).Box().Audio(AnimalFrame.AudioFolder + "sfx_scrub");
        brush.Add<aligatorBrush>(b =>
        {
            (b.target1, b.target2, b.target3) = (stains[0], stains[1], stains[2]);
            (b.bubbles1, b.bubbles2, b.bubbles3) = (foam[0], foam[1], foam[2]);
            b.brushSfx = brush.GetComponent<AudioSource>();
        });
        brush.Inactive();
        // In time although the component already exists: ShowBrush reads this field only after its
        // 3 s wait.
        game.brush = brush;
        mouth.Child("Prompt").Audio(AnimalFrame.AudioFolder + "voice_brush_the_teeth", playOnAwake: true);
        f.Finish(mouth);
    }
}
