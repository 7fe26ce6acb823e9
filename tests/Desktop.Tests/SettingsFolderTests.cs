using Xunit;

namespace Quorix.Desktop.Tests;

/// <summary>
/// One running game to a settings folder: two saving into one folder would each write back what
/// it read at its start, and the statistics of one would be lost. A second start on the folder
/// says so in one line and exits 1 before its window opens, the first goes on saving, and once
/// the first has gone, however it ended, the folder is free again.
/// </summary>
public sealed class SettingsFolderTests
{
    const string Played = "51.ta2ree3.forced.played";

    [DrivenWindowFact]
    public void A_second_game_on_the_settings_folder_of_a_running_one_stops_in_one_line_and_the_record_is_kept()
    {
        using var temp = new TempFolder();
        string config = temp["config"];
        Directory.CreateDirectory(config);
        File.WriteAllText(Path.Combine(config, "stats.json"), $"{{\"ints\": {{\"{Played}\": 10}}, \"floats\": {{}}}}");
        using var server = new XServer();

        using (var first = new GameRun(server, ["--autoplay-settings", "--config-dir", config]))
        {
            first.WaitFor("ready scene 0");

            var second = DesktopProcess.Run(["--config-dir", config, "--autoplay"]);

            AssertRun.FailedWithOneLineNaming(second, config);
            Assert.Contains("another Quorix is running on the settings in", second.Stderr);
            // The first goes on clicking its toggles, and so on saving.
            int toggles = first.Trace.Count(l => l.Event == "toggle");
            first.WaitUntil((lines, _) => lines.Count(l => l.Event == "toggle") > toggles + 10, TimeSpan.FromSeconds(30), "more toggles of the first game");
            first.Kill();
        }

        using var next = new GameRun(server, ["--config-dir", config, "--frames", "5"]);
        AssertRun.Succeeded(next.WaitForExit(DesktopProcess.StartPatience));
        Assert.Contains($"\"{Played}\": 10", File.ReadAllText(Path.Combine(config, "stats.json")));
    }
}
