using System.Collections;
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// What every clinic case controller shares: the start routines, offering a tool, the task panel's bars and ticks,
/// the endings and the stars. Tools and event receivers reach the scene's one controller through this type and call
/// the task operations below; a case overrides those its tasks use.
/// </summary>
public abstract class ClinicCase : Behaviour
{
    public Animator cameraAnim;
    public Animator backButtonAnim;
    public SkeletonAnimation boxDoorAnim;
    public SceneObject story;
    public SceneObject box;
    public SceneObject tasks;
    public SceneObject[] taskObjs = new SceneObject[4];
    public SceneObject[] ticks = new SceneObject[4];
    public SpriteRenderer[] taskDoneSprites = new SpriteRenderer[4];
    /// <summary>True while the animal drinks from a syrup bottle (written by the bottle).</summary>
    public bool isEating;

    /// <summary>The case's place in the clinic popup, which gives its star keys.</summary>
    protected abstract int CaseIndex { get; }

    /// <summary>Bound to the intro's play button.</summary>
    public abstract void StartGame();

    // ---------- task operations (called by tools and event receivers) ----------

    public virtual void EndNapkins() { }
    public virtual void StartThermo() { }
    public virtual void EndThermo() { }
    public virtual void EndMixture() { }
    public virtual void NoseSpray() { }
    public virtual void EndCleaning() { }
    public virtual void EndSyringe1() { }
    public virtual void EndSyringe2() { }
    public virtual void EndNeedle() { }
    public virtual void EndComb() { }
    public virtual void EndShampoo() { }
    public virtual void EndPomad() { }
    public virtual void EndChasb() { }
    public virtual void PullTigh() { }
    public virtual void EndTigh() { }
    public virtual void EndBandage() { }
    public virtual void EndSteth() { }
    public virtual void EndPillDrink() { }
    public virtual void EndCompress() { }
    public virtual void EndThermometer() { }
    public virtual void EndDrink() { }
    public virtual void EndCream() { }
    public virtual void EndRefuse() { }
    public virtual void Eat() { }
    public virtual void EndEat() { }
    public virtual void CheckApple() { }
    public virtual void EndApple() { }
    public virtual void PopCandy() { }
    public virtual void FixBone() { }

    /// <summary>A tool has just been put to use on the patient (dropped within reach).</summary>
    public virtual void ToolUsed(ClinicTool tool) { }

    // ---------- slots, bars and ticks ----------

    public ClinicTool Tool(int slot) => taskObjs[slot].GetComponent<ClinicTool>();

    /// <summary>Makes the tool in a slot ready: it pops up, says its prompt (unless re-offered quietly) and can be taken.</summary>
    protected void Offer(int slot, bool sound = true)
    {
        var o = taskObjs[slot];
        o.GetComponent<Animator>()?.CrossFade("pop", 0f);
        if (sound) o.GetComponent<AudioSource>()?.Play();
        Tool(slot).isActive = true;
    }

    /// <summary>Shows a used tool back in its place.</summary>
    protected void ShowTool(int slot)
    {
        var sr = taskObjs[slot].GetComponent<SpriteRenderer>();
        if (sr != null) sr.Enabled = true;
    }

    public float Bar(int k) => taskDoneSprites[k].DrawSize?.Y ?? 0f;

    protected void SetBar(int k, float h) => taskDoneSprites[k].DrawSize = new Vector2(FillBar.Width, h);

    protected void ShowTick(int k) => ticks[k].SetActive(true);

    /// <summary>The common hand-over: bar full, tick shown, the next tool offered with its prompt.</summary>
    protected void Complete(int bar, int next)
    {
        SetBar(bar, FillBar.Full);
        ShowTick(bar);
        if (next >= 0) Offer(next);
    }

    /// <summary>One frame of drinking into a bar; when it is full the bottle ends and the case's <see cref="EndMixture"/> runs.</summary>
    protected void DrinkInto(int bar, SyrupBottle bottle)
    {
        float h = Bar(bar);
        if (!FillBar.IsFull(h)) SetBar(bar, h = FillBar.Drink(h, Time.DeltaTime));
        if (!FillBar.IsFull(h)) return;
        bottle.End();
        isEating = false;
        EndMixture();
    }

    // ---------- start and end ----------

    protected void CameraTo(string state) => cameraAnim.CrossFade(state, 0f);

    protected void BoxDoor(string animation) => boxDoorAnim.SetAnimation(animation, false);

    /// <summary>Story away, camera in, box and panel in, box open, the first tool offered.</summary>
    protected IEnumerator StandardStart()
    {
        story.SetActive(false);
        cameraAnim.Enabled = true;
        yield return new WaitForSeconds(1.5f);
        box.SetActive(true);
        tasks.SetActive(true);
        yield return new WaitForSeconds(4f);
        BoxDoor("0");
        yield return new WaitForSeconds(1f);
        Offer(0);
    }

    /// <summary>Story away, the camera zooms onto the scanner, which shows its game.</summary>
    protected IEnumerator ScannerStart(SceneObject scanner, SceneObject game, AudioSource opening, float gameDelay, AudioSource prompt)
    {
        opening?.Play();
        story.SetActive(false);
        cameraAnim.Enabled = true;
        CameraTo("ZoomScanner");
        yield return new WaitForSeconds(0.8f);
        scanner.SetActive(true);
        yield return new WaitForSeconds(1f);
        game.SetActive(true);
        if (gameDelay > 0) yield return new WaitForSeconds(gameDelay);
        prompt?.Play();
    }

    /// <summary>
    /// The scanner game is won: the scanner leaves, box and panel come in, the box opens. The scanner counts as the
    /// panel's first task, so bar 0 fills and the tool in slot 0 is offered.
    /// </summary>
    protected IEnumerator ScannerEnd(SceneObject scanner, SceneObject game)
    {
        yield return new WaitForSeconds(0.8f);
        game.SetActive(false);
        CameraTo("EndScanner");
        scanner.GetComponent<Animator>().CrossFade("ScannerOut", 0f);
        yield return new WaitForSeconds(0.8f);
        tasks.SetActive(true);
        box.SetActive(true);
        yield return new WaitForSeconds(1.2f);
        BoxDoor("0");
        yield return new WaitForSeconds(0.8f);
        Complete(0, 0);
    }

    /// <summary>Sets the case's three star keys to 1 (earned, not yet shown), whatever they held.</summary>
    protected void WriteStars()
    {
        foreach (var id in HomeScene.CaseStarIds(CaseIndex)) Store.SetInt("s" + id, 1);
    }

    /// <summary>The panel leaves (and the box, unless it stays), a goodbye plays.</summary>
    protected void Farewell(AudioSource sound, bool boxLeaves = true)
    {
        tasks.GetComponent<Animator>().CrossFade("TasksGo", 0f);
        if (boxLeaves) box.GetComponent<Animator>().CrossFade("BoxGo", 0f);
        sound?.Play();
    }

    /// <summary>The box and panel leave, the camera moves to the accessory cabinet, which shows and opens.</summary>
    protected void DressUp(SkeletonAnimation cabinetDoor, AudioSource sound)
    {
        box.GetComponent<Animator>().CrossFade("BoxGo", 0f);
        tasks.GetComponent<Animator>().CrossFade("TasksGo", 0f);
        CameraTo("GotoHats");
        cabinetDoor.SceneObject.SetActive(true);
        cabinetDoor.SetAnimation("0", false);
        sound?.Play();
    }
}
