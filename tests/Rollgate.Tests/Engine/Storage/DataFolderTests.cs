/*
 * Checks which folder is chosen for saved data, with the system, environment and home folder
 * passed in so that any system's rule can be tested on any machine.
 */
using Rollgate.Engine.Storage;

namespace Rollgate.Tests.Engine.Storage;

public sealed class DataFolderTests
{
    /// <summary>
    /// On Unix an absolute XDG_DATA_HOME wins; null, empty or relative values fall back to the home
    /// folder. The other two systems ignore it.
    /// </summary>
    [Theory]
    [InlineData("Unix", "/data/home", "/data/home/Rollgate")]
    [InlineData("Unix", null, "/home/ann/.local/share/Rollgate")]
    [InlineData("Unix", "", "/home/ann/.local/share/Rollgate")]
    [InlineData("Unix", "relative/data", "/home/ann/.local/share/Rollgate")]
    [InlineData("MacOS", "/data/home", "/home/ann/Library/Application Support/Rollgate")]
    [InlineData("Windows", "/data/home", "/roaming/Rollgate")]
    public void The_data_folder_follows_the_conventions_of_each_system(string system, string? xdg, string expected)
    {
        var found = DataFolder.Resolve(Enum.Parse<DataFolder.SystemKind>(system),
            name => name == "XDG_DATA_HOME" ? xdg : null, home: "/home/ann", appData: "/roaming");

        // Both sides get the running machine's separator, since the expected paths are written
        // with slashes.
        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), found.Replace('/', Path.DirectorySeparatorChar));
    }

    [Fact]
    public void A_data_dir_option_overrides_the_default()
    {
        Assert.Equal(Path.GetFullPath("some/where"), DataFolder.Choose("some/where"));
        Assert.Equal(DataFolder.Default(), DataFolder.Choose(null));
    }
}
