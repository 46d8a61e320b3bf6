/*
 * Checks that the dictionary copies its entries into two parallel lists before serialization and
 * rebuilds itself from those lists afterwards.
 */
using Quorvel.Utility;

namespace Rollgate.Tests.Kit.Utility;

public sealed class DictionaryTests
{
    [Fact]
    public void The_stored_lists_mirror_the_map_and_load_back_as_far_as_the_shorter_goes()
    {
        var d = new QV_Dictionary<string, int> { ["a"] = 1, ["b"] = 2, ["c"] = 1 };
        d.OnBeforeSerialize();
        Assert.Equal(["a", "b", "c"], d.keys);
        Assert.Equal([1, 2, 1], d.values);
        Assert.Equal(["a", "c"], d.GetAllKeysWithValue(1));

        // Entries pair up by index: "z" has no fourth value and is dropped, while the second "x"
        // replaces 1 with 3. The earlier a, b and c must be gone too.
        d.keys = ["x", "y", "x", "z"];
        d.values = [1, 2, 3];
        d.OnAfterDeserialize();
        Assert.Equal(new Dictionary<string, int> { ["x"] = 3, ["y"] = 2 }, d);
    }
}
