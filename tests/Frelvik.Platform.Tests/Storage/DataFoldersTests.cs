/*
 * Checks the order in which the data folder is chosen, with the environment lookup and home folder
 * passed in so that the machine's own settings play no part.
 */
using Frelvik.Platform.Storage;

namespace Frelvik.Platform.Tests.Storage;

public sealed class DataFoldersTests
{
    [Theory]
    [InlineData("/srv/custom", "/xdg", "/srv/custom")]
    [InlineData(null, "/xdg", "/xdg/frelvik")]
    [InlineData("", "relative/xdg", "/home/ana/.local/share/frelvik")]
    [InlineData(null, null, "/home/ana/.local/share/frelvik")]
    public void The_override_wins_then_an_absolute_XDG_data_home_then_the_home_folder(
        string? overrideFolder, string? xdgDataHome, string expected)
    {
        // An empty override counts as none, and a relative XDG path is skipped for the home
        // folder.
        var resolved = DataFolders.Resolve(
            overrideFolder,
            name => name == "XDG_DATA_HOME" ? xdgDataHome : null,
            "/home/ana");

        Assert.Equal(expected, resolved);
    }
}
