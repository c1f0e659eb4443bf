using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>What the mole's two cases share: the standard start and the dress-up ending with caps and glasses.</summary>
public abstract class MoleCase : ClinicCase
{
    public Animator charAnim;
    public SkeletonAnimation cabinetDoorAnim;
    public AudioSource end;

    public override void StartGame() => StartCoroutine(StandardStart());

    public void CloseTasks() => DressUp(cabinetDoorAnim, end);
}
