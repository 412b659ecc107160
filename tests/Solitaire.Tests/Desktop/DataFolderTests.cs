using Solitaire.Desktop;

namespace Solitaire.Tests.Desktop;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void A_requested_folder_is_created_with_its_parents()
    {
        // None of the three levels exists yet, so the parents must be created as well.
        var requested = temp.File("a/b/data");

        var folder = new DataFolder(requested);

        Assert.Equal(requested, folder.PersistentDataPath);
        Assert.True(Directory.Exists(requested));
    }

    [Theory]
    [InlineData("")]
    // A fresh account has no data home yet: the folder is made there all the same, not in the working folder.
    [InlineData("new/share")]
    public void Without_a_request_it_is_the_solitaire_folder_in_the_users_data_home(string below)
    {
        // No other test reads this variable, so changing it for a moment does not disturb parallel tests.
        var before = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var home = Path.Combine(temp.Path, below);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", home);
        try
        {
            var folder = new DataFolder(null);

            Assert.Equal(Path.Combine(home, "solitaire"), folder.PersistentDataPath);
            Assert.True(Directory.Exists(folder.PersistentDataPath));
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", before);
        }
    }

    [Fact]
    public void A_requested_path_that_is_a_file_is_refused()
    {
        var file = temp.File("taken");
        File.WriteAllText(file, "not a folder");

        Assert.Throws<IOException>(() => new DataFolder(file));
        // The refusal must also leave the file as it was, not replace it with a folder.
        Assert.Equal("not a folder", File.ReadAllText(file));
    }
}
