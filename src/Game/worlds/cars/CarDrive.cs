using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The drive frame every vehicle game shares: hold the drive button to roll right along the own x axis, let go to
/// stop at once; the two landscape tiles leapfrog ahead; at a work place the vehicle stops by itself and waits for a
/// tap; the end writes the vehicle's stars 2 and 3 and goes home.
/// </summary>
public abstract class CarDrive : Behaviour
{
    public SceneObject moveBtn;
    public bool canMove;
    public Animator carAnim;
    public float speed;
    public SceneObject camera;
    public SceneObject bg1, bg2;
    public AudioSource voice2;
    /// <summary>The engine's hum while driving, the horn at the first press, the praise when the last job is done
    /// (scene content, may be absent).</summary>
    public AudioSource engine, horn, praise;

    bool honked, leaving;

    /// <summary>The car number k of the cars popup; its keys are "s5" + k + "2" and "3".</summary>
    protected abstract int Car { get; }

    /// <summary>What moves when driving: the vehicle itself unless a vehicle says otherwise.</summary>
    protected virtual Transform Mover => Transform;

    /// <summary>The animation state shown when the button is let go.</summary>
    protected virtual string StopState => "Idle";

    /// <summary>Attaches the handlers to the drive button's press and release.</summary>
    protected void AttachButton()
    {
        var b = moveBtn.GetComponent<Button>();
        b.PointerDown.Add(PointerDown);
        b.PointerUp.Add(PointerUp);
    }

    protected void FindCamera() => camera ??= MainCamera?.SceneObject;

    /// <summary>The start of a vehicle that drives itself: the button's handlers, the camera, its own controller, its speed.</summary>
    protected void Begin(float startSpeed)
    {
        AttachButton();
        FindCamera();
        carAnim = GetComponent<Animator>();
        speed = startSpeed;
    }

    public virtual void PointerDown()
    {
        canMove = true;
        carAnim.CrossFade("Run", 0);
        if (engine != null && !engine.IsPlaying) engine.Play();
        if (!honked && horn != null) { honked = true; horn.Play(); }
    }

    public virtual void PointerUp()
    {
        canMove = false;
        carAnim.CrossFade(StopState, 0);
        engine?.Stop();
    }

    /// <summary>Moves the vehicle while the button is held; true when it moved this frame.</summary>
    protected bool Drive()
    {
        if (!canMove) return false;
        Mover.Translate(new System.Numerics.Vector3(speed * Time.DeltaTime, 0, 0));
        return true;
    }

    /// <summary>Each tile the vehicle has passed by more than 60 goes 94 ahead; true when bg2 moved.</summary>
    protected bool Landscape()
    {
        if (bg1 == null || bg2 == null) return false;
        float x = Mover.Position.X;
        if (x > bg1.Transform.Position.X + 60f) bg1.Transform.Translate(new System.Numerics.Vector3(CarsKit.TileLength, 0, 0));
        if (x > bg2.Transform.Position.X + 60f)
        {
            bg2.Transform.Translate(new System.Numerics.Vector3(CarsKit.TileLength, 0, 0));
            return true;
        }
        return false;
    }

    /// <summary>Stopped at a work place: the button goes away and the vehicle stands.</summary>
    protected void StopHere()
    {
        moveBtn.SetActive(false);
        PointerUp();
    }

    /// <summary>
    /// Stopped where the vehicle waits for a tap on itself: its tap area comes on, the hint (if any) shows and the
    /// voice asks for the tap.
    /// </summary>
    protected void StopForTap(SceneObject hint, AudioSource ask)
    {
        StopHere();
        GetComponent<BoxCollider2D>().Enabled = true;
        hint?.SetActive(true);
        ask?.Play();
    }

    /// <summary>A job done that is not the last: the button comes back and the voice says to drive on.</summary>
    protected void DriveOn(bool speak = true)
    {
        moveBtn.SetActive(true);
        if (speak) voice2?.Play();
    }

    /// <summary>The last job is done: praise, and home after the delay.</summary>
    protected void Finish(float delay)
    {
        praise?.Play();
        Invoke(nameof(ReturnHome), delay);
    }

    public void ReturnHome()
    {
        Store.SetInt("s5" + Car + "2", 1);
        Store.SetInt("s5" + Car + "3", 1);
        // A second end while the first is loading (two timers, repeated taps) only writes the keys again.
        if (leaving) return;
        leaving = true;
        FindObjectOfType<LevelLoader>().LoadScene("Home");
    }
}
