/*
 * Tests the jeep, which is driven by wheel motors instead of a plain speed. The first test follows
 * the motor speed as it ramps up under the held button and falls back to 0 after the release. The
 * second holds the button to the end of the game and uses CountingStore to see that the finish
 * writes its star a single time, although the condition for it may stay true for many frames.
 */
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class JeepTests
{
    /// <summary>Counts the writes of one key, to see that the end runs once.</summary>
    sealed class CountingStore : IProgressStore
    {
        readonly MemoryStore inner = new();
        public int Writes;
        public string Key;
        public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
        /// <summary>
        /// A write counts even when the value does not change, which a look at the stored value
        /// alone would miss.
        /// </summary>
        public void SetInt(string key, int value) { if (key == Key) Writes++; inner.SetInt(key, value); }
        public bool HasKey(string key) => inner.HasKey(key);
        public IReadOnlyDictionary<string, int> All() => inner.All();
    }

    [Fact]
    public void Holding_ramps_the_motors_to_minus_400_in_about_3_3_s_and_letting_go_brings_them_to_0_never_reversed()
    {
        var run = new GameRun(firstScene: "Jeep");
        run.Host.Seconds(0.5);
        var jeep = run.Runtime.FindObjectOfType<CarJeepPhysics>();
        var button = HeadlessHost.CentreOf(run.Find("UI/Drive"));
        run.Host.Press(button);
        double start = run.Runtime.Time.Now;
        Assert.True(run.Host.Until(() => jeep.motor1.MotorSpeed <= -400f, 4));
        // Reaching 400 in about 3.33 s means 120 a second, or 2 in a frame of 1/60 s.
        Assert.InRange(run.Runtime.Time.Now - start, 3.2, 3.45);
        run.Host.Seconds(2);
        // The range leaves room for one such step beyond 400, but not for a ramp that runs on
        // during the two extra seconds.
        Assert.InRange(jeep.wheel1.Motor.MotorSpeed, -402f, -400f);
        Assert.Equal(jeep.wheel1.Motor.MotorSpeed, jeep.wheel2.Motor.MotorSpeed);
        Assert.Equal(JeepScene.MotorTorque, jeep.wheel1.Motor.MaxMotorTorque);
        run.Host.Release(HeadlessHost.CentreOf(run.Find("UI/Drive")));
        double let = run.Runtime.Time.Now;
        // The comparison is exact on purpose: the speed has to land on 0, not swing around it or
        // pass into reverse.
        Assert.True(run.Host.Until(() => jeep.motor1.MotorSpeed == 0f, 2));
        Assert.True(run.Runtime.Time.Now - let <= 1.35);
        run.Host.Seconds(2);
        Assert.Equal(0f, jeep.wheel1.Motor.MotorSpeed);
        Assert.Equal(0f, jeep.wheel2.Motor.MotorSpeed);
        run.AssertNoErrors();
    }

    [Fact]
    public void The_game_ends_once_when_the_second_tile_moves_ahead_even_with_the_button_held()
    {
        var store = new CountingStore { Key = "s572" };
        var run = new GameRun(firstScene: "Jeep", store: store);
        run.Host.Seconds(0.5);
        var jeep = run.Runtime.FindObjectOfType<CarJeepPhysics>();
        var bg1 = run.Find("bg1").Transform;
        var bg2 = run.Find("bg2").Transform;
        run.Host.Press(HeadlessHost.CentreOf(run.Find("UI/Drive")));
        Assert.True(run.Host.Until(() => bg1.Position.X > 0, 60));
        // The first tile's move is only the half-way mark, so neither the end nor a write may have
        // happened yet.
        Assert.False(jeep.ended);
        Assert.Equal(0, store.Writes);
        Assert.True(run.Host.Until(() => jeep.ended, 60));
        Assert.Equal(CarsKit.TilePitch + CarsKit.TileLength, bg2.Position.X);
        // The button is still down during this half second, so an end that could run again would
        // raise the count.
        run.Host.Seconds(0.5);
        Assert.Equal(1, store.Writes);
        Assert.Equal(1, store.GetInt("s573"));
        Assert.True(run.WaitForScene("Home"));
        run.AssertNoErrors();
    }
}
