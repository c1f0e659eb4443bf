/*
 * Sends one animation event at a time to an animal's receiver and checks where it ends up. Each
 * row of Events names a receiver, an event, the tool to put in the scene and the expected effect.
 * The two factory methods turn those names into components, the fixture places them, and the test
 * takes the effect text apart to decide whether to look at the case's recorded calls or at the
 * tool's own state.
 */
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>Each animal's receiver turns its clips' events into the right call on the case or the tool.</summary>
public class ReceiverTests
{
    /// <summary>
    /// A name that matches no arm falls through to OwlEvents, so a misspelt receiver in a row would
    /// test the owl's.
    /// </summary>
    static Component Receiver(SceneObject patient, string receiver) => receiver switch
    {
        "BatEvents" => patient.Add<BatEvents>(),
        "FoxEvents" => patient.Add<FoxEvents>(),
        "HedgehogEventa" => patient.Add<HedgehogEventa>(),
        "MoleEvents" => patient.Add<MoleEvents>(),
        _ => patient.Add<OwlEvents>(),
    };

    /// <summary>
    /// FoxItem1 is the fallback and serves the rows whose event goes straight to the case, where
    /// the tool plays no part. A new tool needs its own arm here, or its rows get a FoxItem1.
    /// </summary>
    static Component Tool(SceneObject o, string tool) => tool switch
    {
        "BatNeedle" => o.Add<BatNeedle>(),
        "OwlNeedle" => o.Add<OwlNeedle>(),
        "MoleBandage" => o.Add<MoleBandage>(),
        "OwlBandage" => o.Add<OwlBandage>(),
        "BatApple" => o.Add<BatApple>(),
        "HedgehogPance" => o.Add<HedgehogPance>(),
        "HedgehogGolabi" => o.Add<HedgehogGolabi>(g => g.isBathGame = true),
        "HedgehogComb" => o.Add<HedgehogComb>(),
        "HedgehogPomad" => o.Add<HedgehogPomad>(p => p.isBathGame = true),
        "BatCotton" => o.Add<BatCotton>(),
        "OwlCotton" => o.Add<OwlCotton>(),
        "BatSyringe" => o.Add<BatSyringe>(),
        "OwlSyringe" => o.Add<OwlSyringe>(),
        _ => o.Add<FoxItem1>(),
    };

