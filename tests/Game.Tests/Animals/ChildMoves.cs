using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game.Tests;

/// <summary>
/// What a child does in each animal's game, one move at a time: each step looks at the scene and either acts once
/// (and returns true) or leaves the frame to the clock.
/// </summary>
public static class ChildMoves
{
    static Vector2 Flat(Transform t) => new(t.Position.X, t.Position.Y);

    /// <summary>A tap on the item <paramref name="pick"/> chooses, once the game's animal is there and not busy.</summary>
    static Func<bool> TapNext<TAnimal, TItem>(AnimalSession a, Func<TAnimal, bool> busy, Func<List<TItem>, TItem> pick)
        where TAnimal : Behaviour where TItem : Behaviour => () =>
    {
        var animal = a.Find<TAnimal>();
        if (animal == null || busy(animal)) return false;
        var item = pick(a.Runtime.FindObjectsOfType<TItem>());
        if (item == null) return false;
        a.Host.Tap(item.SceneObject);
        return true;
    };

    /// <summary>The child's move: when a sheep stands waiting, drag the clippers onto its fleece.</summary>
    public static Func<bool> Shear(AnimalSession a) => () =>
    {
        var g = a.Find<sheepGame>();
        if (g == null || !g.cutter.ActiveSelf || g.moving || g.movingEnd || a.Find<sheepCutter>().isCutting) return false;
        var p = g.target.Position;
        a.DragTo(g.cutter, new Vector2(p.X, p.Y + 1.3f), 0.1);
        return true;
    };

    /// <summary>The child's move: when the brush is out, scrub the next dirty tooth.</summary>
    public static Func<bool> Brush(AnimalSession a) => () =>
    {
        var b = a.Find<aligatorBrush>();
        if (b == null || !b.SceneObject.ActiveSelf || b.isDragging) return false;
        var spot = !b.done1 ? b.target1 : !b.done2 ? b.target2 : !b.done3 ? b.target3 : null;
        if (spot == null) return false;
        a.DragTo(b.SceneObject, Flat(spot), 0.1);
        return true;
    };

    /// <summary>The child's move: whichever tool is out and unused, bring it to the lion's mane.</summary>
    public static Func<bool> Groom(AnimalSession a) => () =>
    {
        var g = a.Find<lionGame>();
        if (g == null) return false;
        GroomTool tool = g.seshoar.ActiveSelf ? g.seshoar.GetComponent<lionSeshoar>() : g.shune.ActiveSelf ? g.shune.GetComponent<lionShune>() : null;
        if (tool == null || tool.isCutting) return false;
        a.DragTo(tool.SceneObject, Flat(a.Obj("LionGame/body/head/mane").Transform) + new Vector2(1.5f, 0), 0.1);
        return true;
    };

    /// <summary>The child's move: when the beaver is free, tap the next standing log.</summary>
    public static Func<bool> TapLog(AnimalSession a) =>
        TapNext<Beaver, BeaverWood>(a, b => b.isWalking || b.isCutting, logs => logs.OrderBy(w => w.id).FirstOrDefault());

    /// <summary>The child's move: when the rabbit is free, tap the next carrot.</summary>
    public static Func<bool> TapCarrot(AnimalSession a) =>
        TapNext<rabbit, rabbitCarrot>(a, r => r.canMove || r.isPulling, carrots => carrots.FirstOrDefault());

    /// <summary>The child's move: when the mouse is free, tap the next seed.</summary>
    public static Func<bool> TapSeed(AnimalSession a) =>
        TapNext<mouseGame, mouseSeed>(a, m => m.isMoving || m.isFinding, seeds => seeds.FirstOrDefault());

    /// <summary>The child's move: when the squirrel is free, tap the next acorn.</summary>
    public static Func<bool> TapAcorn(AnimalSession a) =>
        TapNext<squirrel, squirrelItem>(a, q => q.isGoing || q.isReturning || q.isPulling || q.isJump,
            items => items.FirstOrDefault(i => i.Name == "baloot"));

    /// <summary>The child's move: when the cow is free, tap the next empty bottle.</summary>
    public static Func<bool> TapBottle(AnimalSession a) =>
        TapNext<cow, cowBottle>(a, c => c.milking,
            bottles => bottles.OrderBy(b => b.id).FirstOrDefault(b => b.GetComponent<BoxCollider2D>().Enabled));

    /// <summary>The child's move: press a mouse that shows (once a second at most).</summary>
    public static Func<bool> PressMouse(AnimalSession a)
    {
        double last = -10;
        return () =>
        {
            var g = a.Find<catGame>();
            if (g == null || a.Runtime.Time.Now - last < 1) return false;
            var up = g.mouses.FirstOrDefault(m => m.ActiveSelf);
            if (up == null) return false;
            last = a.Runtime.Time.Now;
            a.Host.Tap(up);
            return true;
        };
    }

    /// <summary>The child's move: when the dog is free, tap the next hole it has not searched.</summary>
    public static Func<bool> TapHole(AnimalSession a)
    {
        var tried = new HashSet<int>();
        return () =>
        {
            var d = a.Find<dogGame>();
            if (d == null || d.isMoving) return false;
            var hole = a.Runtime.FindObjectsOfType<dogChaleh>().OrderBy(h => h.id).FirstOrDefault(h => !tried.Contains(h.id));
            if (hole == null) return false;
            tried.Add(hole.id);
            a.Host.Tap(hole.SceneObject);
            return true;
        };
    }

    /// <summary>The animals whose games these moves play (the tap-sequence games have their own tests).</summary>
    public static readonly string[] Keys = { "sheep", "alligator", "lion", "beaver", "rabbit", "mouse", "squirrel", "cow", "cat", "dog" };

    /// <summary>The move of each animal's game, by the animal's key.</summary>
    public static Func<bool> For(string key, AnimalSession a) => key switch
    {
        "sheep" => Shear(a),
        "alligator" => Brush(a),
        "lion" => Groom(a),
        "beaver" => TapLog(a),
        "rabbit" => TapCarrot(a),
        "mouse" => TapSeed(a),
        "squirrel" => TapAcorn(a),
        "cow" => TapBottle(a),
        "cat" => PressMouse(a),
        "dog" => TapHole(a),
        _ => throw new ArgumentException("no moves for " + key),
    };
}
