/*
 * Checks the reader that turns separated text into integers, first through its static ReadString
 * and then through a component that passes the numbers on to shared assets. The component test
 * compares its list output with what ReadString gives for the same text, so the two paths must
 * agree. The last test covers the rule its separator property applies when set.
 */
using Quorvel.Utility;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Tests.Kit.Utility;

public sealed class IntListStringReaderTests
{
    /// <summary>
    /// Pieces that are not whole int values are dropped without failing the rest: blanks, "x",
    /// "1.5" and 99999999999, which is too large for an int. Spaces and signs are accepted. A
    /// separator of two characters yields an empty list here.
    /// </summary>
    [Theory]
    [InlineData("1,2,3", ",", new[] { 1, 2, 3 })]
    [InlineData(",4,,5,", ",", new[] { 4, 5 })]
    [InlineData("7 , x, 9", ",", new[] { 7, 9 })]
    [InlineData("1.2.10", ".", new[] { 1, 2, 10 })]
    [InlineData("12", ",", new[] { 12 })]
    [InlineData("", ",", new int[0])]
    [InlineData(null, ",", new int[0])]
    [InlineData("3;4", ",", new int[0])]
    [InlineData("-3,+4,1.5,99999999999", ",", new[] { -3, 4 })]
    [InlineData("1,2", ",,", new int[0])]
    public void Reads_the_integers_between_single_character_separators(string? text, string separator, int[] expected) =>
        Assert.Equal(expected, QV_IntListStringReader.ReadString(text, separator));

    [Theory]
    [InlineData("1,2,3,4,5", new[] { 1, 2, 3 })]
    [InlineData("1,2", new[] { 1, 2, 9 })]
    public void Read_fills_as_many_variables_as_there_are_numbers_and_the_whole_list(string text, int[] expected)
    {
        using var app = new App();
        var variables = new[] { new VariableAsset<int>(), new VariableAsset<int>(), new VariableAsset<int>() };
        // The third variable starts at 9 so that the two-number case can show it is left alone,
        // not reset to zero.
        variables[2].SetSilently(9);
        // The second slot is empty on purpose: Read must pass over a null entry even though there
        // is a number for it.
        var floats = new VariableAsset<float>?[] { new(), null };
        var changes = 0;
        variables[0].Changed.SubscribeWithoutReplay(_ => changes++);
        var list = new ValueListAsset<int>();
        var reader = app.CreateObject("reader").Add(new QV_IntListStringReader
        {
            outputList = list,
            outputElementList = variables,
            outputElementListFloat = floats,
        });

        reader.Read(text);

        Assert.Equal(expected, variables.Select(v => v.Value));
        Assert.Equal(1, changes);
        Assert.Equal(1f, floats[0]!.Value);
        Assert.Equal(QV_IntListStringReader.ReadString(text, ","), list.Items);
    }

    [Fact]
    public void A_longer_separator_is_cut_to_its_first_character()
    {
        // The property shortens ";;" to ";", whereas the static ReadString takes its separator as
        // given and returns nothing for one that long.
        var reader = new QV_IntListStringReader { separator = ";;" };
        Assert.Equal(";", reader.separator);
    }
}
