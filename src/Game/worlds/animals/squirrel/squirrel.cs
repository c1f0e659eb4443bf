/*
 * Drives the squirrel through one trip per acorn: going, pulling, returning, jumping, then waiting
 * again. Each phase has a flag; CheckItem sets the first, Update ends the two walks on arrival,
 * and the timed EndPull and EndJump end the other two. CheckItem ignores taps while any flag is
 * set, so one trip finishes before the next begins.
 */
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The squirrel fetches each acorn ("baloot") tapped, brings it home and jumps it into its store; it shakes its
/// head at anything else. Three acorns stored, the game ends.
/// </summary>
public sealed class squirrel : Behaviour
{
    public SceneObject[] balootEnds = new SceneObject[3];
    public Vector3 currentTarget;
    public Vector2 startPos;
    public SceneObject currentObj;
    public bool isGoing, isReturning, isPulling, isJump;
    public int count;
    Animator anim;

    protected override void Awake()
    {
        var p = Transform.Position;
        // Home is wherever the squirrel stands when it awakes, in world coordinates, so it must be
        // placed before then.
        startPos = new Vector2(p.X, p.Y);
        anim = GetComponent<Animator>();
    }

    public void CheckItem(SceneObject item)
    {
        if (isGoing || isReturning || isPulling || isJump) return;
        if (item.Name == "baloot")
        {
            anim.CrossFade("walkE", 0.1f);
            currentObj = item;
            var p = item.Transform.Position;
            // Stops short of the acorn on its left, as the squirrel faces right: an acorn at
            // (-1.6, -2.2) gives the target (-2.7, -2.6).
            currentTarget = new Vector3(p.X - 1.1f, p.Y - 0.4f, 0);
            isGoing = true;
        }
        else anim.CrossFade("wrong", 0.1f);
    }

    protected override void Update()
    {
        if (isGoing)
        {
            Transform.Position = Moves.TowardFlat(Transform.Position, currentTarget, 2f * Time.DeltaTime);
            if (Moves.Flat(Transform.Position, currentTarget) < 0.2f)
            {
                isGoing = false;
                // The ground acorn goes away because the "pull" clip shows its own acorn in the
                // mouth; 1.5 s is that clip's length.
                currentObj.SetActive(false);
                anim.CrossFade("pull", 0.1f);
                isPulling = true;
                Invoke(nameof(EndPull), 1.5f);
            }
        }
        if (isReturning)
        {
            var home = new Vector3(startPos, 0);
            Transform.Position = Moves.TowardFlat(Transform.Position, home, 2f * Time.DeltaTime);
            if (Moves.Flat(Transform.Position, home) < 0.2f)
            {
                isReturning = false;
                anim.CrossFade("jump", 0.1f);
                // count is still the number already stored, so it is the index of the next free
                // slot: 0, 1, then 2. It must grow only after this.
                balootEnds[count].SetActive(true);
                isJump = true;
                count++;
                Invoke(nameof(EndJump), 1f);
            }
        }
    }

    void EndPull()
    {
        // A negative x scale mirrors the squirrel to face left for the way home; EndJump turns it
        // back.
        Transform.LocalScale = new Vector3(-0.33f, 0.33f, 0.33f);
        anim.CrossFade("walk", 0.1f);
        isReturning = true;
        isPulling = false;
    }

    void EndJump()
    {
        Transform.LocalScale = new Vector3(0.33f, 0.33f, 0.33f);
        anim.CrossFade("wait", 0.2f);
        isJump = false;
        // Checked after the jump, so the third acorn's jump (0.8 s, within the 1 s timer) plays
        // out before the end.
        if (count > 2) FindObjectOfType<foodManager>().GotoEnd();
    }
}
