using Xunit;

namespace Quorix.Desktop.Tests;

/// <summary>
/// The real window: the game starts on a display, draws its canvas and saves it, and the autoplay
/// driver plays it through the pointer. One at a time: the driven games draw as fast as the machine
/// lets them.
/// </summary>
[Collection("Window")]
public sealed class WindowTests
{
    [WindowFact]
    public void Starts_on_the_menu_with_the_consent_panel_and_saves_the_canvas()
    {
        using var temp = new TempFolder();
        string shot = temp["shot.png"];

        var run = DesktopProcess.RunWindowed("--frames", "120", "--screenshot", shot, "--config-dir", temp["config"], "--seed", "7");

        AssertRun.Succeeded(run);
        Assert.Equal("", run.Stdout);
        var png = PngImage.Read(shot);
        Assert.Equal((1280, 800), (png.Width, png.Height));
        Assert.True(png.DistinctColours() > 5000, "the scene was not drawn");
        // On a first run the consent panel's dark box fills the middle over the dimmed felt.
        Assert.True(png.Count(Pixels.IsFeltOrDimmed) > png.Width * png.Height / 5, "too little felt green");
        Assert.True(Pixels.IsDark(png[300, 630]), $"inside the panel is {png[300, 630]}");
        Assert.True(Pixels.IsFeltOrDimmed(png[20, 780]), $"bottom left is {png[20, 780]}");
    }

    [WindowFact]
    public void Mid_trick_the_hand_is_fanned_face_up_the_others_face_down_and_unplayable_cards_grey()
    {
        using var temp = new TempFolder();
        string shot = temp["trick.png"];

        // Two frames into South's turn to follow, before the driver plays its card: the cards that may
        // not be played are grey only while it is South's turn.
        int frame = HeadlessTwin.FirstFrame(5, HeadlessTwin.SouthFollowsWithGreyCards) + 2;
        var run = DesktopProcess.RunWindowed("--autoplay", "--seed", "5", "--frames", frame.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", shot, "--config-dir", temp["config"]);

        AssertRun.Succeeded(run);
        var png = PngImage.Read(shot);
        Assert.True(png.Count(p => Pixels.IsCardWhite(p) || Pixels.IsGreyedCard(p), 270, 600, 1010, 800) > 20000, "South's hand is not face up");
        Assert.True(png.Count(Pixels.IsGreyedCard, 270, 600, 1010, 800) > 8000, "no greyed cards in South's hand");
        Assert.True(png.Count(Pixels.IsBackRed, 420, 0, 860, 120) > 10000, "North's hand is not face down");
        Assert.True(png.Count(Pixels.IsBackRed, 1160, 220, 1280, 580) > 8000, "East's hand is not face down");
        Assert.True(png.Count(Pixels.IsCardWhite, 100, 180, 900, 460) > 10000, "no cards on the table");
    }

    [WindowFact]
    public void Autoplay_plays_two_games_with_adverts_returns_to_the_menu_and_quits()
    {
        using var temp = new TempFolder();
        // The fastest computer seats, as a player could set them, keep the two games short.
        Directory.CreateDirectory(temp["config"]);
        File.WriteAllText(Path.Combine(temp["config"], "settings.json"), "{\"ints\": {}, \"floats\": {\"gameSpeed\": 8}}");

        var run = DesktopProcess.RunWindowed("--autoplay", "--seed", "9", "--config-dir", temp["config"]);

        AssertRun.Succeeded(run);
        var lines = run.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Contains(lines, l => l.StartsWith("autoplay: game 1 over", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("autoplay: game 2 over", StringComparison.Ordinal));
        Assert.Equal("autoplay: back at the menu, quitting", lines[^1]);
        // One advert when each game starts from the menu and one at each end of game.
        Assert.True(lines.Count(l => l == "autoplay: closing an advert") >= 3, run.ToString());
    }

    [WindowFact]
    public void Choices_made_in_the_menu_are_there_at_the_next_start()
    {
        using var temp = new TempFolder();
        string config = temp["config"];
        // The driver accepts the policies on the consent panel, then starts a game.
        AssertRun.Succeeded(DesktopProcess.RunWindowed("--autoplay", "--seed", "2", "--frames", "90", "--config-dir", config, "--offline"));
        string saved = File.ReadAllText(Path.Combine(config, "settings.json"));
        Assert.Contains("\"PrivacyPolicy\": 1", saved);
        Assert.Contains("\"TermsAndConditions\": 1", saved);

        string shot = temp["again.png"];
        AssertRun.Succeeded(DesktopProcess.RunWindowed("--frames", "30", "--screenshot", shot, "--config-dir", config));

        // Consent to data collection was not given, so the panel asks again, with both policies ticked.
        var png = PngImage.Read(shot);
        Assert.True(Pixels.IsTicked(png[346, 296]), $"privacy box is {png[346, 296]}");
        Assert.True(Pixels.IsTicked(png[346, 356]), $"terms box is {png[346, 356]}");
        Assert.False(Pixels.IsTicked(png[346, 436]), $"consent box is {png[346, 436]}");
    }

    // The faces of the set not chosen are decoded at start too, not first when the player switches to them.
    [WindowTheory]
    [InlineData("Classic")]
    [InlineData("FourColour")]
    public void A_damaged_card_face_of_either_set_stops_the_game_with_one_line_naming_it(string set)
    {
        using var temp = new TempFolder();
        string assets = temp["assets"];
        Folders.Copy(Path.Combine(DesktopProcess.OutputFolder, "assets"), assets);
        string card = Path.Combine(assets, "Sprites", "CardFronts", set, "queen_of_hearts.png");
        // An intact PNG signature and header, so the size check passes, then bytes that are no image.
        var header = File.ReadAllBytes(card).AsSpan(0, 33).ToArray();
        var junk = new byte[4096];
        for (int i = 0; i < junk.Length; i++)
            junk[i] = (byte)(i * 7);
        File.WriteAllBytes(card, [.. header, .. junk]);

        var run = DesktopProcess.RunWindowed("--assets", assets, "--config-dir", temp["config"], "--frames", "5");

        AssertRun.FailedWithOneLineNaming(run, card);
    }
}
