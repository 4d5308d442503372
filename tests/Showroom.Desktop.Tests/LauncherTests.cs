/*
 * Runs Launcher.Run in the test process and judges it by the status it returns and the text it
 * leaves in the error writer; standard output is thrown away. A test writes its scenario into the
 * folder held in dataDir, names that folder or a subfolder of it as the data folder where one is
 * needed, and deletes the lot afterwards. The refusal tests look at what was left on disk as well
 * as at the message. Tests that check the save open it with GameSession only after Run has
 * returned, so they read what was really stored.
 */
using Showroom.Scenario.Hosting;

namespace Showroom.Desktop.Tests;

public sealed class LauncherTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, theory rows included, so a case starts with
    /// an empty folder. The checks that list the folder's contents depend on that.
    /// </summary>
    private readonly string dataDir = Directory.CreateTempSubdirectory("showroom-launcher-").FullName;

    /// <summary>
    /// Runs after the test body, when a session held by a using declaration is already closed; on
    /// Windows a file still open here would make the delete throw.
    /// </summary>
    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--seed")]
    [InlineData("--seed x")]
    [InlineData("--headless")]
    public void A_bad_command_line_prints_the_usage_and_exits_2(string args)
    {
        var error = new StringWriter();
        // The split makes "--seed" a lone option with its value missing and "--seed x" an option
        // with a value that is no number, so both ways of failing are covered.
        var status = Launcher.Run(args.Split(' '), TextWriter.Null, error);

        Assert.Equal(Launcher.BadCommandLine, status);
        Assert.Contains("Usage: Showroom", error.ToString());
    }

    /// <summary>
    /// The rows are static and cannot know the temporary folder, so {script} and {dir} stand for
    /// paths the test fills in. Arguments are arrays, not one string to split, so that an empty
    /// value can be an argument of its own, as in the first row. Each message is the start of the
    /// expected error text.
    /// </summary>
    public static TheoryData<string[], string> HostileCommandLines() => new()
    {
        { ["--headless", "--script", "{script}", "--data-dir", ""], "--data-dir: the name is empty" },
        { ["--headless", "--script", "{script}", "--data-dir", "{script}"], "--data-dir: {script} is a file, not a folder" },
        { ["--headless", "--script", "{script}", "--data-dir", "{script}/save"], "--data-dir: {script} is a file, so {script}/save cannot be a folder" },
        { ["--headless", "--script", "{dir}", "--data-dir", "{dir}/run"], "--script: {dir} is a folder, not a file" },
        { ["--headless", "--script", "{dir}/none.scn", "--data-dir", "{dir}/run"], "--script: there is no file {dir}/none.scn" },
        { ["--script", "--headless"], "--script needs a file, not the option --headless" },
        { ["--seed", "99999999999"], "--seed takes a whole number from -2147483648 to 2147483647, not '99999999999'" },
        { ["--bench", "0"], "--bench takes a whole number from 1 to 3600, not '0'" },
        { ["--screenshot", "{dir}/none/shot.png"], "--screenshot: there is no folder {dir}/none" },
        { ["--headless", "--script", "{script}", "--bench", "5"], "--bench needs a window; leave out --headless" },
        { ["--script", "{script}", "--screenshot", "{dir}/shot.png"], "--screenshot does not go with --script" },
        { ["--headless", "--bench-script", "{script}"], "--bench-script needs a window; leave out --headless" },
        { ["--bench-script", "{script}", "--script", "{script}"], "--bench-script plays its own scenario; leave out --script" },
        { ["--bench", "5", "--bench-script", "{script}"], "--bench and --bench-script each run the window their own way" },
        { ["--bench-script", "{dir}/none.scn"], "--bench-script: there is no file {dir}/none.scn" },
        { ["--ad-fill", "mobile=101"], "--ad-fill: mobile takes a whole percentage from 0 to 100, not '101'" },
        { ["--ad-fill", "placement=-1"], "--ad-fill: placement takes a whole percentage from 0 to 100, not '-1'" },
        { ["--ad-fill", "mobile=half"], "--ad-fill: mobile takes a whole percentage from 0 to 100, not 'half'" },
        { ["--ad-fill", "mobile"], "--ad-fill: 'mobile' is not NAME=PERCENT" },
        { ["--ad-fill", "video=5"], "--ad-fill: 'video' is no ad network (mobile or placement)" },
        { ["--ad-fill", "mobile=5,mobile=6"], "--ad-fill: mobile is given twice" },
        { ["--ad-fill", "--headless"], "--ad-fill needs mobile=PERCENT,placement=PERCENT, not the option --headless" },
    };

    [Theory]
    [MemberData(nameof(HostileCommandLines))]
    public void A_command_line_with_a_bad_value_says_what_is_wrong_prints_the_usage_and_exits_2(string[] args, string message)
    {
        // The script exists and is valid, so a row that names it is refused for the fault in its
        // message and not for a missing or broken scenario.
        var script = Path.Combine(dataDir, "ok.scn");
        File.WriteAllText(script, "frames 1\n");
        // Used on the arguments and on the expected message alike, so a path quoted in the error
        // must match the one passed in: {dir}/none.scn becomes the same full path in both.
        string Placed(string s) => s.Replace("{script}", script, StringComparison.Ordinal).Replace("{dir}", dataDir, StringComparison.Ordinal);
        var error = new StringWriter();

        var status = Launcher.Run([.. args.Select(Placed)], TextWriter.Null, error);

        Assert.Equal(Launcher.BadCommandLine, status);
        // What is wrong must come first; the usage may follow anywhere after it.
        Assert.StartsWith(Placed(message), error.ToString(), StringComparison.Ordinal);
        Assert.Contains("Usage: Showroom", error.ToString());
        // The script is still the only entry, so the refusal came before a data folder such as
        // {dir}/run or a picture was made.
        Assert.Equal(["ok.scn"], Directory.GetFileSystemEntries(dataDir).Select(Path.GetFileName));
    }

    /// <summary>
    /// Repeating counts even when the values agree or concern different things: --ad-fill with
    /// mobile and then with placement is refused, though one value may name both, separated by a
    /// comma. In the last row -h counts as a second --help, and the message uses the long name.
    /// </summary>
    [Theory]
    [InlineData("--data-dir {dir}/a --data-dir {dir}/b", "--data-dir")]
    [InlineData("--seed 1 --seed 2", "--seed")]
    [InlineData("--scene GamePlay --scene MainMenu", "--scene")]
    [InlineData("--ad-fill mobile=0 --ad-fill placement=0", "--ad-fill")]
    [InlineData("--script {script} --headless --script {script}", "--script")]
    [InlineData("--screenshot {dir}/a.png --screenshot {dir}/b.png", "--screenshot")]
    [InlineData("--bench 5 --bench 6", "--bench")]
    [InlineData("--bench-script {script} --bench-script {script}", "--bench-script")]
    [InlineData("--headless --script {script} --headless", "--headless")]
    [InlineData("--check-internet --check-internet", "--check-internet")]
    [InlineData("--dev-rewards --dev-rewards", "--dev-rewards")]
    [InlineData("--help --help", "--help")]
    [InlineData("--help -h", "--help")]
    public void An_option_given_twice_is_refused_by_name_with_the_usage_and_exit_2(string args, string option)
    {
        var script = Path.Combine(dataDir, "ok.scn");
        File.WriteAllText(script, "frames 1\n");
        var error = new StringWriter();

        var status = Launcher.Run(args.Replace("{script}", script, StringComparison.Ordinal).Replace("{dir}", dataDir, StringComparison.Ordinal).Split(' '), TextWriter.Null, error);

        Assert.Equal(Launcher.BadCommandLine, status);
        Assert.StartsWith($"{option} is given twice; give it once", error.ToString(), StringComparison.Ordinal);
        Assert.Contains("Usage: Showroom", error.ToString());
        // Neither of the two values may have been acted on: no folder a or b and no picture
        // appears beside the script.
        Assert.Equal(["ok.scn"], Directory.GetFileSystemEntries(dataDir).Select(Path.GetFileName));
    }

    [Fact]
    public void A_headless_run_asking_for_an_unknown_first_scene_exits_2_before_any_step()
    {
        var script = Path.Combine(dataDir, "prefs.scn");
        // The first step would store COINS, which makes the preference a witness: if it is missing
        // afterwards, the scenario never got as far as step 1.
        File.WriteAllText(script, "pref set COINS int 5\nframes 1\n");
        var error = new StringWriter();

        var status = Launcher.Run(["--headless", "--data-dir", dataDir, "--script", script, "--scene", "Nowhere"], TextWriter.Null, error);

        Assert.Equal(Launcher.BadCommandLine, status);
        Assert.StartsWith("unknown scene: Nowhere (known: ", error.ToString(), StringComparison.Ordinal);
        // Opens the same folder the run was given, so a value stored by the run would be found
        // here.
        using var session = GameSession.Open(dataDir, seed: 1, echoLog: false);
        Assert.False(session.World.Store.HasKey("COINS"));
    }

    // The game opens on the menu; --scene opens another first, and a scenario's own scene line wins over both.
    [Theory]
    [InlineData("", "frames 2\nexpect screen PrivacyPolicy")]
    [InlineData("--scene GamePlay", "frames 2\nexpect screen StartTutorail")]
    [InlineData("--scene GamePlay", "scene MainMenu\nframes 2\nexpect screen PrivacyPolicy")]
    public void A_headless_scenario_starts_in_the_menu_unless_told_otherwise(string scene, string scenario)
    {
        var script = Path.Combine(dataDir, "first.scn");
        File.WriteAllText(script, scenario);
        var error = new StringWriter();

        // With an empty scene the split would still give one empty argument; RemoveEmptyEntries
        // turns it into none, so the first row passes no --scene at all. "--scene GamePlay"
        // becomes two arguments.
        var status = Launcher.Run([.. "--headless --script".Split(' '), script, "--data-dir", Path.Combine(dataDir, "run"), .. scene.Split(' ', StringSplitOptions.RemoveEmptyEntries)], TextWriter.Null, error);

        // A plain comparison of statuses would hide the reason; this way a failure prints the
        // launcher's error text.
        Assert.True(status == Launcher.Success, error.ToString());
    }

    [Fact]
    public void Exit_on_the_main_menu_ends_a_headless_run_with_0_and_the_save_closed_whole()
    {
        var script = Path.Combine(dataDir, "quit.scn");
        // Accepting the policy stores a value just before the quit, so the run ends with a fresh
        // write that could be lost if the save were not closed properly.
        File.WriteAllText(script, "wait 0.7\nclick button_Accept\nclick ExitButtonClick\n");
        var run = Path.Combine(dataDir, "run");
        var error = new StringWriter();

        var status = Launcher.Run(["--headless", "--data-dir", run, "--seed", "1", "--script", script], TextWriter.Null, error);

        Assert.True(status == Launcher.Success, error.ToString());
        // SQLite names its write-ahead log with the ending -wal; bytes left in one would be
        // changes not yet carried into the main file. No such file, or an empty one, passes. This
        // has to be looked at before the session below opens the save again.
        Assert.DoesNotContain(Directory.GetFiles(run, "*-wal"), f => new FileInfo(f).Length > 0);
        using var session = GameSession.Open(run, seed: 1, echoLog: false);
        // The default of 0 differs from the stored 1, so a lost write cannot pass for a kept one.
        Assert.Equal(1, session.World.Store.GetInt("PRIVACY_POLICY_ID", 0));
    }

    [Fact]
    public void A_step_after_the_quit_fails_the_run_saying_the_game_has_quit()
    {
        var script = Path.Combine(dataDir, "after.scn");
        // The first three steps are those of a run that ends well; only the fourth, coming after
        // the exit click, can make this one fail. Steps are counted from 1, hence "step 4" in the
        // message.
        File.WriteAllText(script, "wait 0.7\nclick button_Accept\nclick ExitButtonClick\nwait 1\n");
        var error = new StringWriter();

        var status = Launcher.Run(["--headless", "--data-dir", Path.Combine(dataDir, "run"), "--script", script], TextWriter.Null, error);

        Assert.Equal(Launcher.ScenarioFailed, status);
        Assert.Contains("step 4: wait 1: the game has quit", error.ToString());
    }

    [Fact]
    public void A_headless_scenario_run_from_the_command_line_exits_1_with_the_failure_line()
    {
        var script = Path.Combine(dataDir, "fail.scn");
        File.WriteAllText(script, "frames 1\nexpect pref COINS 1\n");
        var error = new StringWriter();

        var status = Launcher.Run(["--headless", "--data-dir", dataDir, "--seed", "1", "--script", script], TextWriter.Null, error);

        Assert.Equal(Launcher.ScenarioFailed, status);
        // In a fresh folder COINS was never stored, and the message must say so rather than report
        // a value of 0. The step before it passes, so the number shows which line failed.
        Assert.Contains("step 2: expect pref COINS 1: COINS is not set", error.ToString());
    }

    // The first requests go out a second after start and a load takes at most two seconds.
    [Theory]
    [InlineData("mobile=0", "QV LOG Admob - OnRewardedVideoAdFailedToLoad")]
    [InlineData("placement=0,mobile=100", "QV LOG Admob - OnRewardedVideoLoaded")]
    public void The_ad_fill_option_sets_the_share_of_loads_that_bring_an_ad(string fill, string expectedLog)
    {
        var script = Path.Combine(dataDir, "ads.scn");
        // One second to the first request and up to two for the load make 3, so 3.5 leaves half a
        // second to spare. The shares used for mobile, 0 and 100, leave nothing to chance in the
        // outcome. The quotes keep a log text with spaces together as one value.
        File.WriteAllText(script, $"wait 3.5\nexpect log \"{expectedLog}\"\n");
        var error = new StringWriter();

        var status = Launcher.Run(["--headless", "--data-dir", Path.Combine(dataDir, "run"), "--seed", "1", "--ad-fill", fill, "--script", script], TextWriter.Null, error);

        Assert.True(status == Launcher.Success, error.ToString());
    }
}
