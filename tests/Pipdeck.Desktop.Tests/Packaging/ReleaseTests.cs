using Xunit.Abstractions;

namespace Pipdeck.Desktop.Tests.Packaging;

/// <summary>The release archive: made by its one script, it holds what a player needs, and its program runs without the SDK.</summary>
[Collection(WindowCollection.Name)]
public sealed class ReleaseTests(ITestOutputHelper output) : GameFolderTest
{
    static readonly TimeSpan Build = TimeSpan.FromMinutes(5);

    /// <summary>The repository holding this build of the tests.</summary>
    static string Repository
    {
        get
        {
            for (string? folder = AppContext.BaseDirectory; folder is not null; folder = Path.GetDirectoryName(folder))
                if (File.Exists(Path.Combine(folder, "Pipdeck.sln"))) return folder;
            throw new DirectoryNotFoundException("No Pipdeck.sln above " + AppContext.BaseDirectory);
        }
    }

    [DisplayFact]
    public void The_release_archive_holds_the_program_its_libraries_assets_icon_and_desktop_entry_and_its_program_runs_and_saves()
    {
        var (made, archive) = GameProcess.RunTool(Path.Combine(Repository, "packaging", "make-release.sh"), Build, null, Path.Combine(root, "dist"));
        Assert.Equal(0, made);
        Assert.Matches(@"/pipdeck-\d+\.\d+\.\d+-linux-x64\.tar\.gz$", archive.Trim());
        string unpacked = Path.Combine(root, "unpacked");
        Directory.CreateDirectory(unpacked);
        GameProcess.Run("tar", Patience, "-xzf", archive.Trim(), "-C", unpacked);
        string folder = Assert.Single(Directory.GetDirectories(unpacked));

        foreach (string file in new[] { "pipdeck", "libSDL2-2.0.so.0", "libopenal.so", "pipdeck.png", "pipdeck.desktop", "install.sh",
                     Path.Combine("Assets", "Fonts", "DejaVuSans.ttf"), Path.Combine("Assets", "changelog.txt") })
            Assert.True(File.Exists(Path.Combine(folder, file)), file + " is missing from the archive");
        // One file for the program: no framework or game assemblies beside it.
        Assert.Empty(Directory.GetFiles(folder, "*.dll"));
        Assert.Equal(0, GameProcess.RunTool("desktop-file-validate", Patience, null, Path.Combine(folder, "pipdeck.desktop")).ExitCode);

        string program = Path.Combine(folder, "pipdeck");
        // Without the SDK: the dotnet host's folder is not on the program's PATH.
        var withoutSdk = new Dictionary<string, string?> { ["PATH"] = "/usr/bin:/bin", ["DOTNET_ROOT"] = null };
        Assert.StartsWith("Pipdeck ", GameProcess.RunTool(program, Patience, withoutSdk, "--version").Output);
        using (var game = new GameProcess(program, root, withoutSdk, "--quit-after-frames", "60"))
        {
            ExpectCleanExit(game, output);
        }
        Assert.Matches(@"^\d+$", ReadSave(SaveFile).data["seed"]);

        // The installer puts the entry, naming this folder's program, and the icon in the user's folders.
        string share = Path.Combine(root, "share");
        Assert.Equal(0, GameProcess.RunTool(Path.Combine(folder, "install.sh"), Patience, new Dictionary<string, string?> { ["XDG_DATA_HOME"] = share }).ExitCode);
        string entry = File.ReadAllText(Path.Combine(share, "applications", "pipdeck.desktop"));
        Assert.Contains("Exec=\"" + program + "\"\n", entry);
        Assert.Contains("StartupWMClass=pipdeck\n", entry);
        Assert.True(File.Exists(Path.Combine(share, "icons", "hicolor", "256x256", "apps", "pipdeck.png")));
    }
}
