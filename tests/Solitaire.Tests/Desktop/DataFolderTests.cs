/*
 * Checks where DataFolder puts the game's data: in a requested folder, which it creates, or in a
 * default one below the user's data home. Each test works in its own temporary folder, which
 * Dispose removes afterwards.
 */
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

    [Fact]
    public void Without_a_request_it_is_the_solitaire_folder_in_the_users_data_home()
    {
        // No other test reads this variable, so changing it for a moment does not disturb parallel tests.
        var before = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // Points the data home at the temporary folder, so the test does not touch the real one of
        // whoever runs it.
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", temp.Path);
        try
        {
            var folder = new DataFolder(null);

            Assert.Equal(temp.File("solitaire"), folder.PersistentDataPath);
            Assert.True(Directory.Exists(folder.PersistentDataPath));
        }
        finally
        {
            // If the variable was not set before, the saved value is null, and setting null
            // removes it again.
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
