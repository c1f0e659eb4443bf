using System.Collections;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The rubbish truck: stops by each of two bins and empties it when the child taps the truck.</summary>
public sealed class CarTrash : CarDrive
{
    public SceneObject[] objects = Array.Empty<SceneObject>();
    public int currentObj;
    public bool canLift;
    /// <summary>True while a bin is being emptied: further taps replay the tipping, the job runs once.</summary>
    public bool working;
    /// <summary>The truck's own drawing, switched off while the working double (child 0) lifts the bin.</summary>
    public SceneObject drawing;
    /// <summary>"Tap the truck!" at a stop and the rubbish tumbling in (scene content).</summary>
    public AudioSource tapVoice, rattle;

    protected override int Car => 4;

    BoxCollider2D Box => GetComponent<BoxCollider2D>();

    protected override void Awake()
    {
        AttachButton();
        speed = 2f;
    }

    protected override void Update()
    {
        if (!Drive() || canLift || currentObj >= objects.Length) return;
        float x = Transform.Position.X, bin = objects[currentObj].Transform.Position.X;
        if (x > bin && x - bin > 9.93f)
        {
            canLift = true;
            StopForTap(currentObj == 0 ? objects[0].Transform.GetChild(1).SceneObject : null, tapVoice);
        }
    }

    protected override void OnMouseUpAsButton()
    {
        if (!canLift) return;
        if (currentObj == 0) objects[0].Transform.GetChild(1).SceneObject.SetActive(false);
        Transform.GetChild(0).SceneObject.SetActive(true);
        drawing.SetActive(false);
        objects[currentObj].Transform.GetChild(0).SceneObject.GetComponent<Animator>().Play("empty");
        rattle?.Play();
        if (working) return;
        working = true;
        StartCoroutine(NextObject());
    }

    IEnumerator NextObject()
    {
        yield return new WaitForSeconds(3.8f);
        Transform.GetChild(0).SceneObject.SetActive(false);
        drawing.SetActive(true);
        working = false;
        if (currentObj != 0)
        {
            Box.Enabled = false;
            Finish(3f);
            yield break;
        }
        canLift = false;
        Box.Enabled = false;
        currentObj = 1;
        DriveOn(speak: false);
    }
}
