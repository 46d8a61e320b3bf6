/*
 * Checks the small components that tie scene objects to events, timers, shared assets, physics
 * contacts and effects. Each test builds an App, adds components and advances it by hand with Step
 * or Run, so durations are sums of frame lengths. Setting TimeScale to 0 separates what waits for
 * game time from what runs on real time.
 */
using Rollgate.Engine.Effects;
using Rollgate.Engine.Physics;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Utility;

namespace Rollgate.Tests.Game.Utility;

public sealed class GlueTests
{
    /// <summary>
    /// Advances by frames times seconds in small steps, so something due midway happens in its own
    /// frame.
    /// </summary>
    private static void Run(App app, int frames, float seconds = 0.1f)
    {
        for (var i = 0; i < frames; i++) app.Step(seconds);
    }

    [Fact]
    public void A_destroy_helper_without_a_target_takes_its_own_object_and_a_delayed_one_waits_for_game_time()
    {
        using var app = new App();
        var own = app.CreateObject("own");
        own.Add(new DestroyHelper()).Destroy();
        var other = app.CreateObject("other");
        var helperObject = app.CreateObject("helper");
        helperObject.Add(new DestroyHelper { target = other }).DestroyDelayed(0.5f);
        // The helper's object goes away at once, yet the destruction it has scheduled must still
        // take place.
        helperObject.Destroy();
        app.Step(0.1f);
        Assert.False(own.Exists());
        app.Time.TimeScale = 0;
        // One second passes in real time but none in game time, so the 0.5 second delay stands
        // still.
        Run(app, 10);
        Assert.True(other.Exists());
        app.Time.TimeScale = 1;
        // With the first step before the pause this makes 0.4 seconds of game time; the next step
        // reaches 0.5.
        Run(app, 3);
        Assert.True(other.Exists());
        Run(app, 1);
        Assert.False(other.Exists());
    }

    [Theory, InlineData(true, 2), InlineData(false, 0)]
    public void A_timer_fires_after_its_duration_through_a_pause_only_on_real_time(bool realtime, int firedInPause)
    {
        using var app = new App();
        var fired = 0;
        var timer = app.CreateObject("timer").Add(new TimerHelper { duration = 0.5f, isRealtime = realtime });
        timer.callback!.Add(() => fired++);
        app.Time.TimeScale = 0;
        timer.StartTimer();
        // 0.4 seconds, still short of the duration of 0.5 on either clock.
        Run(app, 4);
        Assert.Equal(0, fired);
        // A second start runs a second timer; a cancel stops only the latest.
        timer.StartTimer();
        timer.StartTimer();
        timer.CancelTimer();
        // Two timers remain after the cancel, the first and the second. On real time they now
        // stand at 1.0 and 0.6 seconds, so both have fired; on game time they are still at 0.
        Run(app, 6);
        Assert.Equal(firedInPause, fired);
        app.Time.TimeScale = 1;
        Run(app, 6);
        // The game-time pair fires in these 0.6 seconds, and the real-time pair must not fire
        // again.
        Assert.Equal(2, fired);
    }

    [Fact]
    public void Manual_collection_comes_once_in_the_first_frame_of_each_new_interval()
    {
        using var app = new App();
        var collector = new CountingCollector();
        app.CreateObject("gc").Add(new GCManualControl { collectInterval = 10, collector = collector });
        // Has no interval set, and must not collect in the whole run.
        var never = app.CreateObject("never").Add(new GCManualControl { collector = new CountingCollector() });
        // Automatic collection is stopped as soon as the component is added, before any frame.
        Assert.Equal(1, collector.Stopped);

        var collectedAt = new List<float>();
        for (var i = 0; i < 100; i++)
        {
            var before = collector.Steps;
            // Uneven frames keep the interval marks from falling neatly on frame ends. Fifteen
            // frames of 0.33 and 85 of 0.3 make 30.45 seconds, which passes 10, 20 and 30.
            app.Step(i % 7 == 0 ? 0.33f : 0.3f);
            if (collector.Steps > before) collectedAt.Add(app.Time.Time);
        }
        Assert.Equal(3, collectedAt.Count);
        // A collection may come late by one frame at most, and the longest frame is 0.33.
        for (var k = 0; k < 3; k++) Assert.InRange(collectedAt[k], 10 * (k + 1), 10 * (k + 1) + 0.33f);
        Assert.Equal(0, ((CountingCollector)never.collector).Steps);
    }

    private sealed class CountingCollector : IGarbageCollector
    {
        public int Stopped;
        public int Steps;

        public void StopAutomaticCollection() => Stopped++;

        /// <summary>
        /// The budget is checked inside the fake, so a call with another value fails at the point
        /// where it is made.
        /// </summary>
        public void CollectStep(long budgetNanoseconds)
        {
            Assert.Equal(0, budgetNanoseconds);
            Steps++;
        }
    }

