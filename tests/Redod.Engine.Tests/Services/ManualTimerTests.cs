/*
 * Checks ManualTimer, a clock that moves only when Advance is called, so delays can be tested
 * without waiting. After queues a callback and Advance runs those that have come due, earliest
 * first. xUnit builds a new instance for each test, so each starts with a fresh timer and an empty
 * call list.
 */
using Redod.Engine.Services;
using Xunit;

namespace Redod.Engine.Tests.Services;

public sealed class ManualTimerTests
{
    private readonly ManualTimer timer = new();
    private readonly List<string> calls = new();

    [Fact]
    public void ACallbackRunsOnlyWhenTheTimeIsAdvancedPastItsDelay()
    {
        timer.After(TimeSpan.FromSeconds(1), () => calls.Add("one"));
        Assert.Empty(calls);

        timer.Advance(0.5);
        Assert.Empty(calls);
        // 0.5 + 0.5 reaches the delay exactly, and that is enough to run it. The later 5 s do not
        // run it again.
        timer.Advance(0.5);
        Assert.Equal(["one"], calls);
        timer.Advance(5);
        Assert.Equal(["one"], calls);
        Assert.Equal(TimeSpan.FromSeconds(6), timer.Now);
    }

    [Fact]
    public void AZeroDelayNeverRunsInsideAfterButAtTheNextAdvance()
    {
        timer.After(TimeSpan.Zero, () => calls.Add("now"));
        // A negative delay counts as due now, not earlier; otherwise "past" would run ahead of
        // "now".
        timer.After(TimeSpan.FromSeconds(-1), () => calls.Add("past"));
        Assert.Empty(calls);
        Assert.Equal(2, timer.Waiting);

        timer.Advance(0);

        Assert.Equal(["now", "past"], calls);
        Assert.Equal(0, timer.Waiting);
    }

    [Fact]
    public void CallbacksRunEarliestFirstAndInTheOrderAskedAmongEquals()
    {
        timer.After(TimeSpan.FromSeconds(2), () => calls.Add("late"));
        timer.After(TimeSpan.FromSeconds(1), () => calls.Add("early a"));
        timer.After(TimeSpan.FromSeconds(1), () => calls.Add("early b"));

        timer.Advance(3);

        Assert.Equal(["early a", "early b", "late"], calls);
    }

    [Fact]
    public void ACallbackAskingForOneAlreadyDueGetsItInTheSameAdvance()
    {
        timer.After(TimeSpan.FromSeconds(1), () =>
        {
            calls.Add("first");
            // Due at 1 s, the time being advanced to, so it still runs in this call; the next one
            // is due at 2 s and waits.
            timer.After(TimeSpan.Zero, () => calls.Add("chained"));
            timer.After(TimeSpan.FromSeconds(1), () => calls.Add("next second"));
        });

        timer.Advance(1);
        Assert.Equal(["first", "chained"], calls);
        timer.Advance(1);
        Assert.Equal(["first", "chained", "next second"], calls);
    }

    [Fact]
    public void TimeNeverMovesBackwards()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => timer.Advance(-0.1));
        // NaN needs its own case, since a plain test for less than zero is false for it.
        Assert.Throws<ArgumentOutOfRangeException>(() => timer.Advance(double.NaN));
    }
}
