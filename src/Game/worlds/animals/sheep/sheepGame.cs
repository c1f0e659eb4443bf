/*
 * Runs the shearing as a cycle over three sheep: walk in (moving), wait for the clippers, shear
 * for 2 seconds, walk off (movingEnd), next sheep. Update does the walking, sheepCutter calls
 * StartCutting, and EndCutting follows by timer. The two flags are never both true, and both are
 * false while a sheep stands.
 */
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>Three sheep in turn walk in, are shorn with the clippers, and walk off; then the game ends.</summary>
public sealed class sheepGame : Behaviour
{
    public Transform sheep1, sheep2, sheep3;
    public Transform target;
    public Transform targetEnd;
    public Transform currentSheep;
    public bool moving, movingEnd;
    public Sprite[] sheepSprites = new Sprite[3];
    public SceneObject cutter;
    public int currentNum = 1;
    public AudioSource endSfx;

    protected override void Awake()
    {
        moving = true;
        currentSheep = sheep1;
    }

    Animator SheepAnim => currentSheep.SceneObject.GetComponent<Animator>();
    /// <summary>
    /// Child 1 is "legs", which has its own Animator; speed 0 or 1 stops or starts the walk without
    /// touching the body's state. Reordering the sheep's children breaks this and the fleece swap
    /// on child 0.
    /// </summary>
    Animator Legs => currentSheep.GetChild(1).SceneObject.GetComponent<Animator>();
    sheepCutter Cutter => cutter.GetComponent<sheepCutter>();

    protected override void Update()
    {
        if (moving)
        {
            currentSheep.Position = Moves.TowardFlat(currentSheep.Position, target.Position, 4f * Time.DeltaTime);
            if (Moves.Flat(currentSheep.Position, target.Position) < 0.2f)
            {
                moving = false;
                Legs.Speed = 0f;
                // Cleared as the sheep stands still, so from now on a touch can start the
                // shearing.
                Cutter.isCutting = false;
                cutter.SetActive(true);
            }
        }
        if (movingEnd)
        {
            currentSheep.Position = Moves.TowardFlat(currentSheep.Position, targetEnd.Position, 4f * Time.DeltaTime);
            if (Moves.Flat(currentSheep.Position, targetEnd.Position) < 0.2f)
            {
                // Cleared before NextSheep: after the third sheep both flags stay false, Update
                // has nothing left to do and the end is requested once.
                movingEnd = false;
                Cutter.isCutting = false;
                NextSheep();
            }
        }
    }

    public void StartCutting()
    {
        // This guards only the walks. During the 2 seconds of shearing both flags are false, and
        // it is the cutter's isCutting that blocks a second start.
        if (moving || movingEnd) return;
        SheepAnim.CrossFade("cutting", 0.1f);
        Invoke(nameof(EndCutting), 2f);
    }

    void EndCutting()
    {
        // currentNum counts from 1, so the second sheep takes sheepSprites[1].
        currentSheep.GetChild(0).SceneObject.GetComponent<SpriteRenderer>().Sprite = sheepSprites[currentNum - 1];
        SheepAnim.CrossFade("sad", 0.1f);
        movingEnd = true;
        Legs.Speed = 1f;
        Cutter.ForceRelease();
        endSfx?.Play();
    }

    void NextSheep()
    {
        if (currentNum == 3) { FindObjectOfType<foodManager>().GotoEnd(); return; }
        currentNum++;
        currentSheep = currentNum == 2 ? sheep2 : sheep3;
        moving = true;
    }
}
