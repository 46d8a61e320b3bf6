/*
 * Checks the skin collection that ships with the game and the reader that refuses a faulty one.
 * The first tests read the real file and hold it to its rules on order, ids, prices and ways to
 * unlock. One then plays the levels in a loop over a real gallery, to show that these rules leave
 * no ball out of reach. The rest break a copy of the file in one place at a time and look for the
 * reason in the exception's message.
 */
using System.Text.Json.Nodes;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Skins;

namespace Rollgate.Tests.Game.Skins;

public sealed class SkinCatalogTests
{
    /// <summary>
    /// The content folder is looked up beside the test assembly, so the result does not depend on
    /// the working directory.
    /// </summary>
    private static readonly string ShippedPath = Path.Combine(AppContext.BaseDirectory, "content", SkinCatalog.FileName);

    private static List<BallData> Shipped() => SkinCatalog.ReadFile(ShippedPath);

    [Fact]
    public void The_shipped_collection_has_every_skin_once_in_order_with_its_own_id_and_name()
    {
        var balls = Shipped();
        Assert.Equal(101, balls.Count);
        // The file follows the enum's order exactly, so a ball's index in the list and its skin
        // name point at the same skin.
        Assert.Equal(Enum.GetValues<BallsSkinName>(), balls.Select(b => b.skinName));
        Assert.All(balls, b => Assert.True(Guid.TryParseExact(b.id, "D", out _)));
        // Lower case first, so that two ids differing only in the case of their letters count as
        // the same.
        Assert.Equal(101, balls.Select(b => b.id.ToLowerInvariant()).Distinct().Count());
        Assert.Equal(101, balls.Select(b => b.name).Distinct().Count());
        Assert.All(balls, b => Assert.Equal("ball_" + b.skinName, b.RVID));
        // The first ball's id was in players' saves before the collection grew: it never changes.
        Assert.Equal("6f1d3a52-8c7e-4b0e-9a41-2d5f7c9e0b13", balls[0].id);
        Assert.Equal("Ball_101", balls[100].skinName.ToString());
    }

    [Fact]
    public void The_first_ball_is_owned_eighty_come_with_the_new_ball_levels_and_twenty_with_the_collection()
    {
        var balls = Shipped();
        Assert.Equal((BallState.Equiped, BallEquippedState.Selected), (balls[0].currentBallState, balls[0].equippedState));
        var rest = balls.Skip(1).ToList();
        Assert.All(rest, b => Assert.Equal(BallState.Locked, b.currentBallState));
        var byLevel = rest.Where(b => b.unLockData.lockType == BallLockType.Level).Select(b => b.unLockData.value);
        // One ball every third level: 3, 6, 9 and so on up to 240.
        Assert.Equal(Enumerable.Range(1, 80).Select(k => 3 * k), byLevel);
        var byCollection = rest.Where(b => b.unLockData.lockType == BallLockType.BallsNumber).ToList();
        Assert.Equal(20, byCollection.Count);
        Assert.Contains(byCollection, b => b.unLockedState == BallUnLockedState.UnLockedFree);
        // Distinct and sorted, so each of the prices 1, 2 and 3 has to occur at least once among
        // these balls.
        Assert.Equal([1, 2, 3], byCollection.Where(b => b.unLockedState == BallUnLockedState.UnLockedRV)
            .Select(b => b.RVCount).Distinct().Order());
        // A free ball asks for no videos; any other asks for one to three.
        Assert.All(rest, b => Assert.True(b.unLockedState == BallUnLockedState.UnLockedFree ? b.RVCount == 0 : b.RVCount is >= 1 and <= 3));
    }

    [Fact]
    public void Every_ball_is_reached_by_winning_the_levels_and_taking_what_the_gallery_offers()
    {
        using var app = new App();
        var level = new VariableAsset<int>();
        var gallery = new BallsGalleryData { currentLevel = level, Balls = Shipped() };
        gallery.LoadData();
        // The last level ball waits for level 240 and is freed only while a later level is played,
        // hence one level more.
        for (var played = 1; played <= 241; played++)
        {
            level.Value = played;
            // The gallery opens once while each level is played: one level ball at most, then the collection.
            gallery.CheckUnLockedBallsAtLevel(false, false, false);
            gallery.CheckUnLockedBallsAtBallCollected(false);
            bool took;
            // Each ball taken raises the owned count, which may free another, so passes go on
            // until one finds nothing to take. This ends because a taken ball is never unlocked
            // again.
            do
            {
                took = false;
                // The filter runs as the loop advances; changing a ball's state is fine here,
                // since the list itself is not altered.
                foreach (var ball in gallery.Balls.Where(b => b.GetBallState() == BallState.UnLocked))
                {
                    ball.SetBallStateState(BallState.Equiped);
                    took = true;
                }
                gallery.CheckUnLockedBallsAtBallCollected(false);
            } while (took);
        }
        Assert.All(gallery.Balls, b => Assert.Equal(BallState.Equiped, b.GetBallState()));
        // All 101 balls less the first, which the count leaves out.
        Assert.Equal(100, gallery.GetCurrentEquippedCount());
    }

    /// <summary>
    /// Each case pairs a text the message must contain with one change to the list. The swap clones
    /// its nodes because a JSON node can have only one parent. The id without dashes is a valid
    /// GUID in another format, and is refused because only the dashed form is accepted.
    /// </summary>
    public static TheoryData<string, Action<JsonArray>> Faults => new()
    {
        { "order", balls => (balls[1], balls[2]) = (balls[2]!.DeepClone(), balls[1]!.DeepClone()) },
        { "used twice", balls => balls[7]!["id"] = balls[3]!["id"]!.GetValue<string>() },
        { "GUID", balls => balls[7]!["id"] = "not-a-guid" },
        { "GUID", balls => balls[7]!["id"] = "6f1d3a528c7e4b0e9a412d5f7c9e0b13" },
        { "name", balls => balls[9]!["name"] = " " },
        { "used twice", balls => balls[9]!["name"] = "Candy" },
        { "currentBallState", balls => balls[4]!["currentBallState"] = "Owned" },
        { "lockType", balls => balls[4]!["unLockData"]!["lockType"] = "Stars" },
        { "unLockData", balls => balls[4]!.AsObject().Remove("unLockData") },
        { "RVCount", balls => balls[4]!["RVCount"] = 0 },
        { "101 skins", balls => balls.RemoveAt(100) },
    };

    [Theory, MemberData(nameof(Faults))]
    public void A_broken_file_is_refused_with_what_is_wrong(string says, Action<JsonArray> breakIt)
    {
        // Parsed anew for each case, so one case's damage does not reach the next.
        var file = JsonNode.Parse(File.ReadAllText(ShippedPath))!;
        breakIt(file["balls"]!.AsArray());
        var e = Assert.Throws<InvalidDataException>(() => SkinCatalog.Read(file.ToJsonString()));
        Assert.Contains(says, e.Message);
    }

    [Fact]
    public void A_file_that_is_not_json_or_has_no_list_is_refused()
    {
        // Cut-off JSON, JSON without the list and a missing file all surface as the same exception
        // type, so a caller needs to catch only that one.
        Assert.Throws<InvalidDataException>(() => SkinCatalog.Read("{ balls: "));
        Assert.Throws<InvalidDataException>(() => SkinCatalog.Read("{}"));
        Assert.Throws<InvalidDataException>(() => SkinCatalog.ReadFile("/nowhere/skins.json"));
    }
}
