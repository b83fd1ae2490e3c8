/*
 * Checks the async pump, the polling waits and the validation of entered text. RunAsync blocks
 * until the given work has ended, which lets synchronous tests drive awaits and read their result
 * directly.
 */
using static Brindle.Core.TasksHelper;

namespace Brindle.Tests.Game.Core;

public class HelperTests
{
    [Fact]
    public void ThePumpRunsContinuationsOnItsThreadAndRestoresTheContext()
    {
        SynchronizationContext? outer = SynchronizationContext.Current;
        int resumedOn = 0;
        // The cast selects the overload for async void; a pump that returned early would leave
        // resumedOn at 0.
        AsyncContextExt.RunAsync((Action)(async () =>
        {
            await Task.Yield();
            resumedOn = Environment.CurrentManagedThreadId;
        }));
        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);
        Assert.Throws<IOException>(() => AsyncContextExt.RunAsync(async () => await new FailingJob().ScheduleAsync()));
        Assert.Same(outer, SynchronizationContext.Current);
    }

    [Fact]
    public void AWaitReportsHowItEnded()
    {
        using var host = new HeadlessHost();
        int polls = 0;
        using CancellationTokenSource endless = new();
        Assert.Equal(TaskHelperStatus.COMPLETED, Ending(() => WaitWhile(() => ++polls < 3, new(), 0f, 0f)));
        Assert.Equal(TaskHelperStatus.TIMEOUT, Ending(() => WaitUntil(() => false, endless, 0.01f, 0.01f)));
        endless.Cancel();
        // Cancellation wins although the condition is already true.
        Assert.Equal(TaskHelperStatus.CANCELLED, Ending(() => WaitUntil(() => true, endless, 0f, 60f)));
        // The exception becomes a status and one logged error instead of reaching the caller.
        Assert.Equal(TaskHelperStatus.FAULTED, Ending(() => WaitUntil(() => throw new IOException(), new(), 0f, 60f)));
        Assert.Single(host.TakeErrors());

        static TaskHelperStatus Ending(Func<Task<TaskHelperStatus>> wait) => AsyncContextExt.RunAsync(wait);
    }

    /// <summary>
    /// A trailing line break has to be refused, though a dollar sign in a pattern would match
    /// before it. The two passwords differ only in the digit, and null is invalid rather than an
    /// error.
    /// </summary>
    [Theory]
    [InlineData("a.b@example.org", true, false)]
    [InlineData("a@10.0.0.255", true, false)]
    [InlineData("a@example.world", false, false)]
    [InlineData("a@example.org\n", false, false)]
    [InlineData("Abcdefg1", false, true)]
    [InlineData("Abcdefgh", false, false)]
    [InlineData(null, false, false)]
    public void EnteredTextIsChecked(string? text, bool isEmail, bool isPassword) =>
        Assert.Equal((isEmail, isPassword), (RegexUtilities.IsEmailValid(text), RegexUtilities.IsPasswordValid(text)));

    private struct FailingJob : IJob
    {
        public readonly void Execute() => throw new IOException();
    }
}
