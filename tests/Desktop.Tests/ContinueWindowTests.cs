using System.Globalization;
using Quorix.Game.Direction;
using Quorix.Rules;
using Xunit.Abstractions;
using Xunit;

namespace Quorix.Desktop.Tests;

/// <summary>
/// The game kept in the settings folder after every decision, in the real window: killed outright
/// in the middle of a hand and started again, Continue brings back the same table, the Windows
/// build's too; killed at any moment while it saves, the file it leaves always loads.
/// </summary>
[Collection("Driven")]
public sealed class ContinueWindowTests(ITestOutputHelper output)
{
    // The menu's Continue button, the first of its column while a game is kept; a spot of bare felt.
    const string ContinueX = "640", ContinueY = "286";
    const string FeltX = "930", FeltY = "210";

    static SavedGame Kept(string config) => SavedGame.Read(File.ReadAllText(Path.Combine(config, "game.json")));

    static string Restored(GameRecord game)
    {
        var s = game.Scores;
        return string.Create(CultureInfo.InvariantCulture,
            $"restored hand {game.HandNumber} tricks {game.TricksTaken} turn {(game.Phase == GamePhase.Playing ? game.Turn.ToString() : game.Phase.ToString())} scores {s.South} {s.East} {s.North} {s.West} moves {game.Moves.Count}");
    }

    // A picture of the table at the player's turn, the pointer on bare felt so no focus ring or hover shows, any flash of a trick taken faded.
    static PngImage AtRest(XServer server, string window, KeyPlayer player)
    {
        server.Xdotool("mousemove", "--window", window, FeltX, FeltY, "click", "1");
        Thread.Sleep(2000);
        return HandPicture.Settled(player);
    }

    [DrivenWindowTheory]
    [InlineData(Build.Linux)]
    [WindowsBuildData]
    public void A_game_killed_in_the_middle_of_a_hand_continues_at_the_same_table(Build build)
    {
        using var temp = new TempFolder();
        string config = KeyPlayer.QuickGameConfig(temp);
        using var server = new XServer();
        PngImage before;
        using (var first = new GameRun(server, ["--config-dir", config, "--offline", "--seed", "4"], build: build))
        {
            var player = KeyPlayer.AtMenu(server, first);
            player.Play();
            player.WaitNew(l => l.What == "ready scene 1", "the game");
            var table = new KeyTable(player);
            int tricks = 0;
            for (int step = 0; ; step++)
            {
                Assert.True(step < 3000, "the fourth trick never came");
                var line = player.WaitNew(l => KeyTable.Tells(l) || l.Event == "trick", "the game to move on");
                table.Note(line);
                if (line.Event == "trick")
                    tricks++;
                if (tricks >= 3 && table.SouthToPlay)
                    break;
                table.Act();
            }
            before = AtRest(server, server.GameWindow(), player);
            first.Kill();
            // Each card played is named with its suit's symbol, which the Windows console's code page printed as "?".
            Assert.All(first.Trace.Where(l => l.Event == "played"), l => Assert.Contains(l.Details[1][^1], "♠♥♦♣"));
        }
        var kept = Kept(config).Game;
        Assert.True(kept.IsTurn(Seat.South), $"kept with {kept.Turn} to play");

        using var second = new GameRun(server, ["--config-dir", config, "--offline", "--seed", "9"], build: build);
        var again = KeyPlayer.AtMenu(server, second);
        string window = server.GameWindow();
        server.Xdotool("mousemove", "--window", window, ContinueX, ContinueY, "mousedown", "1", "sleep", "0.1", "mouseup", "1");
        again.WaitNew(l => l.Event == "restored", "the game continued");
        Assert.Equal(Restored(kept), second.Trace.Find(l => l.Event == "restored")!.What);
        again.WaitNew(l => l.What == "glow South on", "the player's turn");
        var after = AtRest(server, window, again);

        string shot = Path.Combine(Path.GetTempPath(), $"quorix-continued-{build}.png");
        File.Copy(second.HostPath(second.Trace.Last(l => l.Event == "picture").Details[0]), shot, overwrite: true);
        output.WriteLine($"the table continued: {shot}");
        int differing = 0;
        for (int y = 0; y < 800; y++)
            for (int x = 0; x < 1280; x++)
            {
                var (p, q) = (before[x, y], after[x, y]);
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 60)
                    differing++;
            }
        Assert.True(differing < 1280 * 800 / 200, $"{differing} pixels of the table differ from the picture before the kill");
    }

    [DrivenWindowFact]
    public void A_game_killed_at_any_moment_while_it_saves_leaves_a_kept_game_that_loads()
    {
        using var server = new XServer();
        int midSave = KillLanes.Run(server, Lane);
        output.WriteLine($"{midSave} of {KillLanes.Lanes * KillLanes.KillsPerLane} kills left a temporary file behind, cut short while saving");
    }

    /// <summary>One settings folder: the autoplay continues the kept game (or starts one), plays on, and is killed; again and again.</summary>
    static int Lane(XServer server, int seed)
    {
        using var temp = new TempFolder();
        string config = KeyPlayer.QuickGameConfig(temp);
        string file = Path.Combine(config, "game.json");
        var random = new Random(seed);
        int midSave = 0;
        for (int kill = 0; kill < KillLanes.KillsPerLane; kill++)
        {
            var was = File.Exists(file) ? Kept(config).Game : null;
            using var game = new GameRun(server, ["--autoplay", "--config-dir", config, "--offline", "--seed", (seed * 100 + kill).ToString(CultureInfo.InvariantCulture)],
                renderThreads: 2);
            // The game kept at the kill before comes back as it was.
            if (was != null)
                game.WaitFor(Restored(was), DesktopProcess.StartPatience);
            game.WaitUntil((lines, _) => lines.Exists(l => l.Event == "played"), DesktopProcess.StartPatience, "a card played");
            Thread.Sleep(random.Next(0, 400));
            game.Kill();
            Assert.True(game.Stderr.TrueForAll(l => l == "warning: No audio device: the game runs silently."
                || l.StartsWith("warning: Interstitial ad failed to load", StringComparison.Ordinal)), $"start after kill {kill}:\n{game}");
            Assert.False(File.Exists(file + ".corrupt"), $"the kept game was set aside after kill {kill}");
            if (File.Exists(file + ".tmp"))
                midSave++;
            // Whole, or gone with a game that had just ended.
            if (File.Exists(file))
                Kept(config);
        }
        return midSave;
    }
}
