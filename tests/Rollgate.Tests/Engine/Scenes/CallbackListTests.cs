/*
 * Checks how CallbackList.Invoke copes with an entry that throws and with entries added while it
 * is running.
 */
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;

namespace Rollgate.Tests.Engine.Scenes;

public sealed class CallbackListTests
{
    [Fact]
    public void A_failing_entry_is_logged_the_rest_run_and_edits_during_a_call_count_from_the_next()
    {
        var sink = new MemoryLogSink();
        using var app = new App(new AppOptions { LogSinks = [sink] });
        var calls = new List<string>();
        var list = new CallbackList<int>();
        void Late(int v) => calls.Add("late " + v);
        list.Add(_ => throw new InvalidOperationException("boom"));
        list.Add(v =>
        {
            calls.Add("edit " + v);
            list.Add(Late);
        });

        list.Invoke(1);
        Assert.Equal(["edit 1"], calls);
        Assert.Single(sink.Lines(LogKind.Error));
        list.Invoke(2);
        Assert.Equal(["edit 1", "edit 2", "late 2"], calls);
        Assert.True(list.Remove(Late));
        // Both invokes added Late, making four entries with the failing and the editing one.
        // Remove took out a single Late, so three stay.
        Assert.Equal(3, list.Count);
    }
}
