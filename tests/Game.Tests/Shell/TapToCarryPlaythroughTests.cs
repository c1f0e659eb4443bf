using System.Reflection;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>
/// Every game's playthrough again, with tap to pick up, tap to put down: each drag the child makes becomes a tap
/// on the item, the pointer moved up to where it goes, and a tap there.
/// </summary>
public class TapToCarryPlaythroughTests
{
    static bool IsPlaythrough(MethodInfo m) =>
        (m.Name.StartsWith("A_child_") || m.Name.StartsWith("From_") || m.Name.StartsWith("Played_again_a_case"))
        && !DragOnly.Contains(m.DeclaringType.Name + "." + m.Name);

    /// <summary>Playthroughs that check a drag's own edge: a press moved a tenth and let go, which is a tap that
    /// picks up in this mode.</summary>
    static readonly HashSet<string> DragOnly = new() { "MoleCaseTests.A_child_cools_and_creams_the_sunburnt_mole_and_dresses_it_up" };

    /// <summary>Class, test and the index of its case, for every playthrough in this assembly.</summary>
    public static IEnumerable<object[]> Playthroughs()
    {
        foreach (var t in typeof(TapToCarryPlaythroughTests).Assembly.GetTypes())
        {
            if (t == typeof(TapToCarryPlaythroughTests) || t.GetConstructor(Type.EmptyTypes) == null) continue;
            foreach (var m in t.GetMethods(BindingFlags.Public | BindingFlags.Instance).Where(IsPlaythrough))
            {
                if (m.GetCustomAttribute<FactAttribute>() is not { Skip: null }) continue;
                int cases = Cases(m).Count;
                for (int i = 0; i < cases; i++) yield return new object[] { t.Name, m.Name, i };
            }
        }
    }

    internal static List<object[]> Cases(MethodInfo m)
    {
        if (m.GetCustomAttribute<TheoryAttribute>() == null) return new List<object[]> { Array.Empty<object>() };
        var all = m.GetCustomAttributes<InlineDataAttribute>().SelectMany(d => d.GetData(m)).ToList();
        foreach (var md in m.GetCustomAttributes<MemberDataAttribute>())
        {
            var owner = md.MemberType ?? m.DeclaringType;
            var member = owner.GetMember(md.MemberName, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static).Single();
            var data = member switch
            {
                MethodInfo mi => mi.Invoke(null, md.Parameters),
                PropertyInfo pi => pi.GetValue(null),
                FieldInfo fi => fi.GetValue(null),
                _ => null,
            };
            all.AddRange(((IEnumerable<object[]>)data).ToList());
        }
        return all;
    }

    [Fact]
    public void The_table_holds_a_playthrough_of_every_world()
    {
        var names = Playthroughs().Select(p => (string)p[0]).Distinct().ToList();
        foreach (var world in new[] { "Animal", "Car", "Seasons", "Fruit", "Clinic", "Doctor", "Firefighter", "Mechanic", "Pastry", "Collecting" })
            Assert.Contains(names, n => n.Contains(world));
    }

    [Theory]
    [MemberData(nameof(Playthroughs))]
    public void Played_with_tap_to_carry(string type, string test, int index)
    {
        var t = typeof(TapToCarryPlaythroughTests).Assembly.GetTypes().Single(x => x.Name == type);
        var m = t.GetMethod(test);
        var args = Cases(m)[index];
        HeadlessHost.CarryByTaps.Value = true;
        try { m.Invoke(Activator.CreateInstance(t), args); }
        catch (TargetInvocationException e) { System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw(); }
        finally { HeadlessHost.CarryByTaps.Value = false; }
    }
}
