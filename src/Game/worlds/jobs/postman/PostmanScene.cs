using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The postman's game ("Postman"): a street of houses, each with its numbered letter box, and six parcels on the
/// road, three in view at a time; the camera goes on down the street after the third.
/// </summary>
public sealed class PostmanScene : ISceneDefinition
{
    /// <summary>How far down the street the second half lies (and the camera goes).</summary>
    const float Along = 18f;
    static readonly float[] HouseX = { -2.6f, 1.9f, 6.4f };
    static readonly float[] ParcelX = { -3.2f, 0.3f, 3.8f };
    /// <summary>Which box of its half each parcel belongs to, so no parcel lies under its own box.</summary>
    static readonly int[] BoxOf = { 2, 0, 1 };
    static readonly Color Ink = Color.Hex("#3A2A26");

    public void Build(Scene s)
    {
        var (game, sounds) = JobsKit.Game<postchi>(s, "postman", "jobs/postman/street", "#9ED8F6", -7.4f, -3.3f);
        var camera = s.Find("Main Camera");
        camera.Add<Animator>(a => a.AddState("move", AnimationClip.Build(2.5f, name: "move").Track("", TrackProperty.PositionX,
            Ease.InOutQuad, (0f, 0f), (2.5f, Along))).Enabled = false);
        // The postman walks along with the view.
        s.Find("Worker").Transform.SetParent(camera.Transform, keepWorld: true);
        // The street goes on: a second copy of the background just beside the first (it is 24 units wide).
        s.Obj("Background2", 24f, 0, 5).Sprite("jobs/postman/street", -100);

        var wraps = new[] { s.Art("jobs/postman/parcel0"), s.Art("jobs/postman/parcel1"), s.Art("jobs/postman/parcel2") };
        for (int half = 0; half < 2; half++)
        {
            var street = s.Obj("Street" + (half + 1), half * Along, 0);
            var boxes = new Transform[3];
            for (int i = 0; i < 3; i++)
            {
                street.Child("House" + i, HouseX[i], 1.0f).Sprite("jobs/postman/house" + i, -5);
                boxes[i] = LetterBox(street, "Box" + i, HouseX[i] - 1.9f, -1.2f);
            }
            for (int i = 0; i < 3; i++)
            {
                var parcel = JobsKit.Item<package, postchi>(street, "Parcel" + i, "jobs/postman/parcel0", ParcelX[i], -3.9f,
                    boxes[BoxOf[i]], sounds, order: 6);
                parcel.packageSprites = wraps;
                parcel.textLabel = Number(parcel.SceneObject.Child("Number", 0f, -0.02f), 0.55f, 8);
            }
        }

        // The post truck comes down the road at the end.
        var truck = s.Obj("Truck", Along + 4.6f, -3.2f).Inactive();
        truck.Child("Body").Sprite("jobs/postman/truck", 7);
        truck.Add<Animator>(a => a.AddState("arrive", AnimationClip.Build(1.4f, name: "arrive")
            .Track("Body", TrackProperty.PositionX, Ease.OutQuad, (0f, 9f), (1.4f, 0f))));
        game.truck = truck;
        game.cheers.Transform.Position = new Vector3(Along, 0, -1);
    }

    /// <summary>
    /// A letter box: child 0 shows its number, child 1 the parcel arriving on it with the number on its label (all set
    /// by the parcel).
    /// </summary>
    static Transform LetterBox(SceneObject street, string name, float x, float y)
    {
        var box = street.Child(name, x, y).Sprite("jobs/postman/letterbox", 2);
        Number(box.Child("Number", 0f, 0.28f), 0.55f, 4);
        var arrived = box.Child("Arrived", 0f, 1.55f).Scaled(0.8f);
        arrived.Add<SpriteRenderer>(r => { r.SortingOrder = 5; r.Enabled = false; });
        // The delivered parcel keeps its number on its label.
        Number(arrived.Child("Number", 0f, -0.02f), 0.55f, 6).SceneObject.Inactive();
        arrived.Add<Animator>(a => a.AddState("arrive", AnimationClip.Build(0.5f, name: "arrive")
            .Scale("", Ease.OutQuad, (0f, 0f), (0.3f, 0.95f), (0.5f, 0.8f))
            .PosY("", (0f, 2.4f), (0.3f, 1.55f))).Enabled = false);
        return box.Transform;
    }

    static TextMesh Number(SceneObject o, float size, int order) =>
        o.Add<TextMesh>(t => { t.FontSize = size; t.Color = Ink; t.SortingOrder = order; });
}
