/*
 * Tracks three teeth by number, each with a target, a foam object and a done flag. Touch starts
 * the foam on a tooth near enough and schedules its stain to vanish; AfterMove watches the flags
 * and hands over to aligator once.
 */
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The toothbrush: held over a dirty tooth it foams it clean; the three done, the alligator's ending follows.</summary>
public sealed class aligatorBrush : GroomTool
{
    public Transform target1, target2, target3;
    public SceneObject bubbles1, bubbles2, bubbles3;
    public bool done1, done2, done3;
    public bool doneall;
    public AudioSource brushSfx;
    aligator game;

    protected override void Awake()
    {
        base.Awake();
        game = FindObjectOfType<aligator>();
    }

    protected override void Pressed() => Transform.LocalScale = new Vector3(-1, 1, 1);
    protected override void Released() => Transform.LocalScale = Vector3.One;

    protected override void Touch()
    {
        // The flag is set as the foam starts, so a tooth triggers once. The stain goes at 2 s,
        // while the foam, which fades from 2.2 s, still covers it.
        if (!done1 && Near(target1, 2.5f)) { bubbles1.SetActive(true); done1 = true; Invoke(nameof(End1), 2f); brushSfx?.Play(); }
        if (!done2 && Near(target2, 2.5f)) { bubbles2.SetActive(true); done2 = true; Invoke(nameof(End2), 2f); brushSfx?.Play(); }
        if (!done3 && Near(target3, 2.5f)) { bubbles3.SetActive(true); done3 = true; Invoke(nameof(End3), 2f); brushSfx?.Play(); }
    }

    protected override void AfterMove()
    {
        if (!done1 || !done2 || !done3 || doneall) return;
        doneall = true;
        // Called by name, so renaming aligator.Ending breaks it.
        game.Invoke("Ending", 3f);
    }

    void End1() => Clean(target1);
    void End2() => Clean(target2);
    void End3() => Clean(target3);

    static void Clean(Transform spot) => spot.SceneObject.GetComponent<SpriteRenderer>().Enabled = false;
}
