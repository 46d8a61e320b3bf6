/*
 * Checks events whose calls are stored as data: a target, a method signature and typed parameters.
 * OnAfterDeserialize looks the methods up and binds them with their arguments, and Invoke runs
 * whatever was bound, so tests must call them in that order. Target records each call as text,
 * which shows both the order and the converted argument values. The last test looks at how the
 * parameter class shares storage between its typed properties.
 */
using Quorvel.Utility;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Scenes;
using Kind = Quorvel.Utility.QV_ReflectionEventParameter.Type;

namespace Rollgate.Tests.Kit.Utility;

public sealed class ReflectionEventTests
{
    /// <summary>
    /// Cross has the value 1, which is how an enum argument is stored below.
    /// </summary>
    public enum Mood { Calm, Cross }

    public sealed class Target
    {
        /// <summary>
        /// Static, so it outlives a single test and may hold earlier entries; the test therefore
        /// looks for its line with Contains and does not compare the whole list.
        /// </summary>
        public static readonly List<string> StaticCalls = [];
        public readonly List<string> Calls = [];

        public void Score(int points, string who) => Calls.Add($"{who} {points}");

        public void Place(Vector2Int cell, Vector3 at, Color tint) => Calls.Add($"{cell} {at} {tint.A}");

        public void Feel(Mood mood, bool loud) => Calls.Add($"{mood} {loud}");

        /// <summary>
        /// Takes any object, so a null argument can be passed and shows up as "at " with nothing
        /// after it.
        /// </summary>
        public void Point(object? at) => Calls.Add($"at {at}");

        public static void Ping(float volume) => StaticCalls.Add($"ping {volume}");
    }

    /// <summary>
    /// The stored text must match what the binder computes for each method, so it is produced by
    /// the same function and not written by hand. The name must belong to one public method of
    /// Target, or the lookup fails.
    /// </summary>
    private static string Signature(string name) =>
        QV_ReflectionEvent.SignatureOf(typeof(Target).GetMethod(name)!);

    private static QV_ReflectionEventParameter Int(int v) => new() { type = Kind.Int, IntValue = v };

    private static QV_ReflectionEventParameter Text(string v) => new() { type = Kind.String, StringValue = v };

    private static QV_ReflectionEventAction Call(object? o, string method, params QV_ReflectionEventParameter[] p) =>
        new() { o = o, method = Signature(method), parameters = p };

    [Fact]
    public void Calls_that_fit_run_in_order_with_their_stored_arguments_and_the_rest_drop_out()
    {
        var a = new Target();
        var b = new Target();
        // Three of these calls must drop out: the second Score has one argument for two
        // parameters, the third has no target, and the fourth names a method that does not exist.
        // The unknown parameter kind 42 does not drop its call; it passes null. The enum argument
        // 1 arrives as Cross.
        var reflected = new QV_ReflectionEvent
        {
            actions =
            [
                Call(a, nameof(Target.Score), Int(3), Text("ann")),
                Call(b, nameof(Target.Score), Int(9)),
                Call(null, nameof(Target.Score), Int(1), Text("nobody")),
                new() { o = b, method = "Void Missing()", parameters = [] },
                Call(b, nameof(Target.Place),
                    new() { type = Kind.Vector2Int, Vector2IntValue = new Vector2Int(2, 5) },
                    new() { type = Kind.Vector3, Vector3Value = new Vector3(1, 2, 3) },
                    new() { type = Kind.Color, ColorValue = new Color(1, 0, 0, 0.5f) }),
                Call(b, nameof(Target.Feel), new() { type = Kind.Enum, IntValue = 1 }, new() { type = Kind.Bool, BoolValue = true }),
                Call(a, nameof(Target.Point), new QV_ReflectionEventParameter { type = Kind.ObjectReference, ObjectReferenceValue = "the node" }),
                Call(a, nameof(Target.Point), new QV_ReflectionEventParameter { type = (Kind)42 }),
            ],
        };
        reflected.OnAfterDeserialize();
        reflected.Invoke();

        Assert.Equal(["ann 3", "at the node", "at "], a.Calls);
        Assert.Equal(["Vector2Int { X = 2, Y = 5 } <1, 2, 3> 0.5", "Cross True"], b.Calls);
    }

    [Fact]
    public void Arguments_are_read_at_the_bind_and_a_static_method_is_called_without_its_target()
    {
        var target = new Target();
        var call = Call(target, nameof(Target.Score), Int(1), Text("bo"));
        var ping = Call(target, nameof(Target.Ping), new QV_ReflectionEventParameter { type = Kind.Float, FloatValue = 0.25f });
        var reflected = new QV_ReflectionEvent { actions = [call, ping] };
        reflected.OnAfterDeserialize();
        // Changed after binding, so the first Invoke still passes 1. Binding again picks up 7, and
        // since only one more line follows, it replaces the earlier calls and does not add to
        // them.
        call.parameters[0].IntValue = 7;
        reflected.Invoke();
        reflected.OnAfterDeserialize();
        reflected.Invoke();
        Assert.Equal(["bo 1", "bo 7"], target.Calls);
        Assert.Contains("ping 0.25", Target.StaticCalls);
    }

    [Fact]
    public void A_list_without_bound_calls_does_nothing_and_a_destroyed_component_is_an_absent_target()
    {
        new QV_ReflectionEvent().Invoke();
        using var app = new App();
        var holder = app.CreateObject("holder");
        var gone = holder.Add(new QV_LifecycleHookedEvent());
        // The reference in "gone" is still not null in C#, but the destroyed component must count
        // as a missing target, so no call is bound and onEvent stays null.
        holder.DestroyImmediate();
        var reflected = new QV_ReflectionEvent
        {
            actions = [new() { o = gone, method = QV_ReflectionEvent.SignatureOf(typeof(Component).GetMethod("Destroy")!), parameters = [] }],
        };
        reflected.OnAfterDeserialize();
        Assert.Null(reflected.onEvent);
    }

    [Fact]
    public void Each_typed_property_writes_only_the_fields_of_its_kind()
    {
        // The float properties share one four-part store and the integer ones share one three-part
        // store, so writing a property of one kind changes what its wider relatives read.
        var p = new QV_ReflectionEventParameter { Vector4Value = new Vector4(9, 9, 9, 9), Vector3IntValue = new Vector3Int(7, 7, 7) };
        // Setting two parts clears the rest, giving (3, 4, 0, 0), while FloatValue afterwards
        // replaces only the first part and leaves the 4.
        p.Vector2Value = new Vector2(3, 4);
        Assert.Equal(new Vector4(3, 4, 0, 0), p.Vector4Value);
        p.FloatValue = 5;
        Assert.Equal(new Vector4(5, 4, 0, 0), p.Vector4Value);
        p.Vector3Value = new Vector3(1, 2, 3);
        Assert.Equal(new Vector4(1, 2, 3, 0), p.Vector4Value);
        // The same pattern for integers: a single value keeps the two 7s, but a two-part value
        // sets the third to zero.
        p.IntValue = 1;
        Assert.Equal(new Vector3Int(1, 7, 7), p.Vector3IntValue);
        p.Vector2IntValue = new Vector2Int(4, 5);
        Assert.Equal(new Vector3Int(4, 5, 0), p.Vector3IntValue);
        // GetValue picks the property to read from the type field, so the same store is returned
        // as a whole Vector4 once the type says so.
        p.type = Kind.Vector4;
        Assert.Equal(new Vector4(1, 2, 3, 0), p.GetValue());
    }
}
