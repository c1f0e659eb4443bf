/*
 * Runs the bus ride as a small state machine over currentStation, currentChar and canPick. Update
 * drives until a station is near, then sets canPick and waits for taps. Each tap boards one child;
 * the second tap at a station either drives on or, at the last one, ends the ride.
 */
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The bus: stops at two stations and picks up two children at each, one per tap.</summary>
public sealed class CarBus : CarDrive
{
    public SceneObject[] stations = Array.Empty<SceneObject>();
    public int currentStation;
    public int currentChar;
    public bool canPick;
    /// <summary>The children's faces in the bus windows, shown as each gets on (scene content), and the door's sound.</summary>
    public SceneObject[] seats = Array.Empty<SceneObject>();
    public AudioSource tapVoice, door;

    int boarded;

    protected override int Car => 5;
    protected override string StopState => "Stop0";

    BoxCollider2D Box => GetComponent<BoxCollider2D>();

    protected override void Awake()
    {
        Begin(3f);
    }

    protected override void Update()
    {
        // While canPick is set the stop is not triggered again. The 5 units match the children's
        // walk to local x -5, which therefore ends at the bus.
        if (Drive() && !canPick && currentStation < stations.Length
            && stations[currentStation].Transform.Position.X - Transform.Position.X < 5f)
        {
            canPick = true;
            StopForTap(currentStation == 0 ? stations[0].Transform.GetChild(2).SceneObject : null, tapVoice);
        }
        Landscape();
    }

    protected override void OnMouseUpAsButton()
    {
        if (!canPick) return;
        var child = stations[currentStation].Transform.GetChild(currentChar).SceneObject;
        child.Transform.DOLocalMove(new Vector3(-5f, -2.66f, 0), 1f);
        foreach (var picture in child.GetComponentsInChildren<SpriteRenderer>()) picture.DOFade(0f, 2f);
        child.GetComponent<Animator>()?.CrossFade("walk", 0.1f);
        door?.Play();
        // The count runs on across stations, so the second station's children fill seats 2 and 3.
        if (boarded < seats.Length) seats[boarded++].SetActive(true);
        if (currentChar == 0)
        {
            currentChar = 1;
            if (currentStation == 0) stations[0].Transform.GetChild(2).SceneObject.SetActive(false);
            return;
        }
        currentChar = 0;
        canPick = false;
        Box.Enabled = false;
        // Counts on there being two stations: a full boarding anywhere after the first ends the
        // ride.
        if (currentStation > 0)
        {
            Finish(2f);
            return;
        }
        DriveOn();
        currentStation += 1;
    }
}
