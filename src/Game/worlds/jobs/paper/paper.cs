using System.Collections;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// One sheet of the paper marking game. Once all four boxes are marked it is judged on every mark: all right, it is
/// praised and goes, and the second sheet comes (or, on the second, the star sticker and the end); otherwise the
/// boxes marked wrong shake and the child can change them.
/// </summary>
public sealed class paper : JobGame
{
    public box[] boxes = Array.Empty<box>();
    public bool isSecond;
    public SceneObject paper2;
    public SceneObject mark;
    /// <summary>Set once the sheet is all right: it is on its way and takes no more marks.</summary>
    public bool done;

    protected override string[] StarKeys { get; } = { "s261", "s262", "s263" };

    public void CheckPaper()
    {
        if (boxes.Any(b => !b.answered)) return;
        Log("All Answered");
        if (boxes.All(b => b.answer == b.isCorrect))
        {
            Log("All Correct");
            done = true;
            PlayCorrect();
            StartCoroutine(NextPaper());
            return;
        }
        foreach (var b in boxes)
            if (b.answer != b.isCorrect) b.GetComponent<Animator>().CrossFade("boxWrong", 0f);
        PlayError();
    }

    /// <summary>Every right sheet is praised.</summary>
    public override void PlayCorrect()
    {
        Worker?.Happy();
        PlayOneOf(correntVoice);
    }

    /// <summary>Every wrong sheet is pointed out.</summary>
    public override void PlayError() => PlayOneOf(errorVoice);

    /// <summary>A sheet places nothing: its moves are the marks.</summary>
    public override void PutIn() { }

    IEnumerator NextPaper()
    {
        yield return new WaitForSeconds(1.5f);
        if (isSecond)
        {
            mark.SetActive(true);
            StartCoroutine(EndGame());
            yield break;
        }
        GetComponent<Animator>().CrossFade("paperGo", 0f);
        yield return new WaitForSeconds(1f);
        paper2.SetActive(true);
    }

    IEnumerator EndGame()
    {
        WriteStars();
        yield return new WaitForSeconds(1f);
        Celebrate();
        yield return new WaitForSeconds(3f);
        GotoMenu();
    }
}
