using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// A parcel of the postman's game, in one of three wrappings with a number from 1 to 9 that its own letter box
/// shows too. Taken to its own box it drops in and is gone; anywhere else, even on another box with the same
/// number, it glides back.
/// </summary>
public sealed class package : dragItem<postchi>
{
    public TextMesh textLabel;
    public Engine.Sprite[] packageSprites = Array.Empty<Engine.Sprite>();

    protected override bool LocalHome => true;
    protected override float DropRadius => 1.5f;

    protected override void Awake()
    {
        base.Awake();
        GetComponent<SpriteRenderer>().Sprite = packageSprites[Random.Range(0, packageSprites.Length)];
        id = Random.Range(1, 10);
        textLabel.Text = Texts.Number(Runtime, id);
        target.GetChild(0).SceneObject.GetComponent<TextMesh>().Text = Texts.Number(Runtime, id);
    }

    protected override void Dropped()
    {
        var own = GetComponent<SpriteRenderer>();
        own.Enabled = false;
        var arrived = target.GetChild(1).SceneObject;
        var look = arrived.GetComponent<SpriteRenderer>();
        look.Sprite = own.Sprite;
        look.Enabled = true;
        var label = arrived.Transform.GetChild(0).SceneObject;
        label.GetComponent<TextMesh>().Text = textLabel.Text;
        label.SetActive(true);
        arrived.GetComponent<Animator>().Enabled = true;
    }

    protected override void AfterPut()
    {
        manager.PutIn();
        SceneObject.SetActive(false);
    }
}
