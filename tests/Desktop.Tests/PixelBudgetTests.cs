/*
 * Checks that PixelBudget.Enter blocks its caller until the pixels asked for fit beside those
 * held, that Dispose gives them back, and that a request above the whole limit gets in once
 * nothing is held.
 */
using LittleWorlds.Desktop;
using Xunit;

namespace LittleWorlds.Desktop.Tests;

public class PixelBudgetTests
{
    [Fact]
    public void A_job_waits_while_others_hold_the_budget_and_one_bigger_than_it_runs_alone()
    {
        var budget = new PixelBudget(100);
        var a = budget.Enter(70);
        var small = budget.Enter(30); // fits beside it
        var entered = new ManualResetEventSlim();
        // Enter blocks its thread, so this runs on a task.
        var waiting = Task.Run(() => { using var b = budget.Enter(80); entered.Set(); });
        Assert.False(entered.Wait(100));
        Assert.Equal(100, budget.Held);
        a.Dispose();
        Assert.False(entered.Wait(100)); // 30 + 80 is still too much
        small.Dispose();
        Assert.True(waiting.Wait(TimeSpan.FromSeconds(10)));
        Assert.Equal(0, budget.Held);
        using (budget.Enter(500)) Assert.Equal(500, budget.Held);
        Assert.Equal(0, budget.Held);
    }
}
