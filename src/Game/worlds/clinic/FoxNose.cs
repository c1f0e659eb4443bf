using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The nose drops: dropped within 1.5 of the nose they are put in (the patient enters <see cref="targetAnimName"/>)
/// and the tap area on the nose appears, where three squeezes finish the task.
/// </summary>
public sealed class FoxNose : ClinicTool
{
    public string targetAnimName;
    public Vector3 currentScale;
    /// <summary>The tap area on the patient's nose, hidden at start.</summary>
    public SceneObject foxHit;

    protected override void Awake()
    {
        base.Awake();
        currentScale = Transform.LocalScale;
    }

    protected override void Released()
    {
        GlideHome();
        Transform.LocalScale = currentScale;
        Transform.LocalEulerAngles = Vector3.Zero;
        if (Within(1.5f))
        {
            Patient(targetAnimName);
            isActive = false;
            ShowSprite(false);
            foxHit.SetActive(true);
        }
        else Own("pop");
    }

    /// <summary>The squeezes are done: the tap area goes.</summary>
    public void End() => foxHit.SetActive(false);
}
