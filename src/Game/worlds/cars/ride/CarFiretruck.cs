using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// Free driving the fire engine: it sets off slowly and speeds up by 2 a second to 8 while the button is held;
/// letting go stops it and the next start is slow again. No end, no stars.
/// </summary>
public sealed class CarFiretruck : CarDrive
{
    public const float StartSpeed = 0.5f, TopSpeed = 8f;

    protected override int Car => -1;

    protected override void Awake()
    {
        Begin(StartSpeed);
    }

    public override void PointerUp()
    {
        base.PointerUp();
        speed = StartSpeed;
    }

    protected override void Update()
    {
        if (Drive() && speed < TopSpeed) speed = MathF.Min(TopSpeed, speed + 2f * Time.DeltaTime);
        // The wheels' "Run" is made for the top speed: it plays slower while the engine is slower.
        carAnim.Speed = canMove ? speed / TopSpeed : 1f;
        Landscape();
    }
}
