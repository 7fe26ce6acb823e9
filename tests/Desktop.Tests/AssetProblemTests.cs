/*
 * Runs the built game as a process of its own against absent, incomplete or damaged assets and
 * checks how it fails. Each test prepares one fault in a fresh temp folder, starts the game
 * through DesktopProcess with its config folder there too, and hands the result to AssertRun,
 * which wants exit code 1 and a single error line holding the expected path. Where the path alone
 * would not tell one fault from another, the test also looks for the fault's wording in stderr.
 * The fault must be in place before the run starts.
 */
using System.Buffers.Binary;
using Xunit;

namespace Quorix.Desktop.Tests;

/// <summary>Missing assets stop the game with one line that names what is missing, and exit code 1.</summary>
public sealed class AssetProblemTests
{
    /// <summary>
    /// Public because a public test method takes it as a parameter, which the compiler refuses for
    /// a less accessible type.
    /// </summary>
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
                // The folder itself exists, so the error is expected to name the Fonts folder
                // missing inside it.
                named = Path.Combine(temp["empty"], "Fonts");
                run = DesktopProcess.Run(["--assets", temp["empty"], "--config-dir", temp["config"]]);
                break;
            default:
                // Without --assets the program must look beside its own dll, so the path expected
                // is the assets folder of the copy, which was made without one.
                string copy = temp["program"];
                Folders.CopyOutputWithoutAssets(copy);
                named = Path.Combine(copy, "assets");
                run = DesktopProcess.Run(["--config-dir", temp["config"]], Path.Combine(copy, "Quorix.Desktop.dll"), temp.Path);
                break;
        }

        AssertRun.FailedWithOneLineNaming(run, named);
    }

    // Only the listing is read for these, so no window opens.
    [Theory]
    [InlineData("-queen_of_hearts", "missing queen_of_hearts.png")]
    [InlineData("+joker", "extra joker.png")]
    [InlineData("+10_of_clubs copy", "doubled 10_of_clubs.png by 10_of_clubs copy.png")]
    public void A_face_folder_without_exactly_the_52_faces_is_reported_in_one_line(string change, string problem)
    {
        using var temp = new TempFolder();
        string assets = temp["assets"];
        // The change is made in a copy, because the assets in the output folder serve the other
        // tests too.
        Folders.Copy(Path.Combine(DesktopProcess.OutputFolder, "assets"), assets);
        string faces = Path.Combine(assets, "Sprites", "CardFronts", "Classic");
        // The first character picks the change and the rest is the file name: "-queen_of_hearts"
        // deletes queen_of_hearts.png, "+joker" adds joker.png. An added file is a copy of a real
        // face, so only its name is out of place.
        string name = Path.Combine(faces, change[1..] + ".png");
        if (change[0] == '-')
            File.Delete(name);
        else
            File.Copy(Path.Combine(faces, "2_of_hearts.png"), name);

        var run = DesktopProcess.Run(["--assets", assets, "--config-dir", temp["config"], "--frames", "5"]);

        // The error names the folder; the card file at fault appears in the problem text checked
        // next.
        AssertRun.FailedWithOneLineNaming(run, faces);
        Assert.Contains(problem, run.Stderr);
    }

    // The icon is read before the window opens, so these need no display either.
    [Theory]
    [InlineData("quorix.png", false, "Missing icon")]
    [InlineData("quorix-48.png", false, "Missing icon")]
    [InlineData("quorix.png", true, "Damaged image")]
    [InlineData("quorix-48.png", true, "Damaged image")]
    public void A_missing_or_damaged_icon_is_reported_in_one_line(string name, bool damaged, string problem)
    {
        using var temp = new TempFolder();
        string assets = temp["assets"];
        Folders.Copy(Path.Combine(DesktopProcess.OutputFolder, "assets"), assets);
        string icon = Path.Combine(assets, "Icon", name);
        // A PNG opens with an 8-byte signature and a 25-byte IHDR chunk, so keeping 33 bytes
        // leaves the header whole and puts zeros where the next chunk should begin.
        if (damaged)
            File.WriteAllBytes(icon, [.. File.ReadAllBytes(icon).AsSpan(0, 33), .. new byte[512]]);
        else
            File.Delete(icon);

        var run = DesktopProcess.Run(["--assets", assets, "--config-dir", temp["config"], "--frames", "5"]);

        AssertRun.FailedWithOneLineNaming(run, icon);
        Assert.Contains(problem, run.Stderr);
    }

    // Every asset is checked before the window opens, both face sets included: these need no display either.
    [Theory]
    [InlineData("Sounds/Slap.wav", "a format chunk claiming 2 GB", "Damaged sound (a chunk runs past the end of the file)")]
    [InlineData("Sprites/CardFronts/FourColour/queen_of_spades.png", "no bytes", "Damaged asset (too short)")]
    [InlineData("Sprites/CardFronts/Classic/queen_of_spades.png", "100x100", "Wrong size image (100 x 100 pixels, where a card is 360 x 504)")]
    [InlineData("Sprites/CardFronts/FourColour/2_of_clubs.png", "1x1", "Wrong size image (1 x 1 pixels")]
    [InlineData("Sprites/CardBacks/BackRQ.png", "504x360", "Wrong size image (504 x 360 pixels")]
    [InlineData("Sprites/Table/Felt.png", "3x2", "where the felt is 1280 x 800")]
    [InlineData("Icon/quorix.png", "17x5", "where the icon is 256 x 256")]
    public void A_damaged_or_misfit_asset_is_reported_in_one_line_before_a_window_opens(string name, string damage, string problem)
    {
        using var temp = new TempFolder();
        string assets = temp["assets"];
        Folders.Copy(Path.Combine(DesktopProcess.OutputFolder, "assets"), assets);
        string file = Path.Combine(assets, name);
        // The damage text selects the branch: "504x360" splits at the x into width 504 and height
        // 360, while a text without an x falls through to the sound case. A new description
        // holding exactly one x would be parsed as a size.
        if (damage == "no bytes")
            File.WriteAllBytes(file, []);
        else if (damage.Split('x') is [var width, var height])
            File.WriteAllBytes(file, BlankPng.Of(int.Parse(width), int.Parse(height)));
        else
        {
            // The size of the format chunk, right after the file's header: the walk over the chunks once wrapped round there.
            var bytes = File.ReadAllBytes(file);
            // 0x7FFFFFF0 is 2147483632; added to the chunk's data start at byte 20 it gives
            // 2147483652, above the signed 32-bit limit of 2147483647.
            BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(16), 0x7FFFFFF0);
            File.WriteAllBytes(file, bytes);
        }

        var run = DesktopProcess.Run(["--assets", assets, "--config-dir", temp["config"], "--frames", "5"]);

        AssertRun.FailedWithOneLineNaming(run, file);
        Assert.Contains(problem, run.Stderr);
    }
}
