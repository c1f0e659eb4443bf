/*
 * Runs the doctor's game from a random setup to the way home. Awake draws a patient and three
 * numbers, then Prescribe picks the syringe whose id the syringe class compares with trueId on a
 * drop. PutIn swaps the card for the big syringe, and inject calls End once the plunger is in.
 */
using System.Collections;
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The doctor's game: a patient, three numbered syringes and a prescription. The right syringe given, a big
/// syringe appears; its plunger pushed in, the patient smiles and the game ends.
/// </summary>
public sealed class doctor : JobGame
{
    /// <summary>
    /// The three pose arrays run in parallel: currentPatient indexes each, so all need three
    /// entries in the same order.
    /// </summary>
    public SpriteRenderer patient;
    public Engine.Sprite[] patients = Array.Empty<Engine.Sprite>();
    public Engine.Sprite[] patienceHands = Array.Empty<Engine.Sprite>();
    public Engine.Sprite[] happyPatinets = Array.Empty<Engine.Sprite>();
    public int currentPatient;
    public int id1, id2, id3;
    public int trueId;
    public TextMesh textId1, textId2, textId3;
    public TextMesh[] textTrues = Array.Empty<TextMesh>();
    public TextMesh textTrue;
    public syringe[] syringes = Array.Empty<syringe>();
    public SceneObject cards;
    public SceneObject bigSyringe;
    public Transform dot;
    public Color[] injColors = Array.Empty<Color>();
    public SpriteRenderer med1, med2;

    protected override string[] StarKeys { get; } = { "s271", "s272", "s273" };

    protected override void Awake()
    {
        PlayIntro();
        currentPatient = Random.Range(0, 3);
        patient.Sprite = patients[currentPatient];
        // The upper bound is exclusive, so the ids come from 1-3, 4-6 and 7-9 and can never be
        // equal; only one syringe matches trueId.
        id1 = Random.Range(1, 4);
        textId1.Text = Texts.Number(Runtime, id1);
        syringes[0].id = id1;
        id2 = Random.Range(4, 7);
        textId2.Text = Texts.Number(Runtime, id2);
        syringes[1].id = id2;
        id3 = Random.Range(7, 10);
        textId3.Text = Texts.Number(Runtime, id3);
        syringes[2].id = id3;
        Prescribe(Random.Range(1, 4));
    }

    /// <summary>Prescribes the k-th syringe (1 to 3): its number on the card, its colour on the medicines.</summary>
    public void Prescribe(int k)
    {
        // With ids 2, 5 and 9, k = 2 gives trueId 5, the second number place and the second
        // colour.
        trueId = k switch { 1 => id1, 2 => id2, _ => id3 };
        foreach (var t in textTrues) t.SceneObject.SetActive(false);
        textTrue = textTrues[k - 1];
        med1.Color = injColors[k - 1];
        med2.Color = injColors[k - 1];
        textTrue.SceneObject.SetActive(true);
        textTrue.Text = Texts.Number(Runtime, trueId);
    }

    /// <summary>
    /// One accepted syringe is enough, so count is not used here.
    /// </summary>
    public override void PutIn()
    {
        cards.SetActive(false);
        patient.Sprite = patienceHands[currentPatient];
        dot.Position = new Vector3(6.83f, 0.4f, 0f);
        textTrue.SceneObject.SetActive(false);
        bigSyringe.SetActive(true);
    }

    /// <summary>
    /// The coroutine starts on this manager, because inject deactivates the big syringe right after
    /// this call.
    /// </summary>
    public void End() => StartCoroutine(EndGame());

    IEnumerator EndGame()
    {
        // Stars are stored before the wait, so leaving early keeps them.
        WriteStars();
        Play(gameComplete);
        Celebrate();
        dot.SceneObject.SetActive(false);
        patient.Sprite = happyPatinets[currentPatient];
        yield return new WaitForSeconds(3f);
        GotoMenu();
    }
}
