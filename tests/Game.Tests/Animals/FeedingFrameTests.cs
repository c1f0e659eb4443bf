/*
 * Checks the feeding stage in the sheep scene, from the opening pause to the end page. A food let
 * go is named, picks a mouth by the side it was dropped on and flies there; its arrival raises
 * foodsDone and hides the panel. That arrival is the zero point for most timings: the feeling at 3
 * s, the panel again at 5 s or, after the third food, the game at 9 s. Tests must first run the
 * clock past the five-second opening, since foods can be dragged only once the panel shows.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>The feeding frame's timings and rules, in a real animal scene, through the pointer and the clock.</summary>
public class FeedingFrameTests
{
    static (AnimalSession a, foodManager m) Open()
    {
        var a = new AnimalSession("sheep", fromMap: false);
        // Frame on the session is the scene's foodManager, whereas Host.Frame() advances the clock
        // by one frame.
        return (a, a.Frame);
    }

    /// <summary>
    /// Works only for a food not yet eaten, because an eaten one is no longer found under the
    /// panel.
    /// </summary>
    static SceneObject Food(foodManager m, string name) => m.foodsPanel.Transform.Find("Food_" + name).SceneObject;

    /// <summary>Drags a food to a point and lets go; returns the time it reached the mouth.</summary>
    static double Feed(AnimalSession a, foodManager m, string name, Vector2 to)
    {
        // foodsDone counts up over the whole scene, so arrival is judged against the count before
        // this drag: the third food waits for 3 > 2.
        int before = m.foodsDone;
        a.Host.Drag(HeadlessHost.CentreOf(Food(m, name)), to, 0.2);
        Assert.True(a.Host.Until(() => m.foodsDone > before, 5), name + " never reached the mouth");
        return a.Runtime.Time.Now;
    }

    /// <summary>
    /// Counts plays since the session began, by exact clip name, so a test that starts later has to
    /// take its own baseline.
    /// </summary>
    static int PlayedCount(AnimalSession a, string clip) => ((SilentAudio)a.Runtime.Audio).Played.Count(c => c == clip);

    [Fact]
    public void The_panel_shows_after_the_opening_pause_and_the_call_before_it()
    {
        var (a, m) = Open();
        Assert.Equal(5, m.startDelay);
        // The steps add up to 3.9, 4.1 and 5.05 s, which brackets the call at 4 s, one second
        // before startDelay ends, and the panel at 5 s.
        a.Host.Seconds(3.9);
        Assert.Equal(0, PlayedCount(a, AnimalFrame.AudioFolder + "call_sheep"));
        a.Host.Seconds(0.2);
        Assert.Equal(1, PlayedCount(a, AnimalFrame.AudioFolder + "call_sheep"));
        Assert.False(m.foodsPanel.ActiveSelf);
        a.Host.Seconds(0.95);
        Assert.True(m.foodsPanel.ActiveSelf);
    }

    [Theory]
    [InlineData(0f, 0.33f)]    // dropped at x = 0 exactly: the left mouth, facing left
    [InlineData(-3f, 0.33f)]
    [InlineData(3f, -0.33f)]   // on the right: the mirrored mouth, facing right
    public void A_food_flies_to_the_nearer_mouth_and_the_animal_turns_to_it(float x, float scale)
    {
        var (a, m) = Open();
        a.Host.Seconds(5.1);
        var drag = Food(m, "grass").GetComponent<foodDrag>();
        var targetL = drag.targetL;
        Assert.Equal(-targetL.X, drag.targetR.X);
        a.Host.Drag(HeadlessHost.CentreOf(Food(m, "grass")), new Vector2(x, 1f), 0.2);
        // The comparison is strict, so x = 0 belongs to the left mouth.
        Assert.Equal(x > 0 ? drag.targetR : targetL, drag.activeTraget);
        Assert.True(a.Host.Until(() => m.foodsDone == 1, 5));
        Assert.Equal(scale, m.animalAnimator.Transform.LocalScale.X);
        Assert.Equal("food1", m.animalAnimator.CurrentState);
        Assert.False(m.foodsPanel.ActiveSelf);
    }

    [Fact]
    public void The_name_is_said_on_letting_go_the_feeling_three_seconds_after_the_bite_and_the_panel_comes_back_after_five()
    {
        var (a, m) = Open();
        a.Host.Seconds(5.1);
        var voice = a.Find<VoiceEmotions>();
        a.Host.Drag(HeadlessHost.CentreOf(Food(m, "grass")), new Vector2(-2, 1), 0.2);
        Assert.Equal(AnimalFrame.AudioFolder + "voice_food_grass", voice.aud.Clip.Name);
        Assert.True(a.Host.Until(() => m.foodsDone == 1, 5));
        double eaten = a.Runtime.Time.Now;
        // Only the start of the feeling's clip name is matched. A timeout here would end at 4 s
        // and fail the range below.
        a.Host.Until(() => voice.aud.Clip.Name.Contains("voice_love_"), 4);
        Assert.InRange(a.Runtime.Time.Now - eaten, 2.95, 3.05);
        a.Host.Until(() => m.foodsPanel.ActiveSelf, 6);
        Assert.InRange(a.Runtime.Time.Now - eaten, 4.95, 5.05);
        Assert.Null(m.foodsPanel.Transform.Find("Food_grass"));
    }

    [Fact]
    public void A_flying_food_caught_again_is_dragged_on_and_named_again()
    {
        var (a, m) = Open();
        a.Host.Seconds(5.1);
        var food = Food(m, "apple");
        var drag = food.GetComponent<foodDrag>();
        a.Host.Drag(HeadlessHost.CentreOf(food), new Vector2(5, 2), 0.2);
        // Three frames put the apple in flight without letting it arrive, so it can still be
        // caught.
        a.Host.Frames(3);
        Assert.True(drag.clicked);
        // The centre is read again because the food has moved since it was dropped.
        var caught = HeadlessHost.CentreOf(food);
        a.Host.Press(caught);
        a.Host.Move(new Vector2(-6, 3));
        Assert.True(drag.isDragging);
        Assert.Equal(-6f, food.Transform.Position.X, 2);
        a.Host.Release(new Vector2(-6, 3));
        // Each release says the name, so two releases give two plays, and the mouth follows the
        // last drop: x = 5 chose the right, x = -6 now chooses the left.
        Assert.Equal(2, PlayedCount(a, AnimalFrame.AudioFolder + "voice_food_apple"));
        Assert.Equal(drag.targetL, drag.activeTraget);
        Assert.True(a.Host.Until(() => m.foodsDone == 1, 5));
        Assert.Equal(0.33f, m.animalAnimator.Transform.LocalScale.X);
    }

    [Fact]
    public void A_food_held_while_the_panel_hides_is_let_go_with_the_finger_and_never_follows_the_pointer_after()
    {
        var (a, m) = Open();
        a.Host.Seconds(5.1);
        a.Host.Drag(HeadlessHost.CentreOf(Food(m, "grass")), new Vector2(-2, 1), 0.2);
        var held = Food(m, "apple");
        var drag = held.GetComponent<foodDrag>();
        // The apple is pressed while the grass is still flying, so the grass's arrival hides the
        // panel with the apple in hand.
        a.Host.Press(HeadlessHost.CentreOf(held));
        Assert.True(a.Host.Until(() => !m.foodsPanel.ActiveSelf, 5)); // the grass is eaten under the held apple
        a.Host.Move(new Vector2(4, -2));
        a.Host.Release(new Vector2(4, -2));
        a.Host.Until(() => m.foodsPanel.ActiveSelf, 6);
        a.Host.Frames(2);
        Assert.False(drag.isDragging);
        // Moves the pointer far off without a press; a food still tied to it would be at (-7, -4)
        // a few frames later.
        a.Runtime.Input.SetPointerWorld(new Vector3(-7, -4, 0), false);
        a.Host.Frames(5);
        // IsDestroyed is tested first, so the position is not read from a food that has already
        // been eaten.
        Assert.True(held.IsDestroyed || Vector2.Distance(HeadlessHost.CentreOf(held), new Vector2(-7, -4)) > 1f);
        Assert.True(a.Host.Until(() => m.foodsDone == 2, 5)); // let go, it flies to the mouth like any food let go
        a.Run.AssertNoErrors();
    }

    [Fact]
    public void With_tap_to_carry_a_tap_picks_a_food_up_it_follows_the_pointer_and_the_next_tap_lets_it_go_there()
    {
        var (a, m) = Open();
        a.Runtime.TapToCarry = true;
        a.Host.Seconds(5.1);
        var food = Food(m, "grass");
        var drag = food.GetComponent<foodDrag>();
        a.Host.Tap(HeadlessHost.CentreOf(food));
        // Three positions in a row show that the food keeps following with no button held, not
        // just that it jumped once.
        foreach (var x in new[] { 1f, 2f, 3f })
        {
            a.Runtime.Input.SetPointerWorld(new Vector3(x, 1, 0), false);
            a.Host.Frame();
            Assert.True(drag.isDragging);
            Assert.Equal(x, food.Transform.Position.X, 2);
        }
        // Picking up is silent; the name comes with the second tap, which counts as letting go.
        Assert.Equal(0, PlayedCount(a, AnimalFrame.AudioFolder + "voice_food_grass"));
        a.Host.Tap(new Vector2(3, 1));
        Assert.False(drag.isDragging);
        Assert.Equal(1, PlayedCount(a, AnimalFrame.AudioFolder + "voice_food_grass"));
        Assert.Equal(drag.targetR, drag.activeTraget);
        Assert.True(a.Host.Until(() => m.foodsDone == 1, 5));
        a.Run.AssertNoErrors();
    }

    [Fact]
    public void After_the_third_food_the_panel_never_returns_and_the_game_starts_nine_seconds_later()
    {
        var (a, m) = Open();
        a.Host.Seconds(5.1);
        Feed(a, m, "grass", new Vector2(-2, 1));
        a.Host.Until(() => m.foodsPanel.ActiveSelf, 6);
        Feed(a, m, "apple", new Vector2(2, 1));
        a.Host.Until(() => m.foodsPanel.ActiveSelf, 6);
        double third = Feed(a, m, "fish", new Vector2(-2, 1));
        // The opening call has already been counted, so the baseline is taken here and only one
        // more is expected.
        int calls = PlayedCount(a, AnimalFrame.AudioFolder + "call_sheep");
        a.Host.Seconds(5.05);
        Assert.Equal(calls + 1, PlayedCount(a, AnimalFrame.AudioFolder + "call_sheep"));
        a.Host.Until(() => m.gameAnimal.ActiveSelf, 5);
        Assert.InRange(a.Runtime.Time.Now - third, 8.95, 9.05);
        Assert.True(m.gameBG.ActiveSelf);
        Assert.False(m.animalAnimator.SceneObject.ActiveSelf);
        // Runs well past the five seconds after which the panel came back for the first two foods.
        a.Host.Seconds(10);
        Assert.False(m.foodsPanel.ActiveSelf);
        a.Run.AssertNoErrors();
    }

    [Fact]
    public void The_end_hides_the_game_shows_the_end_page_and_swaps_the_music()
    {
        var (a, m) = Open();
        Assert.True(m.music.IsPlaying);
        // Jumps straight to the end without feeding or playing, so only the ending itself is
        // tested.
        m.GotoEnd();
        a.Host.Frame();
        Assert.True(m.endPage.ActiveSelf);
        Assert.All(m.gameItems, o => Assert.False(o.ActiveSelf));
        Assert.False(m.music.IsPlaying);
        Assert.True(m.endMusic.IsPlaying);
        Assert.Equal(1, a.Store.GetInt("s74"));
        Assert.True(a.Run.WaitForScene("_farm", 6));
    }
}
