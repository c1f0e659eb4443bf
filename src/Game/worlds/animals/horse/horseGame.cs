using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The horse's jumping: a tap sets it galloping (the ground scrolls by under it) until it stops before the next
/// obstacle; a tap there makes it jump over. After the third jump it prances and the game ends. Taps while it runs or
/// is in the air do nothing.
/// </summary>
public sealed class horseGame : Behaviour
{
    public Transform field;
    public float[] jumpPoses = Array.Empty<float>();
    public AudioSource runSfx, jumpSfx;
    /// <summary>Spoken when the horse stops before an obstacle, and praise after each jump (either may be empty).</summary>
    public AudioSource waitVoice, jumpedVoice;
    public int currentAct;
    public int currentPart;
    public int jumps;
    public bool runnning;
    Animator anim;

    protected override void Awake() => anim = GetComponent<Animator>();

    protected override void Update()
    {
        if (Input.GetMouseButtonUp(0))
        {
            if (currentAct == 0 && !runnning)
            {
                runnning = true;
                anim.CrossFade("run", 0.1f);
                runSfx?.Play();
            }
            else if (currentAct == 1 && !IsInvoking(nameof(EndJump)))
            {
                anim.CrossFade("jump", 0.05f);
                jumpSfx?.Play();
                Invoke(nameof(EndJump), 1.7f);
            }
        }
        if (!runnning || currentAct != 0) return;
        if (field.Position.X > jumpPoses[currentPart]) field.Position += new Vector3(-3f * Time.DeltaTime, 0, 0);
        else
        {
            anim.CrossFade("wait", 0.15f);
            currentAct = 1;
            runnning = false;
            runSfx?.Stop();
            waitVoice?.Play();
        }
    }

    void EndJump()
    {
        currentAct = 0;
        currentPart++;
        Transform.Position += new Vector3(5f, 0, 0);
        anim.CrossFade("wait", 0f);
        jumps++;
        jumpedVoice?.Play();
        if (jumps >= 3)
        {
            MainCamera.Transform.Position += new Vector3(5f, 0, 0);
            anim.CrossFade("win", 0.1f);
            currentAct = 10;
            Invoke(nameof(End), 4f);
        }
    }

    void End()
    {
        MainCamera.Transform.Position += new Vector3(-5f, 0, 0);
        FindObjectOfType<foodManager>().GotoEnd();
    }
}
