/*
 * Flies a tapped picture to the board: the tap sets move, Update eases position and scale each
 * frame, and on arrival the parrot speaks and Parrot.Done counts the picture. Parrot.moving is a
 * lock shared by the pictures, taken here and released by Parrot 3 seconds after an arrival,
 * except after the third, when the game is ending.
 */
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>A picture for the parrot: tapped, it flies to its place on the board, growing or shrinking to its size there.</summary>
public sealed class parrotFrame : Behaviour
{
    public int id;
    public Vector3 targetScale = Vector3.One;
    public Vector3 targetPos;
    public Animator parrotAnim;
    public bool move;
    Parrot parrot;

    protected override void Awake() => parrot = FindObjectOfType<Parrot>();

    protected override void OnMouseUpAsButton()
    {
        // ParrotScene adds Parrot after the pictures, so the lookup is repeated if Awake found
        // none.
        parrot ??= FindObjectOfType<Parrot>();
        if (parrot == null || parrot.moving) return;
        move = true;
        parrot.moving = true;
        // Parrot.layer starts at -8 and grows by one per finished picture, so later pictures draw
        // over earlier ones.
        GetComponent<SpriteRenderer>().SortingOrder = parrot.layer;
        GetComponent<BoxCollider2D>().Enabled = false;
        var a = GetComponent<Animator>();
        if (a != null) a.Enabled = false;
    }

    protected override void Update()
    {
        if (!move) return;
        var p = Transform.LocalPosition;
        // Easing slows down near its goal, so being within 0.1 on both axes counts as arrived.
        if (MathF.Abs(p.X - targetPos.X) <= 0.1f && MathF.Abs(p.Y - targetPos.Y) <= 0.1f)
        {
            move = false;
            parrotAnim.CrossFade("voice", 0.1f);
            parrot.Done(id);
            return;
        }
        // The clamp keeps a frame longer than about 0.45 s (2.2 * 0.45 = 1) from overshooting the
        // target scale.
        float t = Math.Clamp(2.2f * Time.DeltaTime, 0f, 1f);
        Transform.LocalPosition = Moves.Eased(p, targetPos, 2.2f, Time.DeltaTime);
        Transform.LocalScale = Vector3.Lerp(Transform.LocalScale, targetScale, t);
    }
}
