using Rollgate.Ads;
using Rollgate.Playtest;

namespace Rollgate.Tests.Tools;

/// <summary>The short form of the random player: CI plays two hours over many more seeds.</summary>
public sealed class RandomPlayerTests
{
    [Theory, InlineData(1, AdFailure.Load), InlineData(2, AdFailure.Show), InlineData(7, AdFailure.None)]
    public void A_careless_player_from_a_first_launch_finds_its_way_past_consent_and_meets_no_fault(int seed, AdFailure ads)
    {
        var run = RandomPlayer.Play(seed, 150);

        Assert.Null(run.Fault);
        Assert.Equal(ads, run.AdsFailure);
        Assert.True(run.ConsentMet && run.ConsentPassed, run.ToString());
        Assert.True(run.LevelsPlayed + run.Restarts > 0, run.ToString());
    }
}
