/*
 * Drives the care game in the "Apple" scene and checks its rules: when a step ends, that it counts
 * once, how tools and pests move, and what the end leaves behind. Grown and AtTheBirds bring a
 * fresh run to the first or the last step, and the FruitPlay helpers do the dragging, tapping and
 * waiting. Two counters carry the state: itemsDone rises the moment a step ends, while currentItem
 * follows after the cheer. A step is open only while the two are equal, so tests wait for StepOpen
 * before they act on the next one.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;
using static LittleWorlds.Game.Tests.FruitPlay;

namespace LittleWorlds.Game.Tests;

/// <summary>The shared care game, inside the real "Apple" scene, through the pointer and the clock.</summary>
public class CareGameTests
{
    /// <summary>
    /// Skips the globe by loading the scene directly, and returns once the caretaker is shown,
    /// which is when the first step can be played.
    /// </summary>
    static GameRun Grown()
    {
        var run = new GameRun(firstScene: "Apple");
        WaitGrown(run);
        return run;
    }

    /// <summary>"Apple" moved on to its last step, where three birds come for the fruit.</summary>
    static (GameRun, Apple) AtTheBirds()
    {
        var run = Grown();
        var plant = Plant(run);
        for (int step = 0; step < 2; step++)
        {
            Assert.True(run.Host.Until(() => StepOpen(run) && plant.currentItem == step, 6));
            // A tool needs about 3 s of dragging to end its step, so 3.3 s ends it with a little
            // to spare.
            DragTool(run, 3.3);
        }
        Assert.True(run.Host.Until(() => StepOpen(run) && plant.currentItem == 2, 6));
        return (run, plant);
    }

    [Fact]
    public void The_plant_grows_then_the_caretaker_and_the_first_step_come_in()
    {
        var run = new GameRun(firstScene: "Apple");
        var plant = Plant(run);
        run.Host.Frame();
        Assert.Equal("grow", plant.GetComponent<Animator>().CurrentState);
        Assert.False(plant.caringAnims.ActiveSelf);
        Assert.False(plant.caringItems[0].ActiveSelf);
        WaitGrown(run);
        Assert.Equal("water", plant.caringAnims.GetComponent<Animator>().CurrentState);
        Assert.True(plant.caringItems[0].ActiveSelf && plant.hazardItems[0].ActiveSelf);
        Assert.False(plant.caringItems[1].ActiveSelf || plant.hazardItems[1].ActiveSelf);
        run.AssertNoErrors();
    }

    [Theory]
    [InlineData(nameof(Apple.HitBird), 3)]
    [InlineData(nameof(Apple.HitKerm), 3)]
    [InlineData(nameof(Apple.HitKerm2), 2)]
    [InlineData(nameof(Apple.HitInsect), 3)]
    public void A_pest_counter_ends_a_step_from_its_threshold_on_and_is_never_reset(string counter, int threshold)
    {
        var run = Grown();
        var plant = Plant(run);
        // Stops one short of the threshold: two messages for a threshold of 3, one for 2. The
        // counters are called by name, so a kind of pest that the open step does not have can be
        // tried too.
        for (int i = 1; i < threshold; i++) plant.SendMessage(counter);
        Assert.Equal(0, plant.itemsDone);
        plant.SendMessage(counter);
        Assert.Equal(1, plant.itemsDone);
        Assert.Equal("happy", plant.caringAnims.GetComponent<Animator>().CurrentState);
        // One more during the cheer ends nothing more: a step ends once.
        plant.SendMessage(counter);
        Assert.Equal(1, plant.itemsDone);
        // The counter is never reset: past its threshold, one more ends the next step.
        Assert.True(run.Host.Until(() => StepOpen(run) && plant.currentItem == 1, 6));
        // With a threshold of 3 this is the fifth message, and it ends step 1 alone; a counter
        // that began again at zero would need three.
        plant.SendMessage(counter);
        Assert.Equal(2, plant.itemsDone);
        run.AssertNoErrors();
    }

    [Fact]
    public void A_step_ended_by_its_tool_and_its_pests_counts_once_and_the_third_step_starts_the_end()
    {
        var run = Grown();
        var plant = Plant(run);
        // Step 0 ended twice over: by its watering can, and by its three worms during the cheer.
        DragTool(run, 3.3);
        Assert.Equal(1, plant.itemsDone);
        // During the cheer currentItem is still 0, so Pests finds the worms of the step that has
        // just ended.
        foreach (var worm in Pests(run)) TapPest(run, worm);
        Assert.Equal(1, plant.itemsDone);
        Assert.True(run.Host.Until(() => plant.currentItem == 1, 6), "the care did not move on to step 1");
        Assert.True(plant.caringItems[1].ActiveSelf && plant.hazardItems[1].ActiveSelf);
        Assert.False(plant.caringItems[0].ActiveSelf || plant.caringItems[2].ActiveSelf);
        Assert.Equal("spray", plant.caringAnims.GetComponent<Animator>().CurrentState);
        // A second move-on left over from the double ending would take currentItem to 2 within
        // this time.
        run.Host.Seconds(6);
        Assert.Equal(1, plant.currentItem);

        DragTool(run, 3.3);
        Assert.True(run.Host.Until(() => StepOpen(run) && plant.currentItem == 2, 6));
        DragTool(run, 3.3);
        Assert.Equal(3, plant.itemsDone);
        // The step ended 3 s into the drag; the end comes 3 s after that.
        run.Host.Seconds(2.4);
        // The drag ran 0.3 s past the step's end, so this is 2.7 s after it and the end must not
        // have begun; the next 0.4 s brings it to 3.1 s.
        Assert.False(plant.stb1.ActiveSelf);
        run.Host.Seconds(0.4);
        Assert.True(plant.stb1.ActiveSelf);
        Assert.False(plant.caringAnims.ActiveSelf || plant.caringItems[2].ActiveSelf || plant.hazardItems[2].ActiveSelf);
        Assert.False(plant.object1.ActiveSelf || plant.object2.ActiveSelf);
        run.AssertNoErrors();
    }

    [Fact]
    public void The_last_step_ended_twice_brings_no_step_back_during_the_end_chain()
    {
        var (run, plant) = AtTheBirds();
        // Step 2 ended by its shears and, a moment later, by its three birds.
        DragTool(run, 3.1);
        // These taps must fall within the 3 s between the step's end and the end chain, while the
        // birds are still shown.
        foreach (var bird in Pests(run)) TapPest(run, bird);
        Assert.Equal(3, plant.itemsDone);
        run.Host.Seconds(5);
        Assert.True(plant.stb1.ActiveSelf);
        for (int i = 0; i < 3; i++)
            Assert.False(plant.caringItems[i].ActiveSelf || plant.hazardItems[i].ActiveSelf, $"step {i} is shown during the end chain");
        // With itemsDone at 3 no step counts as open, so Finish only lets frames pass until the
        // scene changes.
        Finish(run, "Apple");
        Assert.Equal(new[] { 1, 1, 1 }, StarKeys(run, 0));
        run.AssertNoErrors();
    }

    [Fact]
    public void Short_drags_add_up_and_the_step_ends_while_the_tool_is_still_held()
    {
        var run = Grown();
        var plant = Plant(run);
        var tool = Tool(run);
        var rest = tool.Transform.Position;
        // Three drags of 0.95 s make 2.85 s, just under the 3 s needed. The pauses between them
        // give the tool time to glide back to its place.
        for (int i = 0; i < 3; i++)
        {
            DragTool(run, 0.95);
            Assert.False(tool.particle.ActiveSelf, "the effect shows only while the tool is held");
            run.Host.Seconds(1.5);
        }
        Assert.Equal(0, plant.itemsDone);
        Assert.True(Vector2.Distance(new Vector2(rest.X, rest.Y), HeadlessHost.CentreOf(tool.SceneObject)) <= 0.25f, "the tool did not glide back");

        var at = HeadlessHost.CentreOf(tool.SceneObject);
        run.Host.Press(at);
        Assert.True(tool.particle.ActiveSelf);
        // Only about 0.15 s of dragging is still missing, so 30 moves are plenty; the loop stops
        // at the move that ends the step.
        for (int f = 0; f < 30 && plant.itemsDone == 0; f++) run.Host.Move(at + new Vector2(-0.1f * f, 0.05f * f));
        Assert.Equal(1, plant.itemsDone);
        // The pointer is still down here, which shows that the step ends on drag time and not on
        // release.
        Assert.True(run.Runtime.Input.Held && tool.isDragging);
        // Dragged on after it is done, it ends nothing more.
        for (int f = 0; f < 120; f++) run.Host.Move(at + new Vector2(-3f, 1f));
        run.Host.Release(at + new Vector2(-3f, 1f));
        Assert.Equal(1, plant.itemsDone);
        run.AssertNoErrors();
    }

    [Fact]
    public void A_tool_without_an_effect_is_dragged_without_one()
    {
        var run = Grown();
        var tool = Tool(run);
        tool.particle = null;
        DragTool(run, 3.3);
        Assert.Equal(1, Plant(run).itemsDone);
        run.AssertNoErrors();
    }

    [Fact]
    public void A_worm_crawls_back_and_forth_turning_two_tenths_before_each_end()
    {
        var run = Grown();
        var worm = Pests(run).OfType<CareKerm>().First();
        var start = worm.startPos;
        Assert.Equal(start + new Vector3(1.5f, 0, 0), worm.targetPos);
        float max = float.MinValue, minAfterTurn = float.MaxValue;
        bool turned = false;
        // At 0.005 a frame, 720 frames cover 3.6 units. Going out takes 1.3 and coming back 1.1,
        // so the worm has turned at both ends and set out again.
        for (int f = 0; f < 60 * 12; f++)
        {
            run.Host.Frame();
            float dx = worm.Transform.Position.X - start.X;
            max = MathF.Max(max, dx);
            if (worm.currentTarget == start) turned = true;
            // Distances near the start count only after a full trip back; otherwise the worm's
            // first frames, at distance 0, would be the minimum.
            if (turned && worm.currentTarget == worm.targetPos) minAfterTurn = MathF.Min(minAfterTurn, dx);
            Assert.Equal(start.Y, worm.Transform.Position.Y, 4);
        }
        // It turns at the first frame within 0.2 of an end (it moves 0.005 a frame).
        Assert.InRange(max, 1.3f - 1e-4f, 1.305f + 1e-4f);
        // The far turn lies at 1.5 - 0.2 = 1.3 or up to one frame's move beyond, the near one at
        // 0.2 or up to one move below. The 1e-4 allows for float rounding.
        Assert.InRange(minAfterTurn, 0.195f - 1e-4f, 0.2f + 1e-4f);
        run.AssertNoErrors();
    }

    [Fact]
    public void A_pest_answers_one_tap_only_and_leaves_out_of_the_picture()
    {
        var run = Grown();
        var audio = (SilentAudio)run.Runtime.Audio;
        var worm = Pests(run).OfType<CareKerm>().First();
        int boings() => audio.Played.Count(n => n == "shell/boing");
        TapPest(run, worm);
        Assert.True(worm.going);
        Assert.Equal(1, boings());
        Assert.Equal(1, Plant(run).kerms);
        // Tapped through the host because Pests leaves out a pest that is already going.
        run.Host.Tap(HeadlessHost.CentreOf(worm.SceneObject));
        Assert.Equal(1, boings());
        Assert.Equal(1, Plant(run).kerms);
        run.Host.Seconds(1.5);
        Assert.Equal(worm.startPos + new Vector3(0, 10, 0), worm.Transform.Position);
        run.AssertNoErrors();
    }

    [Fact]
    public void Birds_tapped_before_they_reach_the_tree_turn_back_and_the_third_ends_the_step()
    {
        var (run, plant) = AtTheBirds();
        // Kept as a list, since a bird drops out of Pests once it is tapped and is still needed
        // for the checks below.
        var birds = Pests(run).OfType<CareBird>().ToList();
        Assert.Equal(3, birds.Count);
        foreach (var bird in birds)
        {
            TapPest(run, bird);
            Assert.True(bird.going);
            Assert.False(bird.attacking);
            Assert.True(bird.Transform.LocalScale.X < 0, "a chased bird faces the way it flies off");
            Assert.Equal("fly", bird.GetComponent<Animator>().CurrentState);
        }
        Assert.Equal(3, plant.itemsDone);
        // Just short of the 3 s after which the end hides the step, so the birds are looked at
        // while they still fly.
        run.Host.Seconds(2.9);
        Assert.All(birds, b => Assert.False(b.attacking));
        Assert.All(birds, b => Assert.True(b.Transform.Position.X > 8.5f, "a chased bird flies back out of the picture"));
        run.AssertNoErrors();
    }

    [Fact]
    public void A_bird_left_alone_lands_on_its_spot_and_pecks()
    {
        var (run, plant) = AtTheBirds();
        var bird = Pests(run).OfType<CareBird>().First();
        Assert.True(run.Host.Until(() => bird.attacking, 10));
        Assert.Equal("attack", bird.GetComponent<Animator>().CurrentState);
        var p = bird.Transform.Position;
        Assert.True(Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(bird.targetPos.X, bird.targetPos.Y)) <= 0.2f);
        run.Host.Seconds(1);
        // Equal to the last digit: a landed bird has stopped, though it may have stopped up to 0.2
        // from its target.
        Assert.Equal(p, bird.Transform.Position);
        run.AssertNoErrors();
    }

    [Fact]
    public void Finishing_again_awards_the_stars_again()
    {
        var run = Grown();
        // The value 2 marks stars that Home has already awarded. Finishing must set them back to 1
        // so that they are awarded anew.
        for (int k = 1; k <= 3; k++) run.Store.SetInt("s40" + k, 2);
        Finish(run, "Apple");
        Assert.Equal(new[] { 1, 1, 1 }, StarKeys(run, 0));
        run.AssertNoErrors();
    }
}