    [Fact]
    public void Shared_lists_and_variables_hear_of_the_objects_published_in_them()
    {
        using var app = new App();
        var list = new ValueListAsset<SceneObject> { Added = new EventAsset<SceneObject>() };
        var heard = new List<string>();
        list.Added.Subscribe(o => heard.Add(o.Name));
        var a = app.CreateObject("a");
        var adapter = a.Add(new SceneObjectValueListAdapter { sceneObjectList = list });
        adapter.Add(a);
        // Removing must not raise Added, so a single name is heard.
        adapter.Remove(a);
        // Without a list the adapter must do nothing and not throw.
        new SceneObjectValueListAdapter().Add(a);
        Assert.Equal(["a"], heard);
        Assert.Empty(list.Items);

        var variable = new VariableAsset<SceneObject>();
        var published = app.CreateObject("published");
        published.Add(new SceneObjectVariableSetter { sceneObjectVariable = variable });
        Assert.Same(published, variable.Value);
        // Another value is put in so that the next steps show who writes: deactivating leaves it
        // alone, and activating publishes the object again.
        variable.Value = a;
        published.SetActive(false);
        Assert.Same(a, variable.Value);
        published.SetActive(true);
        Assert.Same(published, variable.Value);
    }

    [Fact]
    public void Lifecycle_moments_and_contacts_reach_the_callbacks_given()
    {
        using var app = new App();
        var moments = new List<string>();
        CallbackList Note(string moment)
        {
            var list = new CallbackList();
            list.Add(() => moments.Add(moment));
            return list;
        }
        // Starts inactive so that the created and activated moments come with SetActive below,
        // after the callbacks are in place.
        var holder = app.CreateObject("holder", active: false);
        holder.Add(new LifecycleCallbacks
        {
            OnCreatedCallback = Note("created"),
            OnActivatedCallback = Note("activated"),
            OnFirstFrameCallback = Note("first"),
            OnDeactivatedCallback = Note("deactivated"),
        });
        holder.SetActive(true);
        app.Step(0.1f);
        holder.Destroy();
        app.Step(0.1f);
        Assert.Equal(["created", "activated", "first", "deactivated"], moments);

        var contacts = new List<string>();
        var still = app.CreateObject("still");
        still.Add(new BoxCollider { Size = new Vector3(10, 1, 10) });
        var ball = app.CreateObject("ball");
        // The ball's underside is at 0.7 and the box's top at 0.5, so at 3 units a second it lands
        // within the 20 steps and has time to rest there.
        ball.Transform.Position = new Vector3(0, 1.2f, 0);
        ball.Add(new SphereCollider { Radius = 0.5f });
        ball.Add(new Rigidbody { Velocity = new Vector3(0, -3, 0) });
        ball.Add(new PhysicsCollisionCallbacks
        {
            OnContactEnterCallback = c => contacts.Add("enter " + c.SceneObject.Name),
            OnContactStayCallback = c => contacts.Add("stay " + c.SceneObject.Name),
            OnContactExitCallback = c => contacts.Add("exit " + c.SceneObject.Name),
        });
        // Frames as long as the physics step keep the two in pace.
        Run(app, 20, app.Time.FixedDeltaTime);
        // Lifts the ball clear by hand; the contact must then end with an exit as the last event.
        ball.Transform.Position = new Vector3(0, 10, 0);
        Run(app, 2, app.Time.FixedDeltaTime);
        Assert.Equal("enter still", contacts[0]);
        Assert.Contains("stay still", contacts);
        Assert.Equal("exit still", contacts[^1]);
    }

    [Fact]
    public void Effects_play_once_from_repeated_triggers_and_a_controller_drives_the_effect_of_its_object()
    {
        using var app = new App();
        var holder = app.CreateObject("sparks");
        // Doesn't start by itself, so the playing seen below comes from the helper.
        var effect = holder.Add(new ParticleEffect { PlayOnActivate = false, Rate = 50, Duration = 2 });
        var helper = holder.Add(new ParticleSystemHelper());
        var controller = holder.Add(new ParticlesController());
        app.Step(0.1f);
        helper.PlayIfNotPlaying();
        app.Step(0.5f);
        var cycle = effect.CycleTime;
        helper.PlayIfNotPlaying();
        // The cycle time is unchanged, where a restart would have set it back. The 0.5 seconds run
        // so far are well inside the duration of 2, so the effect was still playing.
        Assert.Equal(cycle, effect.CycleTime);
        controller.Stop();
        Assert.False(effect.IsEmitting);
        controller.Clear();
        Assert.Equal(0, effect.ParticleCount);
        controller.Play();
        Assert.True(effect.IsEmitting);
    }

    [Fact]
    public void A_scene_field_reads_as_its_name_and_a_persistent_object_outlives_a_scene_load()
    {
        // A field never given a scene must still read as a string, not null.
        Assert.Equal("", (string)default(SceneField));
        Assert.Equal("Main", (string)new SceneField("Main"));

        using var app = new App();
        app.Scenes.Register(new SceneDefinition("One", scene => scene.Create("kept").Add(new ScenePersistentObject())));
        // Creates nothing, so the object found after the second load can only have come over from
        // the first scene.
        app.Scenes.Register(new SceneDefinition("Two", _ => { }));
        app.Scenes.Load("One");
        app.Step(0.1f);
        var kept = app.Scenes.FindFirst<ScenePersistentObject>()!.SceneObject;
        app.Scenes.Load("Two");
        app.Step(0.1f);
        Assert.True(kept.Exists() && kept.KeptAcrossLoads);
    }
}
