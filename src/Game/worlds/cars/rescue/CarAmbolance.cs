using System.Collections;
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The ambulance (isFiretruck false) and the fire engine (true): one press starts the rescue. The vehicle catches up
/// with the bus and rides along until a tap helps it, then with the jeep, then races away.
/// </summary>
public sealed class CarAmbolance : CarDrive
{
    public Transform bus, jeep;
    public bool atBus, atJeep;
    public bool isFiretruck;
    /// <summary>The siren on the way and "Tap to help!" when level with someone (scene content).</summary>
    public AudioSource siren, tapVoice;

    /// <summary>
    /// RescueScene.Car makes the same choice to pick the vehicle's look, so the two must change
    /// together.
    /// </summary>
    protected override int Car => isFiretruck ? 8 : 0;

    BoxCollider2D Box => GetComponent<BoxCollider2D>();

    protected override void Awake()
    {
        Begin(3f);
    }

    public override void PointerDown()
    {
        carAnim.CrossFade("Run", 0);
        moveBtn.SetActive(false);
        siren?.Play();
        engine?.Play();
        StartCoroutine(ToBus());
    }

    /// <summary>Letting go of the button changes nothing: the rescue runs by itself.</summary>
    public override void PointerUp() { }

    void Move(Transform t, float v) => t.Translate(new Vector3(v * Time.DeltaTime, 0, 0));

    IEnumerator ToBus()
    {
        while (true)
        {
            yield return new WaitForEndOfFrame();
            Move(Transform, speed);
            Move(bus, 2f);
            Move(jeep, 2f);
            // RescueScene starts the bus 14 ahead, so 8 units must be made up. Setting atBus hands
            // the moving to Update, and speed 2 matches the bus so that the gap holds.
            if (bus.Position.X - Transform.Position.X < 6f)
            {
                atBus = true;
                speed = 2f;
                bus.GetChild(0).SceneObject.SetActive(true);
                Box.Enabled = true;
                tapVoice?.Play();
                yield break;
            }
            if (speed < 8f) speed += Time.DeltaTime;
        }
    }

    protected override void Update()
    {
        // ToJeep clears atBus before it sets atJeep, so the vehicle is not moved by both blocks in
        // one frame.
        if (atBus)
        {
            Move(Transform, speed);
            Move(bus, 2f);
            Move(jeep, 2f);
        }
        if (atJeep)
        {
            Move(Transform, speed);
            Move(jeep, 2f);
        }
        Landscape();
    }

    protected override void OnMouseDown()
    {
        // One tap helps: the tap area stays off until the vehicle is level with the next one.
        Box.Enabled = false;
        if (atBus)
        {
            bus.GetChild(0).SceneObject.SetActive(false);
            bus.DOScale(new Vector3(0.55f, 0.55f, 0.55f), 1f);
            bus.DOMoveY(-2.6f, 1f);
            StartCoroutine(ToJeep());
        }
        if (atJeep)
        {
            jeep.DOScale(new Vector3(0.55f, 0.55f, 0.55f), 1f);
            jeep.DOMoveY(-2.6f, 1f);
            StartCoroutine(ToEnd());
        }
    }

    IEnumerator ToJeep()
    {
        // Update keeps everyone rolling during this second, while the bus shrinks and moves aside.
        // Clearing atBus afterwards leaves the bus behind.
        yield return new WaitForSeconds(1f);
        voice2?.Play();
        atBus = false;
        while (true)
        {
            yield return new WaitForEndOfFrame();
            Move(Transform, speed);
            Move(jeep, 2f);
            if (jeep.Position.X - Transform.Position.X < 6f)
            {
                atJeep = true;
                speed = 2f;
                Box.Enabled = true;
                tapVoice?.Play();
                yield break;
            }
            // From 2 the speed reaches 8 in 1.5 s. The jeep is about 22 ahead at first, so closing
            // to 6 takes roughly 3.4 s.
            if (speed < 8f) speed += 4f * Time.DeltaTime;
        }
    }

    IEnumerator ToEnd()
    {
        yield return new WaitForSeconds(1f);
        // Detached, the camera no longer travels with the vehicle, which can then race out of
        // view.
        camera.Transform.SetParent(null, keepWorld: true);
        atJeep = false;
        while (true)
        {
            yield return new WaitForEndOfFrame();
            Move(Transform, speed);
            Move(jeep, 1f);
            // Going from 2 to 18 at 4 a second takes 4 s, and reaching 18 is what ends the scene.
            if (speed < 18f) speed += 4f * Time.DeltaTime;
            else
            {
                ReturnHome();
                yield break;
            }
        }
    }
}
