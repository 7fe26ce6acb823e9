using Xunit;

namespace Quorix.Desktop.Tests;

/// <summary>Missing assets stop the game with one line that names what is missing, and exit code 1.</summary>
public sealed class AssetProblemTests
{
    public enum Setup
    {
        NamedFolderMissing,
        NamedFolderEmpty,
        NoFolderBesideTheProgram,
    }

    [Theory]
    [InlineData(Setup.NamedFolderMissing)]
    [InlineData(Setup.NamedFolderEmpty)]
    [InlineData(Setup.NoFolderBesideTheProgram)]
    public void Missing_assets_are_reported_in_one_line_before_a_window_opens(Setup setup)
    {
        using var temp = new TempFolder();
        RunResult run;
        string named;
        switch (setup)
        {
            case Setup.NamedFolderMissing:
                named = temp["nowhere"];
                run = DesktopProcess.Run(["--assets", named, "--config-dir", temp["config"]]);
                break;
            case Setup.NamedFolderEmpty:
                Directory.CreateDirectory(temp["empty"]);
                named = Path.Combine(temp["empty"], "Fonts");
                run = DesktopProcess.Run(["--assets", temp["empty"], "--config-dir", temp["config"]]);
                break;
            default:
                string copy = temp["program"];
                Folders.CopyOutputWithoutAssets(copy);
                named = Path.Combine(copy, "assets");
                run = DesktopProcess.Run(["--config-dir", temp["config"]], Path.Combine(copy, "Quorix.Desktop.dll"), temp.Path);
                break;
        }

        AssertRun.FailedWithOneLineNaming(run, named);
    }
}