    /// <summary>
    /// An effect is one or more parts joined by "+": "case:" and the name of a recorded call,
    /// "level:" and a number, or plain "done1". Names need not match: the hedgehog's EndTigh
    /// arrives as PullTigh, and the mole's EndCompress0 and EndCompress1 both arrive as
    /// EndCompress. For needles and bandages the rows expect a level from the lower strokes and a
    /// case call from the fourth.
    /// </summary>
    public static IEnumerable<object[]> Events() => new[]
    {
        // receiver, event, tool in the scene, what it must lead to (tool state or case call)
        new object[] { "BatEvents", "EndNapkins", "FoxItem1", "case:EndNapkins" },
        new object[] { "BatEvents", "EndThermo", "FoxItem1", "case:EndThermo" },
        new object[] { "BatEvents", "EndCleaning1", "BatCotton", "done1" },
        new object[] { "BatEvents", "EndCleaning2", "BatCotton", "case:EndCleaning" },
        new object[] { "BatEvents", "EndSyringe1", "BatSyringe", "case:EndSyringe1+done1" },
        new object[] { "BatEvents", "EndSyringe2", "BatSyringe", "case:EndSyringe2" },
        new object[] { "BatEvents", "EndNeedle2", "BatNeedle", "level:2" },
        new object[] { "BatEvents", "EndNeedle4", "BatNeedle", "case:EndNeedle" },
        new object[] { "BatEvents", "EndApple", "BatApple", "case:Eat" },
        new object[] { "FoxEvents", "EndNapkins", "FoxItem1", "case:EndNapkins" },
        new object[] { "FoxEvents", "StartThermo", "FoxItem1", "case:StartThermo" },
        new object[] { "FoxEvents", "EndDrink", "FoxItem1", "case:EndDrink" },
        new object[] { "FoxEvents", "EndRefuse", "FoxItem1", "case:EndRefuse" },
        new object[] { "FoxEvents", "CheckApple", "FoxItem1", "case:CheckApple" },
        new object[] { "FoxEvents", "EndApple", "FoxItem1", "case:EndApple" },
        new object[] { "HedgehogEventa", "EndTigh", "HedgehogPance", "case:PullTigh" },
        new object[] { "HedgehogEventa", "EndPomad", "HedgehogPomad", "case:EndPomad" },
        new object[] { "HedgehogEventa", "EndEat", "HedgehogGolabi", "case:Eat" },
        new object[] { "HedgehogEventa", "EndComb", "HedgehogComb", "case:EndComb" },
        new object[] { "MoleEvents", "EndCompress1", "FoxItem1", "case:EndCompress" },
        new object[] { "MoleEvents", "EndCompress0", "FoxItem1", "case:EndCompress" },
        new object[] { "MoleEvents", "EndBandage3", "MoleBandage", "level:3" },
        new object[] { "MoleEvents", "EndBandage4", "MoleBandage", "case:EndBandage" },
        new object[] { "MoleEvents", "EndEat", "FoxItem1", "case:EndEat" },
        new object[] { "MoleEvents", "EndThermometer", "FoxItem1", "case:EndThermometer" },
        new object[] { "MoleEvents", "EndDrink", "FoxItem1", "case:EndDrink" },
        new object[] { "MoleEvents", "EndCream", "FoxItem1", "case:EndCream" },
        new object[] { "OwlEvents", "EndCleaning1", "OwlCotton", "done1" },
        new object[] { "OwlEvents", "EndSyringe1", "OwlSyringe", "case:EndSyringe1+done1" },
        new object[] { "OwlEvents", "EndNeedle1", "OwlNeedle", "level:1" },
        new object[] { "OwlEvents", "EndNeedle4", "OwlNeedle", "case:EndNeedle" },
        new object[] { "OwlEvents", "EndThermo", "FoxItem1", "case:EndThermo" },
        new object[] { "OwlEvents", "EndBandage2", "OwlBandage", "level:2" },
        new object[] { "OwlEvents", "EndBandage4", "OwlBandage", "case:EndBandage" },
        new object[] { "OwlEvents", "EndSteth", "FoxItem1", "case:EndSteth" },
        new object[] { "OwlEvents", "EndEat", "FoxItem1", "case:EndEat" },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void An_event_reaches_its_case_or_tool(string receiver, string evt, string tool, string effect)
    {
        Component r = null;
        // The first callback makes the tool, and the second puts the receiver on the scene's
        // "Patient" object and keeps it for sending.
        var f = new ClinicFixture(o => Tool(o, tool), o => r = Receiver(o.Scene.Find("Patient"), receiver));
        // SendMessage must return true, so an event that the receiver has no method for fails here
        // instead of passing unnoticed.
        Assert.True(((Behaviour)r).SendMessage(evt));
        // Fetched by the base type, so one line serves whichever tool the row named.
        var t = f.ToolObject.GetComponent<ClinicTool>();
        // "case:EndSyringe1+done1" gives two parts, and both must hold: the case was told and the
        // syringe remembers its first injection.
        foreach (var part in effect.Split('+'))
        {
            // Five characters are cut off to leave the call's name. Contains allows for other
            // calls made along the way.
            if (part.StartsWith("case:")) Assert.Contains(part[5..], f.Case.Calls);
            else if (part.StartsWith("level:")) Assert.Equal(int.Parse(part[6..]), ((LevelStrokeTool)t).levelDOne);
            else if (t is CottonTool cotton) Assert.True(cotton.done1);
            else Assert.True(((SyringeTool)t).done1);
        }
        f.AssertNoErrors();
    }
}
