/*
 * Takes one puzzle piece from its entrance to its slot. Open records the slot position, home
 * position and resting scale that the mouse handlers rely on. A press lifts the piece, a drag
 * moves it, and the release either locks it in and reports to PuzzleManager or sends it home for
 * another try.
 */
using System.Collections;
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>A jigsaw piece: pops up, follows the finger, snaps into its slot when dropped near it, else glides back.</summary>
public sealed class drag : Behaviour
{
    public SceneObject targetObj;
    public Vector3 targetScale = Vector3.One;
    public Vector3 targetPos;
    public Vector3 startPos;
    public Vector3 currentScale;
    public Vector3 screenPoint;

    /// <summary>
    /// Loose pieces (20) draw over placed ones (15), and the held piece (30) over both.
    /// </summary>
    const int LyingOrder = 20, HeldOrder = 30, PlacedOrder = 15;

    protected override void Awake() => StartCoroutine(Open());

    IEnumerator Open()
    {
        // Must be read before the scale is zeroed below, or the piece would pop up to nothing.
        currentScale = Transform.LocalScale;
        targetPos = targetObj.Transform.Position;
        startPos = Transform.Position;
        Transform.LocalScale = Vector3.Zero;
        yield return new WaitForSeconds(Random.Range(0.5f, 1.1f));
        Transform.DOScale(currentScale, 0.3f);
    }

    SpriteRenderer Picture => GetComponent<SpriteRenderer>();

    protected override void OnMouseDown()
    {
        // Only this piece's own tweens stop: the others go on popping up or gliding home.
        Transform.DOKill();
        var p = Transform.Position;
        var s = MainCamera.WorldToScreenPoint(p);
        screenPoint = new Vector3(s, p.Z);
        Transform.DOScale(targetScale, 1f);
        Picture.SortingOrder = HeldOrder;
    }

    protected override void OnMouseDrag()
    {
        var w = MainCamera.ScreenToWorldPoint(Input.MousePosition);
        Transform.Position = new Vector3(w.X, w.Y, screenPoint.Z);
    }

    protected override void OnMouseUp()
    {
        if (Vector3.Distance(Transform.Position, targetPos) < 1f)
        {
            Transform.Position = targetPos;
            // The press's one-second growth may still be running and would overwrite the scale set
            // next.
            Transform.DOKill();
            Transform.LocalScale = targetScale;
            Transform.DOPunchScale(new Vector3(0.2f, 0.2f, 0.2f), 0.5f, 10, 1f);
            targetObj.SetActive(false);
            Picture.SortingOrder = PlacedOrder;
            FindObjectOfType<PuzzleManager>().FixPart();
            // Without its collider and this script the piece stays visible but can't be dragged or
            // counted again.
            Destroy(GetComponent<Collider2D>());
            Destroy(this);
            return;
        }
        Transform.DOKill();
        Picture.SortingOrder = LyingOrder;
        Transform.DOScale(currentScale, 0.5f);
        Transform.DOMove(startPos, 0.7f);
    }
}
