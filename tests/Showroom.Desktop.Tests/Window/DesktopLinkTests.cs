/*
 * Plays a scenario in the real window that clicks the more-games button, then expects the notice
 * and the logged link; the steps do the checking, so the test itself needs only exit code 0.
 */
using Showroom.Game.Links;

namespace Showroom.Desktop.Tests.Window;

/// <summary>Links in the real window: a store link, which no computer opens, lands on the clipboard and the player is told.</summary>
public sealed class DesktopLinkTests
{
    [WindowFact]
    public void More_games_puts_its_store_link_on_the_clipboard_and_says_so()
    {
        using var display = new XDisplay();
        var folder = Directory.CreateTempSubdirectory("showroom-link-test-");
        try
        {
            var script = Path.Combine(folder.FullName, "link.scn");
            File.WriteAllLines(script,
            [
                "pref set PRIVACY_POLICY_ID int 1",
                "ad-fill mobile=0,placement=0",
                "wait 1",
                "click Button_MoreGameClicked",
                $"expect text text_LinkMessage \"{LinkNotice.CopiedMessage}\"",
                "expect log \"Open link= market://search?q=pub:\"",
            ]);

            // Returns only once the game has ended, so the script's folder can be deleted
            // afterwards.
            var run = GameProcess.Run(display, "--script", script);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Output} {run.Error}");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
