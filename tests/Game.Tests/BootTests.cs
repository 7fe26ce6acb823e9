/*
 * Starts sessions through QuorixScenes on a headless host and checks what surrounds the first
 * frames: a changed preference reaches its file with the next step, and a missing asset stops the
 * start with no scene active. Both tests work in a temporary folder of their own and delete it in
 * a finally block, so a failed check leaves nothing behind.
 */
using Quorix.Game.Scenes;
using Quorix.Platform.Headless;
using Quorix.Platform;

namespace Quorix.Game.Tests;

/// <summary>Every session starts the same way: assets first, then the frame's hooks, then the scene.</summary>
public class BootTests
{
    [Fact]
    public void A_setting_changed_during_a_frame_is_on_disk_after_that_frame()
    {
        var folder = Directory.CreateTempSubdirectory("quorix-boot-");
        try
        {
            string file = Path.Combine(folder.FullName, "settings.json");
            var host = new HeadlessHost(prefs: new FilePreferenceStore(file, new Log(null)));
            var menu = QuorixScenes.StartMenu(host.Engine);
            host.Step();

            menu.Policy.privacyPolicyToggle.Click();
            // The click alone must not write the value; the step after it does. A file that is
            // absent and a file without the entry both pass.
            Assert.False(File.Exists(file) && File.ReadAllText(file).Contains("\"PrivacyPolicy\": 1"));
            host.Step();

            // A second store on the same file has to read it from disk, so the value can't come
            // from the first store's memory.
            var read = new FilePreferenceStore(file, new Log(null));
            Assert.Equal(1, read.GetInt(Constants.Prefs.USER_PRIVACY_POLICY_KEY, 0));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_session_on_a_damaged_asset_folder_stops_before_any_scene(bool game)
    {
        var folder = Directory.CreateTempSubdirectory("quorix-assets-");
        try
        {
            // The damage is done to a copy, because the real asset folder is shared with the other
            // tests.
            Copy(HeadlessHost.FindAssetsRoot(), folder.FullName);
            File.Delete(Path.Combine(folder.FullName, "Sprites", "CardFronts", "Classic", "5_of_clubs.png"));
            var host = new HeadlessHost(assetsRoot: folder.FullName);

            var e = Assert.Throws<AssetException>(() =>
            {
                if (game)
                    QuorixScenes.StartGame(host.Engine);
                else
                    QuorixScenes.StartMenu(host.Engine);
            });

            Assert.Contains("5_of_clubs.png", e.Message);
            Assert.Null(host.Engine.ActiveScene);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static void Copy(string from, string to)
    {
        // Folders come first, since File.Copy does not create a missing target folder.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(dir.Replace(from, to, StringComparison.Ordinal));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(from, to, StringComparison.Ordinal));
    }
}
