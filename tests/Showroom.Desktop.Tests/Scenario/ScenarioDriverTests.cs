/*
 * Runs scenario texts against a headless game and checks what comes back: null when the steps
 * hold, otherwise one line of the form "step N: LINE: REASON". Most tests go through the Run
 * helper, which opens a session on the test's data folder, so whatever a test puts there first is
 * what the game starts from. The command-line tests call Launcher.Run instead and check its exit
 * status and error text. xUnit builds a new instance for each test case, so a case gets a folder
 * of its own, which Dispose deletes.
 */
using System.Text.Json;
using Showroom.Scenario;
using Showroom.Scenario.Hosting;
using Showroom.Game.Content;

namespace Showroom.Desktop.Tests.Scenario;

public sealed class ScenarioDriverTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("showroom-scenario-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    public static TheoryData<string> ScenarioFiles()
    {
        var data = new TheoryData<string>();
        // GetFiles promises no order, so the names are sorted to keep the cases stable. Only the
        // file name becomes test data, which keeps the path of the checkout out of the test names.
        foreach (var file in Directory.GetFiles(Path.Combine(RepositoryRoot(), "tests", "scenarios"), "*.scn").Order())
        {
            data.Add(Path.GetFileName(file));
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ScenarioFiles))]
    public void Every_scenario_of_the_game_holds(string file)
    {
        var text = File.ReadAllText(Path.Combine(RepositoryRoot(), "tests", "scenarios", file));
        // Run returns the failure line itself, so a broken scenario shows its step and reason in
        // the assertion message.
        Assert.Null(Run(text));
    }

    /// <summary>
    /// Steps are counted from 1. In "frames 1\nbogus step" the first line passes as step 1 and the
    /// second is reported as step 2, with its text repeated before the reason.
    /// </summary>
    [Theory]
    [InlineData("frames 1\nbogus step", "step 2: bogus step: unknown step 'bogus'")]
    [InlineData("click NoSuchButton", "step 1: click NoSuchButton: there is no button named NoSuchButton")]
    [InlineData("frames 1\nclick Hud", "step 2: click Hud: Hud is not a button")]
    [InlineData("wait soon", "step 1: wait soon: SECONDS must be a number, not 'soon'")]
    [InlineData("pref set COINS money 5", "step 1: pref set COINS money 5: the type must be int, float or string, not 'money'")]
    [InlineData("frames 1\nexpect screen Hud", "step 2: expect screen Hud: the current screen is StartTutorail")]
    [InlineData("frames 1\nexpect screen Nowhere", "step 2: expect screen Nowhere: there is no screen named Nowhere")]
    [InlineData("expect text \"unclosed", "step 1: expect text \"unclosed: a double quote is not closed")]
    [InlineData("expect pref $SHOWROOM_UNSET_VARIABLE 1", "step 1: expect pref $SHOWROOM_UNSET_VARIABLE 1: the environment variable SHOWROOM_UNSET_VARIABLE is not set")]
    [InlineData("frames 1\nexpect log \"no such line\"", "step 2: expect log \"no such line\": the log holds no line with: no such line")]
    public void A_step_that_does_not_hold_names_its_number_line_and_reason(string scenario, string expected)
    {
        Assert.Equal(expected, Run(scenario));
    }

    /// <summary>
    /// Several values sit just past a limit: 3601 seconds against 3600, and 216001 frames against
    /// 216000, which is 3600 seconds at 60 frames each. 1e39 parses as a number but exceeds the
    /// largest float, about 3.4e38.
    /// </summary>
    [Theory]
    [InlineData("wait 1e308", "SECONDS is too long: at most 3600 (an hour) in one step, not 1e308")]
    [InlineData("key W 3601", "SECONDS is too long: at most 3600 (an hour) in one step, not 3601")]
    [InlineData("frames 99999999999", "N must lie between -2147483648 and 2147483647, not 99999999999")]
    [InlineData("frames 216001", "N is too many: at most 216000 frames (an hour) in one step, not 216001")]
    [InlineData("look 1e30 0", "DX must lie between -100000 and 100000, not 1e30")]
    [InlineData("walk 0 -5000", "Z must lie between -1000 and 1000, not -5000")]
    [InlineData("pref set COINS float 1e39", "VALUE is too large: 1e39")]
    [InlineData("dump {dir}/missing/state.json", "cannot write there: there is no folder {dir}/missing")]
    [InlineData("dump {dir}", "cannot write there: {dir} is a folder, not a file")]
    [InlineData("dump \"\"", "cannot write there: the name is empty")]
    [InlineData("click \"\"", "the NAME is empty: a step names the object it acts on")]
    public void A_bad_value_in_a_step_fails_it_saying_what_is_wrong(string line, string reason)
    {
        // Attribute arguments must be constants, while the folder's name is known only at run
        // time, so {dir} stands in for it in both the step and the expected reason.
        line = line.Replace("{dir}", dataDir, StringComparison.Ordinal);

        Assert.Equal($"step 2: {line}: {reason.Replace("{dir}", dataDir, StringComparison.Ordinal)}", Run("frames 1\n" + line));
        // A dump into a folder that does not exist must fail without creating that folder.
        Assert.False(Directory.Exists(Path.Combine(dataDir, "missing")));
    }

    [Fact]
    public void Variables_are_expanded_and_leading_prefs_are_in_place_before_the_scene_is_built()
    {
        // The variable is set for the whole test process, so its name must stay different from
        // SHOWROOM_UNSET_VARIABLE, which another test expects to be missing.
        Environment.SetEnvironmentVariable("SHOWROOM_TEST_COINS", "777");
        var failure = Run("""
            # comment line
            pref set COINS int $SHOWROOM_TEST_COINS
            frames 1
            expect text text_coins 777   # the top bar showed the saved total from its first frame
            """);
        Assert.Null(failure);
    }

    [Fact]
    public void Dump_writes_the_scene_the_stack_and_the_preferences()
    {
        var dump = Path.Combine(dataDir, "dump.json");
        // The path is quoted so that a temporary folder with a space in its name still reads as
        // one argument.
        Assert.Null(Run($"pref set RampNumber int 3\nframes 1\ndump \"{dump}\""));

        var json = File.ReadAllText(dump);
        using var counts = JsonDocument.Parse(json);
        // The range is wide on purpose, so that adding or removing a few objects in the scene does
        // not break the test.
        Assert.InRange(counts.RootElement.GetProperty("objects").GetInt32(), 100, 10_000);
        Assert.Equal(0, counts.RootElement.GetProperty("clients").GetInt32());
        // These are plain substring checks, so they also depend on the dump's layout, such as the
        // space after the colon.
        Assert.Contains("\"scene\": \"GamePlay\"", json);
        Assert.Contains("\"StartTutorail\"", json);
        Assert.Contains("\"RampNumber\"", json);
    }

    [Fact]
    public void An_unreadable_saved_file_is_set_aside_and_the_player_is_told_once()
    {
        // A fixed byte pattern takes the place of the save. The cast keeps the low eight bits, so
        // index 37 gives 259, stored as 3.
        File.WriteAllBytes(Path.Combine(dataDir, "prefs.db"), [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 7))]);

        var failure = Run("""
            wait 1
            expect visible StoreResetBanner
            expect pref COINS absent
            click Button_CloseNoticeClicked
            expect hidden StoreResetBanner
            """);

        Assert.Null(failure);
        // Exactly one copy must be left: the unreadable file is kept under a new name, not
        // deleted, and not set aside twice.
        Assert.Single(Directory.GetFiles(dataDir, "prefs.db.corrupt-*"));
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--seed")]
    [InlineData("--seed x")]
    [InlineData("--headless")]
    public void A_bad_command_line_prints_the_usage_and_exits_2(string args)
    {
        // The string is split at spaces, so "--seed x" arrives as an option with a bad value and
        // "--seed" as an option with none.
        var error = new StringWriter();
        var status = Launcher.Run(args.Split(' '), TextWriter.Null, error);

        Assert.Equal(Launcher.BadCommandLine, status);
        Assert.Contains("Usage: Showroom", error.ToString());
    }

    /// <summary>
    /// This data is static and cannot see the instance's folder, so {script} and {dir} are
    /// placeholders that the test fills in, in the arguments and in the message alike.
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
    };

    [Theory]
    [MemberData(nameof(HostileCommandLines))]
    public void A_command_line_with_a_bad_value_says_what_is_wrong_prints_the_usage_and_exits_2(string[] args, string message)
    {
        // The script is a valid one, so a refusal can come only from the option under test.
        var script = Path.Combine(dataDir, "ok.scn");
        File.WriteAllText(script, "frames 1\n");
        string Placed(string s) => s.Replace("{script}", script, StringComparison.Ordinal).Replace("{dir}", dataDir, StringComparison.Ordinal);
        var error = new StringWriter();

        var status = Launcher.Run([.. args.Select(Placed)], TextWriter.Null, error);

        Assert.Equal(Launcher.BadCommandLine, status);
        Assert.StartsWith(Placed(message), error.ToString(), StringComparison.Ordinal);
        Assert.Contains("Usage: Showroom", error.ToString());
        // A refused command line must leave nothing behind: no {dir}/run folder and no picture,
        // only the script written above.
        Assert.Equal(["ok.scn"], Directory.GetFileSystemEntries(dataDir).Select(Path.GetFileName));
    }

    [Fact]
    public void A_headless_run_asking_for_an_unknown_first_scene_exits_2_before_any_step()
    {
        var script = Path.Combine(dataDir, "prefs.scn");
        File.WriteAllText(script, "pref set COINS int 5\nframes 1\n");
        var error = new StringWriter();

        var status = Launcher.Run(["--headless", "--data-dir", dataDir, "--script", script, "--scene", "Nowhere"], TextWriter.Null, error);

        Assert.Equal(Launcher.BadCommandLine, status);
        Assert.StartsWith("unknown scene: Nowhere (known: ", error.ToString(), StringComparison.Ordinal);
        // Reopening the same folder shows whether the script's first step ran: had it done so,
        // COINS would be saved here.
        using var session = GameSession.Open(dataDir, seed: 1, echoLog: false);
        Assert.False(session.World.Store.HasKey("COINS"));
    }

    [Fact]
    public void A_headless_scenario_run_from_the_command_line_exits_1_with_the_failure_line()
    {
        // The data folder starts without a save, so COINS is unset and the second step is sure to
        // fail.
        var script = Path.Combine(dataDir, "fail.scn");
        File.WriteAllText(script, "frames 1\nexpect pref COINS 1\n");
        var error = new StringWriter();

        var status = Launcher.Run(["--headless", "--data-dir", dataDir, "--seed", "1", "--script", script], TextWriter.Null, error);

        Assert.Equal(Launcher.ScenarioFailed, status);
        Assert.Contains("step 2: expect pref COINS 1: COINS is not set", error.ToString());
    }

    /// <summary>
    /// Plays a scenario on dataDir with a fixed seed and returns null or the failure line. The
    /// scene and the host are passed as functions, so the runner can apply leading pref steps
    /// before the scene is built. The session is closed before the caller looks at the folder.
    /// </summary>
    private string? Run(string scenario)
    {
        using var session = GameSession.Open(dataDir, seed: 1, echoLog: false);
        return new ScenarioRunner().Run(scenario, session.World, w => GameScenes.Start(w), w => new HeadlessHost(w), TextWriter.Null);
    }

    internal static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test binaries until a folder holds Showroom.slnx. The parent of a
        // drive's root is null, which ends the loop and leads to the exception below.
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Showroom.slnx")))
        {
            dir = dir.Parent;
        }

        return dir?.FullName ?? throw new InvalidOperationException("The repository root was not found above " + AppContext.BaseDirectory);
    }
}
