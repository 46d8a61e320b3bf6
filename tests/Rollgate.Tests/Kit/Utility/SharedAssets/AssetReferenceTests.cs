/*
 * Checks where a float asset reference reads and writes, depending on its mode. Make builds a
 * reference with a chosen mode and, independently, a chosen filled source, so that a mode can also
 * be paired with a source that is missing or destroyed. The tests then go through the Value
 * property and compare it with the inline field, the logged warnings or the variable's change
 * event.
 */
using Quorvel.Utility.SharedAssets;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Tests.Kit.Utility.SharedAssets;

public sealed class AssetReferenceTests
{
    /// <summary>
    /// Names the field that Make fills, apart from the mode under test. None leaves the constant,
    /// the variable and the instancer unset.
    /// </summary>
    public enum Source { None, Constant, Variable, Instancer, DestroyedVariable }

    /// <summary>Every source holds a different number, so a read shows which one was used.</summary>
    [Theory]
    [InlineData(AssetReferenceMode.Value, Source.None, 5f)]
    [InlineData(AssetReferenceMode.Constant, Source.Constant, 1f)]
    [InlineData(AssetReferenceMode.Variable, Source.Variable, 2f)]
    [InlineData(AssetReferenceMode.Instancer, Source.Instancer, 3f)]
    [InlineData(AssetReferenceMode.Constant, Source.None, 0f)]
    [InlineData(AssetReferenceMode.Variable, Source.None, 0f)]
    [InlineData(AssetReferenceMode.Variable, Source.DestroyedVariable, 0f)]
    [InlineData(AssetReferenceMode.Instancer, Source.None, 0f)]
    [InlineData((AssetReferenceMode)7, Source.Variable, 5f)]
    public void Reads_the_source_of_its_mode_and_an_unassigned_source_as_zero_never_the_inline_value(
        AssetReferenceMode mode, Source source, float expected)
    {
        using var app = new App();
        var r = Make(app, mode, source);
        // Mode 7 reads 5 although the variable holds 2, so an unknown mode falls back to the
        // inline value. A known mode with a missing source gives 0 instead, not the inline 5.
        Assert.Equal(expected, r.Value);
    }

    [Theory]
    [InlineData(AssetReferenceMode.Value, Source.None, 9f, 9f)]
    [InlineData(AssetReferenceMode.Variable, Source.Variable, 9f, 5f)]
    [InlineData(AssetReferenceMode.Instancer, Source.Instancer, 9f, 5f)]
    [InlineData(AssetReferenceMode.Variable, Source.None, 0f, 5f)]
    [InlineData((AssetReferenceMode)7, Source.None, 9f, 9f)]
    public void Writes_go_to_the_source_of_the_mode_and_are_dropped_when_it_is_unassigned(
        AssetReferenceMode mode, Source source, float readBack, float inline)
    {
        using var app = new App();
        var r = Make(app, mode, source);
        r.Value = 9;
        // Value goes through the mode, while the lower-case field is the raw inline number. In
        // Variable mode with no variable, the 9 is lost: Value reads 0 and the field is still 5.
        // Mode 7 writes the field itself, so both are 9.
        Assert.Equal((readBack, inline), (r.Value, r.value));
    }

    [Fact]
    public void A_write_to_a_constant_changes_nothing_and_warns_once_per_write()
    {
        var sink = new MemoryLogSink();
        // The sink must be handed over when the App is created, since the warnings are read back
        // from it.
        using var app = new App(new AppOptions { LogSinks = [sink] });
        var r = Make(app, AssetReferenceMode.Constant, Source.Constant);
        r.Value = 8;
        // Repeating the same value shows that the warning is neither limited to the first write
        // nor skipped for an equal value.
        r.Value = 8;
        Assert.Equal(1f, r.Value);
        Assert.Equal(["Cannot modify the value of Asset Constants.", "Cannot modify the value of Asset Constants."],
            sink.Lines(LogKind.Warning));
    }

    [Fact]
    public void Writing_a_variable_raises_its_change_only_when_the_value_differs()
    {
        using var app = new App();
        var r = Make(app, AssetReferenceMode.Variable, Source.Variable);
        var heard = new List<float>();
        r.variable!.Changed.SubscribeWithoutReplay(heard.Add);
        // Make already stored 2, so this write changes nothing and is not heard. The 4 is the
        // first real change.
        r.Value = 2;
        r.Value = 4;
        Assert.Equal([4f], heard);
    }

    private static QV_FloatAssetReference Make(App app, AssetReferenceMode mode, Source source)
    {
        // The inline value 5 differs from the sources' 1, 2 and 3, and also from the 0 of a
        // missing source.
        var r = new QV_FloatAssetReference(5) { mode = mode };
        switch (source)
        {
            case Source.Constant: r.constant = new ConstantAsset<float> { Value = 1 }; break;
            case Source.Variable: r.variable = Variable(2); break;
            case Source.DestroyedVariable:
                r.variable = Variable(2);
                // The field still points to the destroyed asset, so a plain null check would not
                // catch it. The reference has to read 0 here, not the 2 that was stored.
                r.variable.Destroy();
                break;
            case Source.Instancer:
                // The reference reaches the 3 through the instancer, which takes it from its Base
                // variable.
                r.variableInstancer = app.CreateObject("holder").Add(new VariableInstancer<float> { Base = Variable(3) });
                break;
        }
        return r;
    }

    private static VariableAsset<float> Variable(float value)
    {
        var v = new VariableAsset<float>();
        v.SetSilently(value);
        return v;
    }
}
