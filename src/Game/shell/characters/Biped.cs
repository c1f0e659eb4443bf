namespace LittleWorlds.Game;

/// <summary>
/// The measures of a standing, child-shaped figure seen from the front: "body" on the ground between the feet, two
/// legs, a torso, two arms and a head with eyes and a mouth. Its sprites are the Art folder's leg_l, leg_r, torso,
/// arm (both arms), head, eyes_open and mouth_smile. The defaults are the house child's (<see cref="Kid"/>); a
/// character gives only the measures in which it differs.
/// Joints are in world units, y up; the hips and shoulders stand at ±X from the centre line, the face's joints
/// above the neck.
/// </summary>
public sealed record Biped
{
    public float HipX { get; init; } = 0.24f;
    public float HipY { get; init; } = 0.9f;
    public float TorsoY { get; init; } = 1.42f;
    public float ShoulderX { get; init; } = 0.44f;
    public float ShoulderY { get; init; } = 1.88f;
    public float NeckY { get; init; } = 1.95f;
    public float EyesY { get; init; } = 0.74f;
    public float MouthY { get; init; } = 0.38f;

    /// <summary>Sorting orders relative to the character.</summary>
    public int LegOrder { get; init; } = 1;
    public int TorsoOrder { get; init; } = 2;
    public int ArmOrder { get; init; } = 3;
    /// <summary>The right arm's own order, when it is drawn apart from the left (e.g. in front of the head to hold a tool).</summary>
    public int? RightArmOrder { get; init; }
    public int HeadOrder { get; init; } = 4;
    public int FaceOrder { get; init; } = 5;

    /// <summary>
    /// The standing figure of <paramref name="art"/>'s sprites (a front view), its parts listed back to front, then
    /// <paramref name="extra"/> parts (held things, garments) as given.
    /// </summary>
    public Figure Standing(string art, params RigPart[] extra)
    {
        var parts = new[]
        {
            new RigPart("body/leg_l", art + "/leg_l", -HipX, HipY, LegOrder),
            new RigPart("body/leg_r", art + "/leg_r", HipX, HipY, LegOrder),
            new RigPart("body/torso", art + "/torso", 0f, TorsoY, TorsoOrder),
            new RigPart("body/arm_l", art + "/arm", -ShoulderX, ShoulderY, ArmOrder),
            new RigPart("body/arm_r", art + "/arm", ShoulderX, ShoulderY, RightArmOrder ?? ArmOrder),
            new RigPart("body/head", art + "/head", 0f, NeckY, HeadOrder),
        }.Concat(Face(art)).OrderBy(p => p.Order);
        return new Figure(art, parts.Prepend(new RigPart("body", null, 0f, 0f)).Concat(extra).ToArray()) { FrontView = true };
    }

    /// <summary>
    /// The head alone with its eyes and mouth, the neck on the body joint (a face in a window); no legs or arms.
    /// <paramref name="head"/> is the head's sprite file in the Art folder.
    /// </summary>
    public Figure HeadOnly(string art, string head = "head") =>
        new(art, new[] { new RigPart("body", null, 0f, 0f), new RigPart("body/head", art + "/" + head, 0f, 0f, HeadOrder) }.Concat(Face(art)).ToArray())
        {
            Legs = Array.Empty<string>(),
            Arms = Array.Empty<string>(),
        };

    IEnumerable<RigPart> Face(string art) => new[]
    {
        new RigPart("body/head/eyes", art + "/eyes_open", 0f, EyesY, FaceOrder),
        new RigPart("body/head/mouth", art + "/mouth_smile", 0f, MouthY, FaceOrder),
    };
}
