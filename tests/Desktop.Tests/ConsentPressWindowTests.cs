using Xunit;

namespace Quorix.Desktop.Tests;

/// <summary>
/// The consent panel comes back at every Quit game while the optional box is off, and its box lies
/// where the quit panel's Leave button was: a quick second click on Leave, made before the menu is
/// on screen, must not reach the box.
/// </summary>
[Collection("Driven")]
public sealed class ConsentPressWindowTests
{
    [DrivenWindowFact]
    public void A_press_made_before_the_consent_panel_was_shown_does_not_switch_its_box()
    {
        using var temp = new TempFolder();
        string config = temp["config"];
        Directory.CreateDirectory(config);
        File.WriteAllText(Path.Combine(config, "settings.json"), "{\"ints\": {\"PrivacyPolicy\": 1, \"TermsAndConditions\": 1, \"Consent\": 0}}");
        using var server = new XServer();
        // Slow frames, so that both clicks are made within one of them and come in one a frame after it.
        using var game = new GameRun(server, ["--config-dir", config, "--offline", "--fps", "10"]);
        var player = KeyPlayer.AtMenu(server, game);
        string window = server.GameWindow();
        void Click(int x, int y, string what)
        {
            server.Xdotool("mousemove", "--window", window, x.ToString(), y.ToString(), "click", "1");
            player.WaitNew(l => l.What == what, what);
        }

        player.WaitNew(l => l.What == "panel PolicyPanel shown", "the consent panel");
        Click(640, 590, "click Continue");
        player.Play();
        player.WaitNew(l => l.What == "ready scene 1", "the table");
        player.Press("Escape", "Escape");
        player.WaitNew(l => l.What == "panel PausePanel shown", "the pause panel");
        Click(640, 628, "click Quit");
        player.WaitNew(l => l.What == "panel QuitPanel shown", "the quit panel");

        // Leave, at 555 456, lies over the consent box of the panel the menu brings back.
        int before = player.Lines.Count(l => l.Event == "release");
        server.Xdotool("mousemove", "--window", window, "555", "456", "click", "--repeat", "2", "--delay", "20", "1");
        player.WaitNew(l => l.What == "ready scene 0", "the menu again");
        game.WaitUntil((lines, _) => lines.Count(l => l.Event == "release") >= before + 2, TimeSpan.FromSeconds(30), "both releases");
        // The second release is the frame after the second press: a toggle would have answered it then.
        Thread.Sleep(1000);

        Assert.Contains(game.Trace, l => l.What == "click QuitYes");
        Assert.Equal(2, game.Trace.Count(l => l.What == "panel PolicyPanel shown"));
        Assert.DoesNotContain(game.Trace, l => l.What == "toggle ConsentToggle on");
    }
}
