using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The firefighter's game, on the hose's nozzle: held, the water sprays; dragged sideways the fire engine drives
/// along on turning wheels, up and down the ladder and the jet tilt. Nine windows put out, the game celebrates.
/// </summary>
public sealed class firetruck : JobGame
{
    public Transform truck;
    public Transform wheel1, wheel2, wheel3;
    public Transform crane;
    public Animator waterAnim;
    public AudioSource waterAudio;
    public bool isDragging;
    public float x1, x2;
    public int doneCount;
    public AudioClip[] encourgaes = Array.Empty<AudioClip>();

    const float Low = -0.4f, High = 2.2f;
    /// <summary>
    /// How far the nozzle goes sideways: the engine (1.3 to its right, 2.3 each side of its middle) stays within
    /// the area every screen shows, so the nozzle can always be taken again, whatever the window's shape.
    /// </summary>
    const float Leftmost = -7.5f, Rightmost = 5.2f;

    protected override string[] StarKeys { get; } = { "s201", "s202", "s203" };

    protected override void Awake()
    {
        waterAudio = waterAnim.SceneObject.GetComponent<AudioSource>();
        voiceAudio ??= GetComponent<AudioSource>();
        PlayIntro();
    }

    protected override void OnMouseDown()
    {
        isDragging = true;
        waterAnim.CrossFade("start", 0f);
        waterAudio?.Play();
    }

    protected override void OnMouseUp()
    {
        isDragging = false;
        waterAnim.CrossFade("end", 0f);
        waterAudio?.Stop();
    }

    protected override void Update()
    {
        if (!isDragging) return;
        var p = Transform.Position;
        if (p.Y < Low || p.Y > High) return;
        truck.Position = new Vector3(p.X + 1.3f, -3.5f, 0f);
        var w = Input.PointerWorld;
        Transform.Position = new Vector3(Math.Clamp(w.X, Leftmost, Rightmost), w.Y, w.Z + 10f);
        x1 = Transform.Position.X;
        foreach (var wheel in new[] { wheel1, wheel2, wheel3 }) wheel.Rotate(new Vector3(0, 0, (x2 - x1) * 100f));
        x2 = Transform.Position.X;
        p = Transform.Position;
        if (p.Y < Low) Transform.Position = p = new Vector3(p.X, Low, 0f);
        else if (p.Y > High) Transform.Position = p = new Vector3(p.X, High, 0f);
        float up = (p.Y + 0.4f) / -2.6f;
        crane.EulerAngles = new Vector3(0, 0, 5f + up * 35f);
        var jet = waterAnim.Transform;
        jet.Position = new Vector3(p.X - 0.98f, p.Y + 0.44f, p.Z);
        jet.EulerAngles = new Vector3(0, 0, 10f + up * 15f);
    }

    /// <summary>A window has been put out.</summary>
    public void EndFire()
    {
        doneCount++;
        if (doneCount > 8)
        {
            if (doneCount == 9)
            {
                // The stars are the child's from the moment the celebration starts, even if home is pressed now.
                WriteStars();
                Celebrate();
                Invoke(nameof(PlayCompeleSpeech), 3f);
            }
            return;
        }
        if (Random.Range(0, 2) == 0) PlayOneOf(encourgaes);
    }

    public void PlayCompeleSpeech()
    {
        Play(gameComplete);
        Invoke(nameof(GotoMenu), 4f);
    }

    /// <summary>The stars (again, harmlessly), and home.</summary>
    public new void GotoMenu()
    {
        WriteStars();
        FindObjectOfType<LevelLoader>()?.LoadScene("Home");
    }

    /// <summary>Nothing is placed in this game: windows are put out.</summary>
    public override void PutIn() { }
}
