using System.Collections;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The crane: drives to the bell and then to the wood; at each it stops by itself, and a tap on the crane lifts the
/// load into place (the bell into its tower, the beam onto the wall). After the wood, its stars 2 and 3.
/// </summary>
public sealed class CarCrane : CarDrive
{
    public SceneObject[] objects = Array.Empty<SceneObject>();
    public int currentObj;
    public bool canLift;
    /// <summary>The crane's own drawing (switched off while the working double, child 0, shows the job).</summary>
    public SceneObject drawing;
    /// <summary>"Tap the crane!" at a stop, the motor while working, the bell ringing once it hangs (scene content).</summary>
    public AudioSource tapVoice, motor, ding;

    protected override int Car => 2;

    SceneObject Double => Transform.GetChild(0).SceneObject;
    Animator DoubleAnim => Double.GetComponent<Animator>();
    BoxCollider2D Box => GetComponent<BoxCollider2D>();

    protected override void Awake()
    {
        Begin(1f);
    }

    protected override void Update()
    {
        if (!Drive() || currentObj >= objects.Length) return;
        if (objects[currentObj].Transform.Position.X - Transform.Position.X < 3.85f && !canLift)
        {
            canLift = true;
            StopForTap(currentObj == 0 ? objects[0].Transform.GetChild(0).SceneObject : null, tapVoice);
        }
    }

    protected override void OnMouseDown()
    {
        if (!canLift) return;
        Box.Enabled = false;
        if (currentObj == 0) objects[0].Transform.GetChild(0).SceneObject.SetActive(false);
        drawing.SetActive(false);
        Double.SetActive(true);
        motor?.Play();
        StartCoroutine(currentObj == 0 ? LiftBell() : LiftWood());
    }

    IEnumerator LiftBell()
    {
        yield return new WaitForSeconds(3.25f);
        objects[0].Transform.DOMoveY(0.26f, 1.2f);
        yield return new WaitForSeconds(1.2f);
        ding?.Play();
        DoubleAnim.CrossFade("BellBack", 2.5f);
        yield return new WaitForSeconds(4.2f);
        drawing.SetActive(true);
        Double.SetActive(false);
        moveBtn.SetActive(true);
        canLift = false;
        currentObj += 1;
        voice2?.Play();
    }

    IEnumerator LiftWood()
    {
        DoubleAnim.CrossFade("Drag_Wood", 0);
        yield return new WaitForSeconds(3f);
        objects[1].Transform.DOMoveY(0.1f, 1.3f);
        yield return new WaitForSeconds(1.1f);
        DoubleAnim.CrossFade("WoodBack", 2.5f);
        yield return new WaitForSeconds(4.2f);
        drawing.SetActive(true);
        Double.SetActive(false);
        canLift = false;
        currentObj += 1;
        praise?.Play();
        yield return new WaitForSeconds(2f);
        ReturnHome();
    }
}
