/*
 * Carries one food from the pointer to the animal's mouth. While held it follows the pointer;
 * letting go speaks its name and fixes a target, and Update then eases it there. On arrival it
 * tells foodManager which food came from which side, and destroys itself.
 */
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>A food of the panel: dragged anywhere and let go, it says its name and flies to the nearer mouth.</summary>
public sealed class foodDrag : Behaviour
{
    public int id = 1;
    public int wish = 3;
    public AudioClip nameVoice;
    public Transform TargetPos;
    public bool isDragging;
    public bool clicked;
    public Vector3 targetL, targetR;
    public Vector3 activeTraget;
    public foodManager foodManager;

    protected override void Awake()
    {
        foodManager = FindObjectOfType<foodManager>();
        targetL = TargetPos.Position;
        // The right-hand mouth mirrors the left across x = 0, matching foodManager, which flips
        // the animal for food from the right.
        targetR = new Vector3(-targetL.X, targetL.Y, targetL.Z);
    }

    protected override void OnMouseDown() => isDragging = true;

    protected override void OnMouseUp()
    {
        FindObjectOfType<VoiceEmotions>().PlayAudio(nameVoice);
        isDragging = false;
        clicked = true;
        activeTraget = Transform.Position.X > 0 ? targetR : targetL;
    }

    protected override void Update()
    {
        if (isDragging)
        {
            var p = Input.PointerWorld;
            Transform.Position = new Vector3(p.X, p.Y, p.Z + 10f);
            return;
        }
        if (!clicked) return;
        var pos = Transform.Position;
        if (Vector2.Distance(new Vector2(pos.X, pos.Y), new Vector2(activeTraget.X, activeTraget.Y)) > 0.2f)
        {
            // Each frame covers 5 × DeltaTime of the remaining distance, so it slows as it nears;
            // the clamp stops overshoot on frames longer than 0.2 s.
            float t = Math.Clamp(5f * Time.DeltaTime, 0f, 1f);
            Transform.Position = new Vector3(pos.X + (activeTraget.X - pos.X) * t, pos.Y + (activeTraget.Y - pos.Y) * t, 0);
            return;
        }
        FindObjectOfType<VoiceEmotions>().PlayEmotion(wish);
        // The id must be 1 to 3, as foodManager uses it to index its three food sounds.
        foodManager.PlayFoodAnim(id, pos.X > 0 ? 1 : 2);
        clicked = false;
        Destroy(SceneObject);
    }
}
