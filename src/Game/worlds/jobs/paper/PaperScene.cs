/*
 * Builds two sheets of four sums, each a paper object holding one box per sum, and each box
 * holding a tick and a cross button. Build links the first sheet to the second, which starts
 * inactive. A press runs from TikCross to its box, which has a reference to the paper it belongs
 * to. Both sheets speak through the same voice source.
 */
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The paper marking game ("Paper"): the teacher beside a sheet of four sums (some fruit and the number that should
/// count them) to mark right or wrong, then a second sheet; the star sticker when both are right.
/// </summary>
public sealed class PaperScene : ISceneDefinition
{
    /// <summary>One answer: the fruit, how many there are, and the number written beside them.</summary>
    static readonly (string fruit, int shown, int written)[] Sheet1 = { ("apple", 3, 3), ("pear", 2, 4), ("orange", 5, 5), ("carrot", 1, 2) };
    static readonly (string fruit, int shown, int written)[] Sheet2 = { ("tomato", 4, 1), ("apple", 2, 2), ("eggplant", 3, 5), ("pear", 4, 4) };

    public void Build(Scene s)
    {
        JobsKit.Frame(s, "jobs/teacher/classroom");
        JobsWorkers.Worker(s, "teacher", -7.3f, -3.3f);
        var voice = JobsKit.Voice(s);
        // The second sheet is built first because the first needs a reference to it. Only this one
        // is flagged isSecond and given the sticker and the cheers.
        var second = Sheet(s, "paper2", Sheet2, voice).Inactive();
        var sg = second.GetComponent<paper>();
        sg.isSecond = true;
        sg.mark = second.Child("Mark", 4.3f, 3.3f).Sprite("jobs/teacher/sticker", 9)
            .With<Animator>(a => a.AddState("pop", Clips.PopIn())).Inactive();
        sg.cheers = JobsKit.Cheers(s);
        Sheet(s, "paper1", Sheet1, voice).GetComponent<paper>().paper2 = second;
    }

    static SceneObject Sheet(Scene s, string name, (string fruit, int shown, int written)[] answers, AudioSource voice)
    {
        var sheet = s.Obj(name, 1.4f, -0.35f).Sprite("jobs/teacher/sheet", 1);
        // Both clips use 1.4, the x at which the sheet is created, as their resting place: one
        // ends there and the other starts there. Moving the sheet means changing all three.
        sheet.Add<Animator>(a => a
            .AddState("come", AnimationClip.Build(0.6f, name: "come").PosX("", (0f, 14f), (0.6f, 1.4f)))
            .AddState("paperGo", AnimationClip.Build(0.9f, name: "paperGo").PosX("", (0f, 1.4f), (0.9f, -16f))
                .RotZ("", (0f, 0f), (0.9f, 25f))));
        var game = sheet.Add<paper>(p =>
        {
            p.voiceAudio = voice;
            p.correntVoice = JobsKit.Clips(s, JobsKit.Praise);
            p.errorVoice = JobsKit.Clips(s, JobsKit.Prompts);
        });
        var boxes = new box[answers.Length];
        for (int i = 0; i < answers.Length; i++)
        {
            var (fruit, shown, written) = answers[i];
            // Rows step down by 1.9, so four answers sit at y 3.05, 1.15, -0.75 and -2.65.
            var row = sheet.Child("Row" + i, 0, 3.05f - i * 1.9f);
            // Five fruits reach from x -4.0 to -0.2, still left of the equals sign at 0.9; a sixth
            // would land at 0.75, almost on top of it.
            for (int k = 0; k < shown; k++) row.Child("Fruit" + k, -4.0f + k * 0.95f, 0).Scaled(0.68f).Sprite("jobs/produce/" + fruit, 3);
            row.Child("Equals", 0.9f, 0).Sprite("jobs/teacher/equals", 3);
            row.Child("Number", 2.0f, 0).Scaled(0.85f).Sprite("jobs/shop/number_" + written, 3);
            // The expected mark is derived from the data: three apples beside a 3 give 1, two
            // pears beside a 4 give 0.
            boxes[i] = Box(s, row, game, written == shown ? 1 : 0);
        }
        game.boxes = boxes;
        return sheet;
    }

    static box Box(Scene s, SceneObject row, paper game, int isCorrect)
    {
        var o = row.Child("Box", 4.0f, 0);
        // The shake swings around 4.0, the box's own x within its row, and ends exactly there, so
        // repeated shakes do not shift the box.
        o.Add<Animator>(a => a.AddState("still", Clips.Still()).AddState("boxWrong", AnimationClip.Build(0.6f, name: "boxWrong")
            .PosX("", (0f, 4.0f), (0.1f, 3.8f), (0.2f, 4.2f), (0.3f, 3.8f), (0.4f, 4.2f), (0.5f, 3.9f), (0.6f, 4.0f))));
        var b = o.Add<box>(x =>
        {
            x.isCorrect = isCorrect;
            x.paper = game;
            x.tick_selected = s.Art("jobs/teacher/tick_selected");
            x.tick_unselected = s.Art("jobs/teacher/tick_unselected");
            x.cross_selected = s.Art("jobs/teacher/cross_selected");
            x.cross_unselected = s.Art("jobs/teacher/cross_unselected");
        });
        // The buttons come after the box because each needs a reference to it; the box then
        // receives their renderers.
        b.tikSpriteRenderer = Button(o, "Tick", -0.75f, true, b);
        b.crossSpriteRenderer = Button(o, "Cross", 0.75f, false, b);
        return b;
    }

    static SpriteRenderer Button(SceneObject box, string name, float x, bool isTik, box b)
    {
        // Both buttons start with their unselected art, so a new sheet shows no answer as chosen.
        var o = box.Child(name, x, 0).Sprite(isTik ? "jobs/teacher/tick_unselected" : "jobs/teacher/cross_unselected", 5).Box()
            .Audio("shell/click");
        o.Add<TikCross>(t => { t.isTik = isTik; t.box = b; });
        return o.GetComponent<SpriteRenderer>();
    }
}
