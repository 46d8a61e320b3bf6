/*
 * Checks what an App does when it is stepped in editing mode, and how its keyboard spreads queued
 * key events over frames. The editing tests set IsPlaying to false and IsEditing to true, then
 * read counters or object state. The keyboard test runs a default App and depends on the order of
 * Enqueue and Step, since queued events are read back after a step.
 */
using Rollgate.Engine.Input;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Timing;

namespace Rollgate.Tests.Engine.Scenes;

public sealed class EditModeTests
{
    /// <summary>
    /// Counts its lifecycle calls and routine steps, so a test can tell which of them the app made.
    /// </summary>
    private class Counter : Component
    {
        public int First, Frames, Steps, Late, Created, Activated, Routine;

        protected override void OnCreated() => Created++;
        protected override void OnActivated() => Activated++;
        protected override void OnFirstFrame() => First++;
        protected override void OnEveryFrame() => Frames++;
        protected override void OnPhysicsStep() => Steps++;
        protected override void OnLateFrame() => Late++;

        /// <summary>
        /// Counts before it yields, so the count is one ahead of the frames waited for.
        /// </summary>
        public IEnumerator<Wait> Ticks()
        {
            while (true)
            {
                Routine++;
                yield return Wait.Frame;
            }
        }
    }

    private sealed class EditorCounter : Counter
    {
        public override bool RunsWhileEditing => true;
    }

    [Theory, InlineData(false), InlineData(true)]
    public void While_editing_only_components_that_say_so_get_frames_and_routines(bool opted)
    {
        using var app = new App { IsPlaying = false, IsEditing = true };
        var o = app.CreateObject("o");
        Counter c = opted ? o.Add(new EditorCounter()) : o.Add(new Counter());
        app.Routines.Start(c, c.Ticks());
        for (var i = 0; i < 3; i++) app.Step(0.1f);
        Assert.Equal((1, 1), (c.Created, c.Activated));
        var ran = opted ? 3 : 0;
        Assert.Equal((opted ? 1 : 0, ran, ran), (c.First, c.Frames, c.Late));
        // Only more than zero is asked for, because the number of physics steps in a 0.1 second
        // frame depends on the fixed step length.
        Assert.Equal(opted, c.Steps > 0);
        // The first step of a routine runs as it starts; the later ones wait for frames.
        Assert.Equal(opted ? 4 : 1, c.Routine);
    }

    [Fact]
    public void While_editing_a_destroy_takes_effect_at_once()
    {
        using var app = new App { IsPlaying = false, IsEditing = true };
        var parent = app.CreateObject("parent");
        var child = app.CreateObject("child", parent.Transform);
        var counter = parent.Add(new Counter());
        counter.Destroy();
        child.Destroy();
        // No Step comes between the destroys and these checks, so a removal put off to the end of
        // a frame would fail here.
        Assert.False(counter.IsAlive);
        Assert.False(child.Exists());
        Assert.Equal(0, parent.Transform.ChildCount);
    }

    [Fact]
    public void A_key_pressed_and_released_between_frames_still_goes_down_with_its_modifier_held()
    {
        using var app = new App();
        app.Keyboard.Enqueue(Key.Control, true);
        app.Keyboard.Enqueue(Key.S, true);
        app.Keyboard.Enqueue(Key.S, false);
        app.Keyboard.Enqueue(Key.Control, false);
        app.Step(0.1f);
        // All four events were queued before one step. S must still count as pressed in that
        // frame, and the release of Control has to wait for the next one, or a shortcut such as
        // Ctrl+S would be missed.
        Assert.True(app.Keyboard.GetKeyDown(Key.S));
        Assert.True(app.Keyboard.GetKey(Key.Control));
        app.Step(0.1f);
        Assert.False(app.Keyboard.GetKeyDown(Key.S));
        Assert.False(app.Keyboard.GetKey(Key.Control));

        // Ctrl down in one frame; S down, S up and Ctrl up in the next.
        app.Keyboard.Enqueue(Key.Control, true);
        app.Step(0.1f);
        app.Keyboard.Enqueue(Key.S, true);
        app.Keyboard.Enqueue(Key.S, false);
        app.Keyboard.Enqueue(Key.Control, false);
        app.Step(0.1f);
        // Control went down a frame earlier, so its release is held back here because of the S
        // press queued before it, not because of its own press.
        Assert.True(app.Keyboard.GetKeyDown(Key.S) && app.Keyboard.GetKey(Key.Control));
    }
}
