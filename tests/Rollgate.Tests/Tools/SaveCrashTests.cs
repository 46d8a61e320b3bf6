using Rollgate.Playtest;

namespace Rollgate.Tests.Tools;

/// <summary>The short form of the kills of a saving process: CI kills it a hundred times.</summary>
public sealed class SaveCrashTests
{
    [Fact]
    public void A_save_killed_in_the_middle_of_its_writes_opens_with_everything_that_had_been_flushed()
    {
        var output = new StringWriter();

        var code = SaveCrash.Run(times: 8, seed: 3, output);

        Assert.True(code == 0, output.ToString());
        Assert.StartsWith("8 kills of a saving process", output.ToString());
    }
}
