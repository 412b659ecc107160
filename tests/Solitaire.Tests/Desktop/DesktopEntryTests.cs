/*
 * Holds the packaged desktop entry and metainfo to the app id constant of the window code, so
 * changing the id without renaming and editing both files fails here.
 */
using System.Xml.Linq;
using Solitaire.Desktop.Window;

namespace Solitaire.Tests.Desktop;

public class DesktopEntryTests
{
    // A compositor finds the window's name and icon by the app id the window gives: the entry must carry that name.
    [Fact]
    public void The_desktop_entry_and_the_metainfo_are_named_by_the_app_id_the_window_gives()
    {
        var packaging = Path.Combine(RepositoryRoot(), "packaging");

        var entry = File.ReadAllLines(Path.Combine(packaging, SdlWindow.AppId + ".desktop"));
        // The entry was read as separate lines, so each of these texts must equal a whole line.
        Assert.Contains($"Icon={SdlWindow.AppId}", entry);
        Assert.Contains($"StartupWMClass={SdlWindow.AppId}", entry);
        Assert.Contains("Exec=solitaire", entry);
        var metainfo = XDocument.Load(Path.Combine(packaging, SdlWindow.AppId + ".metainfo.xml")).Root!;
        Assert.Equal(SdlWindow.AppId, metainfo.Element("id")!.Value);
        Assert.Equal(SdlWindow.AppId + ".desktop", metainfo.Element("launchable")!.Value);
    }

    /// <summary>
    /// Climbs from the folder of the test binaries, so the working directory doesn't matter; at the
    /// file system root Parent is null and the search throws.
    /// </summary>
    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Solitaire.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("no Solitaire.slnx above the tests");
        return folder.FullName;
    }
}
