using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>Lets a patient's one-shot clip end in a resting state of its own (an event with the state's name).</summary>
public sealed class PatientMood : Behaviour
{
    public void Settle(string state) => GetComponent<Animator>().CrossFade(state, 0f);
}
