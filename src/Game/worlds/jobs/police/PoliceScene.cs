using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The police officer's game ("Police"): the wanted poster's frame on the wall at the left, where the finished face
/// goes, the board of choices below it, the blank face in the middle and the officer at the right.
/// </summary>
public sealed class PoliceScene : ISceneDefinition
{
    /// <summary>The features in the order they are built: art and voice name, place on the face, size on the board.</summary>
    static readonly (string name, float y, int order, float boardScale)[] Features =
    {
        ("hair", 0.65f, 4, 0.56f), ("eyes", 0.45f, 5, 1.0f), ("nose", -0.1f, 6, 1.4f), ("mouth", -0.8f, 5, 1.1f), ("ears", 0.2f, 1, 0.46f),
    };

    public void Build(Scene s)
    {
        var (game, sounds) = JobsKit.Game<police>(s, "police", "jobs/police/station", "#DCE8F5", 7.3f, -3.3f);
        var face = s.Obj("Face", 2.2f, 0.0f);
        face.Child("Head").Sprite("jobs/police/head", 2);

        var board = s.Obj("Board", -4.1f, -3.5f).Sprite("jobs/police/board", 1);
        var pages = new SceneObject[Features.Length];
        for (int f = 0; f < Features.Length; f++)
        {
            var (name, y, order, boardScale) = Features[f];
            var target = face.Child(char.ToUpper(name[0]) + name[1..], 0, y);
            target.Add<SpriteRenderer>(r => { r.SortingOrder = order; r.Enabled = false; });
            var page = board.Child("Page_" + name);
            if (f > 0) page.Inactive();
            for (int k = 0; k < 3; k++)
            {
                int id = k;
                var item = JobsKit.Item<faceItem, police>(page, "Choice" + k, "jobs/police/" + name + k, -2.8f + k * 2.8f, 0,
                    target.Transform, sounds, order: 6);
                item.id = id;
                item.SceneObject.Scaled(boardScale);
                JobsKit.AtLeast(item.SceneObject, 1.2f, 1.2f);
                // A pair of ears alone reads as two loose ears beside the next pair's: each pair shows on a little
                // head of its own, drawn over it as the face will be (a picture only; the ears take the touch).
                if (name == "ears")
                    page.Child("Head" + k, -2.8f + k * 2.8f, -y * boardScale).Scaled(boardScale).Sprite("jobs/police/head", 7);
            }
            pages[f] = page;
        }

        game.itemPages = pages;
        game.face = face;
        game.bg = board;
        game.hairClips = Descriptions(s, "hair");
        game.eyeClips = Descriptions(s, "eyes");
        game.noseClips = Descriptions(s, "nose");
        game.mouseClipa = Descriptions(s, "mouth");
        game.earClips = Descriptions(s, "ears");
    }

    static AudioClip[] Descriptions(Scene s, string feature) =>
        JobsKit.Clips(s, "worlds/jobs/voice_police_" + feature + "_0", "worlds/jobs/voice_police_" + feature + "_1",
            "worlds/jobs/voice_police_" + feature + "_2");
}
