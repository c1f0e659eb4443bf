using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The big syringe's plunger: slid to the right it goes in (never back out) and the medicine goes down by a third
/// of its travel; fully in, the injection is done and the big syringe goes away.
/// </summary>
public sealed class inject : Behaviour
{
    public bool isDragging;
    public Vector2 downPos;
    public Transform handle;
    public Transform medicine;
    public bool done;
    doctor game;

    protected override void Awake()
    {
        handle ??= Transform;
        game = FindObjectOfType<doctor>();
        // The medicine in the big syringe is the one prescribed.
        var liquid = medicine?.SceneObject.GetComponent<SpriteRenderer>();
        if (liquid != null && game?.med1 != null) liquid.Color = game.med1.Color;
    }

    Vector2 Pointer => new(Input.PointerWorld.X, Input.PointerWorld.Y);

    protected override void OnMouseDown()
    {
        isDragging = true;
        downPos = Pointer;
    }

    protected override void OnMouseUp() => isDragging = false;

    protected override void Update()
    {
        if (isDragging)
        {
            float x = Pointer.X;
            if (x > downPos.X && handle.LocalPosition.X < 0)
            {
                float dx = x - downPos.X;
                handle.Translate(new Vector3(dx, 0, 0));
                var s = medicine.LocalScale;
                medicine.LocalScale = new Vector3(s.X + dx / -3f, s.Y, s.Z);
            }
            downPos = Pointer;
        }
        if (handle.LocalPosition.X >= 0 && !done)
        {
            done = true;
            handle.LocalPosition = Vector3.Zero;
            game.End();
            handle.Parent.SceneObject.SetActive(false);
        }
    }
}
