using Rollgate.Playtest;

namespace Rollgate.Tests.Tools;

/// <summary>The short form of the random player: CI plays two hours over many more seeds.</summary>
public sealed class RandomPlayerTests
{
    [Theory, InlineData(1), InlineData(2), InlineData(4)]
    public void A_careless_player_from_a_first_launch_meets_no_fault(int seed)
    {
        var run = RandomPlayer.Play(seed, 150);

        Assert.Null(run.Fault);
        Assert.True(run.LevelsPlayed + run.Restarts > 0, run.ToString());
    }
}
