using System.Collections;
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The excavator: drives to two big stones; a tap on a stone scoops it up, a tap on the bucket dumps it on the heap.
/// The camera rides along while it drives.
/// </summary>
public sealed class CarExcavator : CarDrive
{
    public SceneObject[] stones = Array.Empty<SceneObject>();
    public int currentStone;
    public bool canStone;
    /// <summary>The working double (child 0 of the driven object), taken at creation.</summary>
    public Transform bill;
    public AudioSource sfx;
    /// <summary>The excavator's own drawing, and "Tap the stone!" / "Now tap the bucket!" (scene content).</summary>
    public SceneObject drawing;
    public AudioSource stoneVoice, bucketVoice;

    protected override int Car => 3;
    protected override Transform Mover => carAnim.Transform;

    protected override void Awake()
    {
        AttachButton();
        bill = carAnim.Transform.GetChild(0);
    }

    protected override void Update()
    {
        if (!Drive()) return;
        var x = carAnim.Transform.Position.X;
        camera.Transform.Position = new Vector3(x + 4.4f, 0, -10);
        if (!canStone && currentStone < stones.Length && stones[currentStone].Transform.Position.X - x < 5.5f)
        {
            canStone = true;
            StopHere();
            stones[currentStone].Transform.GetChild(0).SceneObject.SetActive(true);
            stoneVoice?.Play();
        }
    }

    public void StoneClick()
    {
        if (!canStone) return;
        canStone = false;
        currentStone += 1;
        stones[currentStone - 1].Transform.GetChild(0).SceneObject.SetActive(false);
        drawing.SetActive(false);
        bill.SceneObject.SetActive(true);
        StartCoroutine(RemoveStone());
        sfx?.Play();
    }

    Transform Stick => bill.Find("boom/stick");
    SceneObject Load => Stick.Find("Load").SceneObject;

    IEnumerator RemoveStone()
    {
        yield return new WaitForSeconds(2f);
        stones[currentStone - 1].GetComponent<SpriteRenderer>().DOFade(0f, 0.4f);
        // The stone goes from the ground into the bucket.
        Load.SetActive(true);
        Load.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1);
        Load.Transform.DOScale(new Vector3(0.5f, 0.5f, 1), 0.4f);
        yield return new WaitForSeconds(1.5f);
        if (currentStone == 1)
        {
            var hint = bill.GetChild(0);
            hint.Position = Stick.Find("Bucket").Position;
            hint.SceneObject.SetActive(true);
        }
        bill.SceneObject.GetComponent<BoxCollider2D>().Enabled = true;
        if (currentStone == 1) bucketVoice?.Play();
    }

    public void EmptyBil()
    {
        StartCoroutine(EmptyStones());
        sfx?.Play();
    }

    IEnumerator EmptyStones()
    {
        bill.SceneObject.GetComponent<Animator>().CrossFade("rikhtan", 0);
        bill.SceneObject.GetComponent<BoxCollider2D>().Enabled = false;
        bill.GetChild(0).SceneObject.SetActive(false);
        yield return new WaitForSeconds(0.9f);
        Load.SetActive(false);
        stones[currentStone - 1].Transform.GetChild(1).SceneObject.GetComponent<SpriteRenderer>().DOFade(1f, 0.6f);
        yield return new WaitForSeconds(2f);
        NextStone();
    }

    void NextStone()
    {
        drawing.SetActive(true);
        bill.SceneObject.SetActive(false);
        if (currentStone == 1)
        {
            DriveOn();
            return;
        }
        Log("END");
        Finish(2f);
    }
}
