using Redod.Engine.Services;
using Xunit;

namespace Redod.Engine.Tests.Services;

public sealed class ManualTimerTests
{
    private readonly ManualTimer timer = new();
    private readonly List<string> calls = new();

    [Fact]
    public void A_callback_runs_only_when_the_time_is_advanced_past_its_delay()
    {
        timer.After(TimeSpan.FromSeconds(1), () => calls.Add("one"));
        Assert.Empty(calls);

        timer.Advance(0.5);
        Assert.Empty(calls);
        timer.Advance(0.5);
        Assert.Equal(["one"], calls);
        timer.Advance(5);
        Assert.Equal(["one"], calls);
        Assert.Equal(TimeSpan.FromSeconds(6), timer.Now);
    }

    [Fact]
    public void A_zero_delay_never_runs_inside_After_but_at_the_next_advance()
    {
        timer.After(TimeSpan.Zero, () => calls.Add("now"));
        timer.After(TimeSpan.FromSeconds(-1), () => calls.Add("past"));
        Assert.Empty(calls);
        Assert.Equal(2, timer.Waiting);

        timer.Advance(0);

        Assert.Equal(["now", "past"], calls);
        Assert.Equal(0, timer.Waiting);
    }

    [Fact]
    public void Callbacks_run_earliest_first_and_in_the_order_asked_among_equals()
    {
        timer.After(TimeSpan.FromSeconds(2), () => calls.Add("late"));
        timer.After(TimeSpan.FromSeconds(1), () => calls.Add("early a"));
        timer.After(TimeSpan.FromSeconds(1), () => calls.Add("early b"));

        timer.Advance(3);

        Assert.Equal(["early a", "early b", "late"], calls);
    }

    [Fact]
    public void A_callback_asking_for_one_already_due_gets_it_in_the_same_advance()
    {
        timer.After(TimeSpan.FromSeconds(1), () =>
        {
            calls.Add("first");
            timer.After(TimeSpan.Zero, () => calls.Add("chained"));
            timer.After(TimeSpan.FromSeconds(1), () => calls.Add("next second"));
        });

        timer.Advance(1);
        Assert.Equal(["first", "chained"], calls);
        timer.Advance(1);
        Assert.Equal(["first", "chained", "next second"], calls);
    }

    [Fact]
    public void Time_never_moves_backwards()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => timer.Advance(-0.1));
        Assert.Throws<ArgumentOutOfRangeException>(() => timer.Advance(double.NaN));
    }
}
