using System.Collections;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The concrete mixer: backs up to two holes and fills each with concrete at a tap. Its stop test takes the hole's
/// x from the mixer's (it comes from the right, so it stops 4 short of the hole).
/// </summary>
public sealed class CarBeton : CarDrive
{
    public SceneObject[] holes = Array.Empty<SceneObject>();
    public int currentHole;
    public bool canBeton;
    /// <summary>The mixer's own drawing, switched off while the working double (child 0) pours.</summary>
    public SceneObject drawing;
    /// <summary>"Tap the mixer!" at a stop and the pouring sound (scene content).</summary>
    public AudioSource tapVoice, pour;

    protected override int Car => 1;
    protected override Transform Mover => carAnim.Transform;

    BoxCollider2D Box => GetComponent<BoxCollider2D>();

    protected override void Awake()
    {
        AttachButton();
        FindCamera();
    }

    protected override void Update()
    {
        if (!Drive() || canBeton) return;
        if (carAnim.Transform.Position.X - holes[currentHole].Transform.Position.X < 4f)
        {
            canBeton = true;
            StopHere();
            if (currentHole == 0) Transform.GetChild(1).SceneObject.SetActive(true);
            tapVoice?.Play();
        }
    }

    protected override void OnMouseDown()
    {
        if (!canBeton) return;
        Box.Enabled = false;
        Transform.GetChild(1).SceneObject.SetActive(false);
        StartCoroutine(DoBeton());
    }

    IEnumerator DoBeton()
    {
        drawing.SetActive(false);
        Transform.GetChild(0).SceneObject.SetActive(true);
        pour?.Play();
        yield return new WaitForSeconds(1.5f);
        holes[currentHole].Transform.GetChild(0).SceneObject.GetComponent<SpriteRenderer>().DOFade(1f, 2.9f);
        yield return new WaitForSeconds(2.2f);
        drawing.SetActive(true);
        Transform.GetChild(0).SceneObject.SetActive(false);
        if (currentHole != 0)
        {
            Finish(2f);
            yield break;
        }
        canBeton = false;
        currentHole = 1;
        DriveOn();
        Box.Enabled = true;
    }
}
