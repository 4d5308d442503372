/*
 * Checks the scenario driver by playing scripts headless against a throwaway data folder and
 * comparing the failure it returns, where null means that every step held. Most tests go through
 * Run, which opens a session, plays one script and closes the session again, so two calls in one
 * test act as two launches over the same saved data. The tests of ScenarioPlayer keep a single
 * session open instead, because they check what carries over between calls and how much game time
 * a wait takes.
 */
using System.Reflection;
using System.Text.Json;
using Showroom.Game.Content;
using Showroom.Scenario.Hosting;

namespace Showroom.Scenario.Tests;

public sealed class ScenarioDriverTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every row of a theory starts from an empty
    /// folder, while calls within one test share what was saved.
    /// </summary>
    private readonly string dataDir = Directory.CreateTempSubdirectory("showroom-scenario-").FullName;

    /// <summary>
    /// The sessions are closed by the time this runs, since each is disposed at the end of the
    /// method that opened it.
    /// </summary>
    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    /// <summary>
    /// Gives each script in the folder its own test case, named by file name alone and in sorted
    /// order; a new .scn file is picked up without a change here.
    /// </summary>
    public static TheoryData<string> ScenarioFiles()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(ScenariosFolder(), "*.scn").Order())
        {
            data.Add(Path.GetFileName(file));
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ScenarioFiles))]
    public void Every_scenario_of_the_game_holds(string file)
    {
        var text = File.ReadAllText(Path.Combine(ScenariosFolder(), file));
        Assert.Null(Run(text));
    }

    /// <summary>
    /// The first Run closes its session before it returns, so the second can only learn these
    /// values from what was saved in dataDir. It checks both the stored preferences and the
    /// settings screen drawn from them.
    /// </summary>
    [Fact]
    public void The_settings_of_a_first_launch_are_there_in_the_second_run()
    {
        Assert.Null(Run(File.ReadAllText(Path.Combine(ScenariosFolder(), "first-launch.scn"))));

        var failure = Run("""
            frames 1
            expect screen Main
            expect pref MUSIC_VOLUME 0.3
            expect pref SENSITIVITY 0.9
            expect pref IsVibrationEnabled 0
            wait until 5 clickable Button_SettingClicked
            click Button_SettingClicked
            expect visible graphicsHighlighters_0
            expect hidden graphicsHighlighters_2
            expect visible image_vibrationOff
            expect pref INVERT_LOOK 1
            """);

        Assert.Null(failure);
    }

    /// <summary>
    /// A failure reads "step N: the line as written: the reason", with N counted from 1. In "frames
    /// 1\nbogus step" the second line fails, hence "step 2: bogus step: ...". When a wait runs out,
    /// the reason also says how long it waited and then gives the last reason its check did not
    /// hold, as in "after waiting 0.5 s: the current screen is StartTutorail".
    /// </summary>
    [Theory]
    [InlineData("frames 1\nbogus step", "step 2: bogus step: unknown step 'bogus'")]
    [InlineData("click NoSuchButton", "step 1: click NoSuchButton: there is no button named NoSuchButton")]
    [InlineData("drag NoSuchCard -300 0", "step 1: drag NoSuchCard -300 0: there is no widget named NoSuchCard")]
    [InlineData("frames 1\nopen Hud", "step 2: open Hud: this scene (MainMenu) has no screen Hud")]
    [InlineData("scene GamePlay\nframes 1\nclick Hud", "step 3: click Hud: Hud is not a button")]
    [InlineData("wait soon", "step 1: wait soon: SECONDS must be a number, not 'soon'")]
    [InlineData("pref set COINS money 5", "step 1: pref set COINS money 5: the type must be int, float or string, not 'money'")]
    [InlineData("scene GamePlay\nframes 1\nexpect screen Hud", "step 3: expect screen Hud: the current screen is StartTutorail")]
    [InlineData("frames 1\nexpect screen Nowhere", "step 2: expect screen Nowhere: there is no screen named Nowhere")]
    [InlineData("expect text \"unclosed", "step 1: expect text \"unclosed: a double quote is not closed")]
    [InlineData("expect pref $SHOWROOM_UNSET_VARIABLE 1", "step 1: expect pref $SHOWROOM_UNSET_VARIABLE 1: the environment variable SHOWROOM_UNSET_VARIABLE is not set")]
    [InlineData("frames 1\nexpect log \"no such line\"", "step 2: expect log \"no such line\": the log holds no line with: no such line")]
    [InlineData("frames 1\nexpect event \"Watched Video Ad\"", "step 2: expect event \"Watched Video Ad\": no analytics event was logged with the name: Watched Video Ad")]
    [InlineData("pref set PRIVACY_POLICY_ID int 1\nwait until 5 clickable ExitButtonClick\nclick ExitButtonClick\nexpect screen Main", "step 4: expect screen Main: the game has quit")]
    [InlineData("frames 1\nscene GamePlay", "step 2: scene GamePlay: the first scene (MainMenu) is already built: a scene line comes before the first step that lets time pass")]
    [InlineData("scene Nowhere\nframes 1", "step 1: scene Nowhere: there is no scene named Nowhere (known: GamePlay, MainMenu)")]
    [InlineData("scene GamePlay\nscene MainMenu", "step 2: scene MainMenu: the first scene is already chosen: GamePlay")]
    [InlineData("scene", "step 1: scene: expected: scene NAME")]
    [InlineData("frames 1\nexpect no-log \"QV LOG\"", "step 2: expect no-log \"QV LOG\": the log holds a line with: QV LOG")]
    [InlineData("pref set PRIVACY_POLICY_ID int 1\nframes 1\nexpect inactive Button_PlayClicked", "step 3: expect inactive Button_PlayClicked: the button Button_PlayClicked takes presses")]
    [InlineData("scene GamePlay\nframes 1\nwait until 0.5 screen Hud", "step 3: wait until 0.5 screen Hud: after waiting 0.5 s: the current screen is StartTutorail")]
    [InlineData("scene GamePlay\nframes 1\nwait until 0.1 clickable Button_OkClicked", "step 3: wait until 0.1 clickable Button_OkClicked: after waiting 0.1 s: Button_OkClicked is covered by QVSceneLoader")]
    public void A_step_that_does_not_hold_names_its_number_line_and_reason(string scenario, string expected)
    {
        Assert.Equal(expected, Run(scenario));
    }

    /// <summary>
    /// Each line is played as step 2, after one frame, so the scene is already built when it is
    /// judged. Many values sit just past a limit: an hour is 3600 s, or 216000 frames at 60 a
    /// second, so 3601 and 216001 must fail.
    /// </summary>
    [Theory]
    [InlineData("wait 1e308", "SECONDS is too long: at most 3600 (an hour) in one step, not 1e308")]
    [InlineData("key W 3601", "SECONDS is too long: at most 3600 (an hour) in one step, not 3601")]
    [InlineData("frames 99999999999", "N must lie between -2147483648 and 2147483647, not 99999999999")]
    [InlineData("frames 216001", "N is too many: at most 216000 frames (an hour) in one step, not 216001")]
    [InlineData("look 1e30 0", "DX must lie between -100000 and 100000, not 1e30")]
    [InlineData("drag Main 0 1e30", "DY must lie between -10000 and 10000, not 1e30")]
    [InlineData("wheel 1e9", "NOTCHES must lie between -100 and 100, not 1e9")]
    [InlineData("open Nowhere", "there is no screen named Nowhere")]
    [InlineData("walk 0 -5000", "Z must lie between -1000 and 1000, not -5000")]
    [InlineData("pref set COINS float 1e39", "VALUE is too large: 1e39")]
    [InlineData("pref set \"\" int 5", "the KEY is empty: a value is saved under a name")]
    [InlineData("dump {dir}/missing/state.json", "cannot write there: there is no folder {dir}/missing")]
    [InlineData("dump {dir}", "cannot write there: {dir} is a folder, not a file")]
    [InlineData("dump \"\"", "cannot write there: the name is empty")]
    [InlineData("click \"\"", "the NAME is empty: a step names the object it acts on")]
    [InlineData("ad-fill mobile=101", "mobile takes a whole percentage from 0 to 100, not '101'")]
    [InlineData("ad-fill video=50", "'video' is no ad network (mobile or placement)")]
    [InlineData("ad-show video", "'video' is no ad a screen asks for by itself (interstitial)")]
    [InlineData("wait until 3601 screen Main", "SECONDS is too long: at most 3600 (an hour) in one step, not 3601")]
    [InlineData("wait until -1 screen Main", "SECONDS must not be negative")]
    [InlineData("wait until soon screen Main", "SECONDS must be a number, not 'soon'")]
    [InlineData("wait until 5", "expected: wait until SECONDS CHECK")]
    [InlineData("wait until 5 soon", "there is no check 'soon' (known: clickable, event, hidden, inactive, log, no-log, pref, screen, text, visible)")]
    [InlineData("wait until 5 screen", "expected: expect screen NAME")]
    [InlineData("wait until 5 screen Nowhere", "there is no screen named Nowhere")]
    [InlineData("key 12 1", "there is no key 12; known keys: W, A, S, D, Up, Down, Left, Right, Space, Enter, Escape, Backspace, Tab, LeftShift, E, F11, and any letter or digit")]
    [InlineData("key LeftShift+Tabb 0.1", "there is no key Tabb; known keys: W, A, S, D, Up, Down, Left, Right, Space, Enter, Escape, Backspace, Tab, LeftShift, E, F11, and any letter or digit")]
    [InlineData("pad Z 1", "there is no pad button Z; known buttons: A, B, X, Y, Start, Up, Down, Left, Right")]
    [InlineData("pad 3 1", "there is no pad button 3; known buttons: A, B, X, Y, Start, Up, Down, Left, Right")]
    [InlineData("pad A 3601", "SECONDS is too long: at most 3600 (an hour) in one step, not 3601")]
    [InlineData("pad A", "expected: pad BUTTON SECONDS")]
    [InlineData("stick middle 0 0 1", "the stick must be left or right, not 'middle'")]
    [InlineData("stick left 1.5 0 1", "X must lie between -1 and 1, not 1.5")]
    [InlineData("stick right 0 -2 1", "Y must lie between -1 and 1, not -2")]
    [InlineData("stick left 0 up 1", "Y must be a number, not 'up'")]
    [InlineData("stick left 0 1 -1", "SECONDS must not be negative")]
    [InlineData("stick left 0 0", "expected: stick left|right X Y SECONDS")]
    public void A_bad_value_in_a_step_fails_it_saying_what_is_wrong(string line, string reason)
    {
        // Attribute arguments must be constants and the folder is only known at run time, so {dir}
        // stands for it in the line and in the expected reason alike.
        line = line.Replace("{dir}", dataDir, StringComparison.Ordinal);

        Assert.Equal($"step 2: {line}: {reason.Replace("{dir}", dataDir, StringComparison.Ordinal)}", Run("frames 1\n" + line));
        // A dump into a missing folder has to be refused without creating that folder; the check
        // holds trivially for the other rows.
        Assert.False(Directory.Exists(Path.Combine(dataDir, "missing")));
    }

    [Fact]
    public void Variables_are_expanded_and_leading_prefs_are_in_place_before_the_scene_is_built()
    {
        // The variable belongs to the whole test process, so its name must differ from
        // SHOWROOM_UNSET_VARIABLE, which another test needs to be unset.
        Environment.SetEnvironmentVariable("SHOWROOM_TEST_COINS", "777");
        // The pref line comes before the first step that lets time pass, so the value is stored
        // before the scene is built. Were it applied later, the bar would not show 777 after a
        // single frame. The script also covers comments, both on a line of their own and after a
        // step.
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
        // The path is quoted so that it stays one argument even if the temporary folder's name
        // holds a space.
        Assert.Null(Run($"scene GamePlay\npref set RampNumber int 3\nframes 1\ndump \"{dump}\""));

        var json = File.ReadAllText(dump);
        using var counts = JsonDocument.Parse(json);
        // The range is wide on purpose: it shows that the scene was really built and counted,
        // without tying the test to an exact number of objects.
        Assert.InRange(counts.RootElement.GetProperty("objects").GetInt32(), 100, 10_000);
        Assert.Equal(0, counts.RootElement.GetProperty("clients").GetInt32());
        Assert.Contains("\"scene\": \"GamePlay\"", json);
        Assert.Contains("\"StartTutorail\"", json);
        Assert.Contains("\"RampNumber\"", json);
    }

    [Fact]
    public void An_unreadable_saved_file_is_set_aside_and_the_player_is_told_once()
    {
        // Fills the save file with a repeating byte pattern (0, 7, 14, ...) that lacks the header
        // a SQLite database starts with, so it cannot be opened as one.
        File.WriteAllBytes(Path.Combine(dataDir, "prefs.db"), [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 7))]);

        // COINS must be absent because the game goes on with a fresh store, holding nothing from
        // the unreadable file. Closing the notice has to hide it.
        var failure = Run("""
            wait 1
            expect visible StoreResetBanner
            expect pref COINS absent
            click Button_CloseNoticeClicked
            expect hidden StoreResetBanner
            """);

        Assert.Null(failure);
        // The bad file is kept under a new name, and exactly one such copy may exist.
        Assert.Single(Directory.GetFiles(dataDir, "prefs.db.corrupt-*"));
    }

    [Fact]
    public void Steps_played_call_after_call_go_on_from_the_game_the_last_call_left_and_a_failure_numbers_the_lines_of_its_own_call()
    {
        // This session stays open across all three Play calls, unlike in Run, so the screen and
        // preferences one call leaves are what the next one meets.
        using var session = GameSession.Open(dataDir, seed: 1, echoLog: false);
        var host = new HeadlessHost(session.World);
        GameScenes.Start(session.World, GameScenes.GamePlay);
        var player = new ScenarioPlayer(host, TextWriter.Null);

        Assert.Null(player.Play("wait until 5 clickable Button_OkClicked\nclick Button_OkClicked"));
        Assert.Null(player.Play("expect screen Hud\nexpect pref Tut_FirstScreen 1"));
        // The click is the sixth line played on this player but the second of its own call, so it
        // is reported as step 2. It fails because the first call's click already closed the
        // tutorial screen and left Hud on top.
        Assert.Equal("step 2: click Button_OkClicked: the button Button_OkClicked is hidden", player.Play("frames 1\nclick Button_OkClicked"));
    }

    [Fact]
    public void Waiting_until_a_check_holds_takes_no_frame_when_it_holds_at_once_and_stops_when_it_comes_to_hold()
    {
        using var session = GameSession.Open(dataDir, seed: 1, echoLog: false);
        GameScenes.Start(session.World, GameScenes.GamePlay);
        var player = new ScenarioPlayer(new HeadlessHost(session.World), TextWriter.Null);
        var clock = session.World.Clock;
        Assert.Null(player.Play("frames 1"));
        // Taken after the first frame, so the differences below measure only the time the waits
        // use.
        var start = clock.RealTime;

        Assert.Null(player.Play("wait until 5 screen StartTutorail"));
        // Exact equality is right here: a check that holds at once must not step the world, so the
        // clock cannot have moved.
        Assert.Equal(start, clock.RealTime);
        // The curtain still covers the button at this point, which proves that the wait below
        // really has something to wait for.
        Assert.Equal("step 1: click Button_OkClicked: Button_OkClicked is covered by QVSceneLoader", player.Play("click Button_OkClicked"));

        // The scene's curtain fades for 0.4 s; the wait ends with it, not after its 5 s.
        Assert.Null(player.Play("wait until 5 clickable Button_OkClicked\nclick Button_OkClicked\nexpect screen Hud"));
        // The margin around 0.4 s leaves room for whole frames and for the click, yet stays far
        // below the 5 s limit.
        Assert.InRange(clock.RealTime - start, 0.3, 0.5);
    }

    /// <summary>
    /// Plays one script as a complete launch and returns null or the text of the first failure. The
    /// fixed seed keeps runs repeatable, and disposing the session lets a later call, or Dispose,
    /// use the same folder.
    /// </summary>
    private string? Run(string scenario)
    {
        using var session = GameSession.Open(dataDir, seed: 1, echoLog: false);
        return new ScenarioRunner().Run(scenario, session.World, (w, scene) => GameScenes.Start(w, scene), w => new HeadlessHost(w), TextWriter.Null);
    }

    /// <summary>
    /// The folder's path is written into the test assembly as metadata under ScenariosPath, so it
    /// does not depend on the working directory. Single throws if the entry is missing or appears
    /// twice.
    /// </summary>
    private static string ScenariosFolder() => typeof(ScenarioDriverTests).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(attribute => attribute.Key == "ScenariosPath").Value!;
}
