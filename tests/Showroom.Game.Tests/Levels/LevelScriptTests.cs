/*
 * Plays single levels of the catalogue in the running showroom and checks what their scripts do:
 * instructions, footprints, keys, markers, the safe, the finish zone and the toddler. A test opens
 * its run through Level, which saves the wanted position before the scene opens, then drives the
 * player with text steps and reads the result from run.Game, LevelHandler.Instance or the objects
 * of the level. Steps and waits advance the game, so the order of steps and assertions decides
 * which moment is tested. The theory over the whole catalogue plans its walks with Route and
 * Clear, which treat the building as a rectangle on the ground.
 */
using System.Globalization;
using System.Numerics;
using Showroom.Engine.Animation;
using Showroom.Engine.Audio;
using Showroom.Engine.Rendering;
using Showroom.Game.Camera;
using Showroom.Game.Content;
using Showroom.Game.Levels;
using Showroom.Game.Tests.Gameplay;
using Showroom.Game.UI;

namespace Showroom.Game.Tests.Levels;

public sealed class LevelScriptTests
{
    // The level positions of the catalogue each test plays.
    private const int OneKey = 0;
    private const int TwoKeys = 1;
    private const int MarkerThenFinish = 2;
    private const int KeyThenSafe = 3;
    private const int WithToddler = 4;
    private const int TwoMarkersThenFinish = 5;
    private const int ToddlerInTheCorners = 7;
    private const int ToddlerBeforeTheSafe = 9;

    /// <summary>
    /// Listed in order round the building, so entries i + 1 and i + 3 modulo 4 are the neighbours
    /// of i. They stand at least half a unit outside the rectangle Clear refuses; a corner moved
    /// inside it would make each way through it unusable.
    /// </summary>
    private static readonly Vector2[] BuildingCorners = [new(-16f, -2.5f), new(-16f, 24f), new(16f, 24f), new(16f, -2.5f)];

    [Fact]
    public void A_level_of_one_point_types_its_instruction_and_completes_on_the_first_key()
    {
        using var run = Level(OneKey);
        var handler = LevelHandler.Instance!;
        Assert.False(handler.canGotoNext);
        // At 0.065 s a letter, 3 s is enough for about 46 letters; a longer first instruction
        // would need a longer wait.
        run.Wait(3f);
        Assert.Equal(handler.instructionText[0], run.Game.instructionText!.Text);

        run.Steps("enter Key0", "wait 0.3");
        Assert.Equal(QVScreenName.Win, run.Screen);
        Assert.False(run.Game.levelPrefabs[OneKey].FindChild("Key0")!.ActiveSelf);
    }

    [Fact]
    public void An_instruction_comes_a_letter_every_0_065_s_of_real_time_also_while_time_stands_still()
    {
        using var run = Level(TwoKeys);
        var text = LevelHandler.Instance!.instructionText[0];
        // With scaled time stopped, letters can only keep coming if the typing counts real time.
        run.World.Clock.TimeScale = 0f;
        run.Wait(0.065f * 10);
        // Ten intervals should give about ten letters; 8 to 11 leaves room for frames that do not
        // fall exactly on an interval.
        Assert.InRange(run.Game.instructionText!.Text.Length, 8, 11);
        // The expected start comes first: what is on screen so far must be a prefix of the full
        // instruction.
        Assert.StartsWith(run.Game.instructionText.Text, text, StringComparison.Ordinal);
        // Waits for the full length again on top of the ten intervals already gone, so the end of
        // the typing is passed with a margin.
        run.Wait(0.065f * text.Length);
        Assert.Equal(text, run.Game.instructionText.Text);
    }

    [Fact]
    public void The_typing_sound_lasts_as_long_as_the_typing_and_clearing_the_line_stops_both()
    {
        using var run = Level(TwoKeys);
        var sound = run.Game.instructionText!.SceneObject.GetComponent<AudioSource>()!;
        var text = LevelHandler.Instance!.instructionText[0];
        run.Wait(0.5f);
        Assert.True(sound.IsPlaying);
        run.Wait((0.065f * text.Length) + 0.1f);
        Assert.False(sound.IsPlaying);

        // The key starts the next instruction and with it the sound, so the clearing below has
        // running typing to stop.
        run.Steps("enter Key0", "wait 0.3");
        Assert.True(sound.IsPlaying);
        // Called here with 0, which has to leave the line empty and silence the source before the
        // second instruction is finished.
        LevelHandler.Instance.Animate_InstructionText(0);
        run.Wait(0.1f);
        Assert.False(sound.IsPlaying);
        Assert.Equal("", run.Game.instructionText.Text);
    }

    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(0.4f, 0.2f)]
    [InlineData(0f, 0f)]
    public void The_typing_sound_plays_at_half_the_sound_volume_the_player_set(float soundVolume, float typingVolume)
    {
        // The volume is stored before the scene opens, so it is in place when the first
        // instruction starts its sound.
        using var run = Level(TwoKeys, w => w.Store.SetFloat("SOUND_VOLUME", soundVolume));
        run.Wait(0.5f);

        Assert.Equal(typingVolume, run.Game.instructionText!.SceneObject.GetComponent<AudioSource>()!.Volume, 3);
    }

    [Fact]
    public void A_key_taken_while_an_instruction_is_typed_replaces_it_with_the_next()
    {
        using var run = Level(TwoKeys);
        // Half a second is about seven letters, so the key is taken in the middle of the first
        // instruction. The 4 s afterwards cover about 61 letters of the second.
        run.Wait(0.5f);
        run.Steps("enter Key0");
        run.Wait(4f);
        Assert.Equal(LevelHandler.Instance!.instructionText[1], run.Game.instructionText!.Text);
    }

    /// <summary>
    /// With the setting at 1 the trail moves from footSteps_0 to footSteps_1 when the key is taken.
    /// The whole joined string is compared, so an old trail left showing would fail too.
    /// </summary>
    [Theory]
    [InlineData(1, "footSteps_0", "footSteps_1")]
    [InlineData(0, "", "")]
    public void The_footprints_lead_to_the_current_point_only_while_they_are_switched_on(int showFootstep, string first, string second)
    {
        using var run = Level(TwoKeys, w => w.Store.SetInt("SHOW_FOOTSTEP", showFootstep));
        Assert.Equal(first, ShownTrails(run));
        run.Steps("enter Key0");
        Assert.Equal(second, ShownTrails(run));
    }

    [Fact]
    public void An_opened_safe_box_cannot_be_opened_again()
    {
        using var run = Level(KeyThenSafe);
        run.Steps("enter Key0", "enter SafeBox");
        var safe = run.Game.levelPrefabs[KeyThenSafe].FindChild("SafeBox")!;
        Assert.Equal("Untagged", safe.Tag);
        Assert.True(safe.Children[0].ActiveSelf);
        var animator = safe.GetComponent<Animator>()!;
        Assert.True(animator.GetBool("SafeBoxOpen"));

        // Puts the flag back by hand so that a second opening would be visible: if the safe still
        // reacted to the player, entering it again would set SafeBoxOpen to true.
        animator.SetBool("SafeBoxOpen", false);
        run.Steps("leave", "enter SafeBox");
        Assert.False(animator.GetBool("SafeBoxOpen"));
    }

    // The door turns on its hinge: through the whole opening its hinge edge, top to bottom, stays on
    // the line where it stood closed, and it ends standing out in front of the safe, its far edge
    // swung well clear of the front.
    [Fact]
    public void An_opened_safe_swings_its_door_on_its_hinge()
    {
        using var run = Level(KeyThenSafe);
        run.Steps("enter Key0");
        var safe = run.Game.levelPrefabs[KeyThenSafe].FindChild("SafeBox")!;
        var door = safe.FindChild("Door")!;
        var mesh = door.GetComponent<MeshRenderer>()!.Mesh!;
        // The hinge is on the side of smallest X. Vertices within 0.0001 of it form that face, and
        // half way between their Z extremes lies the line the door should turn about.
        var hingeFace = mesh.Vertices.Where(v => v.X < mesh.BoundsMin.X + 1e-4f).ToList();
        var middleZ = (hingeFace.Min(v => v.Z) + hingeFace.Max(v => v.Z)) / 2f;
        Vector3[] hingeEdge = [new(mesh.BoundsMin.X, mesh.BoundsMin.Y, middleZ), new(mesh.BoundsMin.X, mesh.BoundsMax.Y, middleZ)];
        var farEdge = new Vector3(mesh.BoundsMax.X, 0f, middleZ);
        // Reads the door's matrix at the time of the call, so the same local point gives its
        // current place in each frame.
        Vector3 World(Vector3 local) => Vector3.Transform(local, door.Transform.LocalToWorld);
        // ToArray fixes the closed position now. Left as a lazy query it would be worked out again
        // from the moved door, and the comparison below could not fail.
        var hinge = hingeEdge.Select(World).ToArray();
        var front = World(farEdge).Z;

        run.Steps("enter SafeBox");
        // Checks before stepping, so the first pass sees the frame in which the safe was entered
        // and the following ones the swing as it goes on.
        for (var frame = 0; frame < 100; frame++)
        {
            Assert.All(hingeEdge.Select(World).Zip(hinge), p => Assert.True(Vector3.Distance(p.First, p.Second) < 0.001f, $"the hinge edge moved to {p.First} from {p.Second}"));
            run.Steps("frames 1");
        }

        // The front was measured with the door closed, and smaller Z is further out from it, so
        // the far edge must have come out by more than 0.8.
        Assert.True(World(farEdge).Z < front - 0.8f, $"the far edge stands at z {World(farEdge).Z}, the front at {front}");
    }

    [Fact]
    public void A_safe_box_completes_the_level_3_5_s_after_it_is_opened()
    {
        using var run = Level(KeyThenSafe);
        // The waits of 3.3 s and then 0.3 s put the two checks on either side of 3.5 s.
        run.Steps("enter Key0", "enter SafeBox", "wait 3.3");
        Assert.False(run.Game.isLevelComplete);
        run.Steps("wait 0.3");
        Assert.True(run.Game.isLevelComplete);
    }

    [Fact]
    public void A_key_after_the_last_point_and_a_safe_box_together_end_the_level_once()
    {
        using var run = Level(KeyThenSafe, w => w.Store.SetInt("COINS", 1000));
        run.Steps("enter Key0", "enter SafeBox");
        // Gives the level a second reason to end while the safe's delayed completion is still
        // pending; the 5 s wait lets both come due.
        LevelHandler.Instance!.GotoNextPoint();
        run.Wait(5f);

        Assert.Equal(1, run.Data.LEVEL_SESSIONS);
        Assert.Equal(KeyThenSafe + 1, run.World.Store.GetInt("NextEASYLevel", -1));
        // One win pays between 410 and 547 on top of the 1000 saved. Two payments of at least 410
        // would reach 1820, above the upper bound of 1547.
        Assert.InRange(run.Data.COINS, 1000 + 410, 1000 + 547);
    }

    [Theory]
    [InlineData(MarkerThenFinish, 1)]
    [InlineData(TwoMarkersThenFinish, 2)]
    public void The_finish_zone_completes_the_level_only_once_every_marker_has_been_reached(int level, int markers)
    {
        using var run = Level(level);
        for (var i = 0; i < markers; i++)
        {
            run.Steps("enter Marker" + i.ToString(CultureInfo.InvariantCulture));
            // With two markers the finish zone is tried after the first and must do nothing. With
            // one marker this branch does not run, and only the final visit is tested.
            if (i < markers - 1)
            {
                run.Steps("enter finsihTrigger", "wait 0.3");
                Assert.False(run.Game.isLevelComplete);
            }
        }

        run.Steps("enter finsihTrigger", "wait 0.3");
        Assert.Equal(QVScreenName.Win, run.Screen);
    }

    [Fact]
    public void The_toddler_fails_a_player_who_lets_him_come_and_leaves_a_revived_one_alone_for_a_while()
    {
        using var run = Level(WithToddler);
        var toddler = run.Find<Toddler>();
        run.Steps("walk " + Point(toddler.round[0]));
        run.Wait(1.5f);
        Assert.True(run.Game.isLevelFailed);
        run.Wait(2f);
        Assert.Equal(QVScreenName.Lose, run.Screen);

        // Grants the revival directly, without going through the buttons of the lose screen.
        Screen_LevelFailed.Reward_Revive();
        run.Wait(2f);
        Assert.False(run.Game.isLevelFailed);
        Assert.True(run.Game.fpsMainCamera!.GetComponent<SmoothMouseLook>()!.Enabled);
    }

    // Each toddler level, with the toddler at either end of his round: a dealer within 5 m of him is
    // noticed wherever along it he is, with the "!" over his head and the alert sound; one further off is not.
    [Theory]
    [InlineData(WithToddler, 0, 4.8f, true)]
    [InlineData(WithToddler, 1, 4.8f, true)]
    [InlineData(WithToddler, 1, 5.2f, false)]
    [InlineData(ToddlerInTheCorners, 0, 4.8f, true)]
    [InlineData(ToddlerInTheCorners, 0, 5.2f, false)]
    [InlineData(ToddlerInTheCorners, 1, 4.8f, true)]
    [InlineData(ToddlerBeforeTheSafe, 1, 4.8f, true)]
    [InlineData(ToddlerBeforeTheSafe, 1, 5.2f, false)]
    public void The_toddler_runs_at_a_dealer_who_comes_within_five_metres_with_a_shout_over_his_head(int level, int end, float distance, bool chases)
    {
        using var run = Level(level);
        run.WaitForCurtain();
        var toddler = run.World.FindFirst<Toddler>()!;
        var at = toddler.round[end];
        // Puts him at the chosen end of his round, so the distance does not depend on how far he
        // has walked while the curtain was up.
        toddler.Transform.Position = at;
        // A unit vector along the ground towards the player's start. Y is left at zero so that
        // multiplying it by the distance gives exactly that many metres on the level.
        var towardStart = Vector3.Normalize(new Vector3(ShowroomLayout.PlayerStart.X - at.X, 0f, ShowroomLayout.PlayerStart.Z - at.Z));

        run.Body.Teleport(at + (towardStart * distance));
        run.Steps("frames 1");

        var alerted = AudioSystem.Of(run.World).Voices.Any(v => v.Clip.Name == "Alert");
        // The three signs must agree: at 4.8 m he chases, shows the mark and sounds the alert, and
        // at 5.2 m none of these may happen.
        Assert.Equal((chases, chases, chases), (toddler.IsChasing, toddler.alarm!.ActiveInHierarchy, alerted));
    }

    [Fact]
    public void The_toddler_stands_still_while_the_run_is_paused()
    {
        using var run = Level(WithToddler);
        var toddler = run.Find<Toddler>();
        run.Steps("wait until 5 clickable Button_PauseClicked", "click Button_PauseClicked");
        // Taken after the pause button is clicked, since he may walk until then. The comparison is
        // exact, so even a small drift fails.
        var at = toddler.Transform.Position;
        run.Wait(2f);
        Assert.Equal(at, toddler.Transform.Position);
    }

    [Fact]
    public void Every_toddler_is_slower_than_the_player_and_starts_out_of_sight_of_the_start()
    {
        using var run = Level(OneKey);
        var speed = run.Body.Speed;
        // Hidden objects are included so that toddlers of levels not being played are checked as
        // well; the level opened here does not matter.
        var toddlers = run.World.FindAll<Toddler>(includeHidden: true).ToList();
        Assert.True(toddlers.Count >= 2);
        Assert.All(toddlers, t =>
        {
            Assert.True(t.chaseSpeed < speed * 0.8f);
            // Measured on the ground from the first point of his round, with 2 m to spare beyond
            // the distance at which he notices the player.
            Assert.True(Vector2.Distance(new(t.round[0].X, t.round[0].Z), new(ShowroomLayout.PlayerStart.X, ShowroomLayout.PlayerStart.Z)) > t.noticeDistance + 2f);
        });
    }

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void Every_level_is_won_with_three_stars_by_walking_its_points_in_order(int level)
    {
        using var run = Level(level);
        // Switched off so that a chase cannot fail the run; this test is about the route and the
        // stars.
        foreach (var toddler in run.World.FindAll<Toddler>())
        {
            toddler.Enabled = false;
        }

        // Route works in two dimensions, where Y stands for the world's Z; it is turned back when
        // the walk step is written.
        var at = new Vector2(ShowroomLayout.PlayerStart.X, ShowroomLayout.PlayerStart.Z);
        foreach (var point in LevelCatalogue.Levels[level].Points)
        {
            foreach (var step in Route(at, point))
            {
                run.Steps("walk " + Point(new Vector3(step.X, 0f, step.Y)));
            }

            at = point;
        }

        // Longer than the 3.5 s a safe needs after it is opened, for levels that end at one.
        run.Wait(4f);
        Assert.True(run.Game.isLevelComplete, "level " + (level + 1) + " was not completed by its route");
        Assert.Equal(3, run.Game.AchievedStars);
    }

    /// <summary>
    /// Built from the catalogue's count, so a level added there is played without a change here.
    /// </summary>
    public static TheoryData<int> EveryLevel() => [.. Enumerable.Range(0, LevelCatalogue.Levels.Count)];

    // The level's handler starts in the frame after the one that shows its content.
    private static GameRun Level(int position, Action<Engine.Core.World>? saved = null)
    {
        var run = GameRun.OpenShowroom(w =>
        {
            // Written before the caller's own values, which can therefore replace it.
            w.Store.SetInt("NextEASYLevel", position);
            saved?.Invoke(w);
        });
        run.Steps("frames 1");
        return run;
    }

    /// <summary>
    /// Looks through the levels' direct children, but a trail counts only if its parents are active
    /// too, so those of hidden levels are left out.
    /// </summary>
    private static string ShownTrails(GameRun run) =>
        string.Join(' ', run.Game.levelPrefabs.SelectMany(l => l.Children).Where(c => c.Name.StartsWith("footSteps_", StringComparison.Ordinal) && c.ActiveInHierarchy).Select(c => c.Name));

    /// <summary>
    /// The invariant culture keeps the decimal point whatever the machine's language. Height is
    /// dropped because a walk step takes only X and Z.
    /// </summary>
    private static string Point(Vector3 at) => string.Create(CultureInfo.InvariantCulture, $"{at.X} {at.Z}");

    // Around the showroom by its corners when the straight way would run into it.
    private static IEnumerable<Vector2> Route(Vector2 from, Vector2 to)
    {
        // The straight line is the shortest, so the corners are tried only when it is blocked.
        if (Clear(from, to))
        {
            return [to];
        }

        var ways = new List<Vector2[]>();
        // Each corner gives three ways: by it alone, or on to the next or the previous corner.
        // Corner 0 is paired with 1 and with 3; adding 3 instead of subtracting 1 keeps the index
        // from going negative. That makes twelve candidates.
        for (var i = 0; i < BuildingCorners.Length; i++)
        {
            var a = BuildingCorners[i];
            ways.Add([a, to]);
            ways.Add([a, BuildingCorners[(i + 1) % 4], to]);
            ways.Add([a, BuildingCorners[(i + 3) % 4], to]);
        }

        // Zipping a way with itself shifted by one gives its legs. Ways with a blocked leg are
        // dropped and the shortest of the rest is taken. At least one must remain, since MinBy
        // gives null for an empty list.
        return ways.Where(w => Clear(from, w[0]) && w.Zip(w.Skip(1)).All(l => Clear(l.First, l.Second)))
            .MinBy(w => Vector2.Distance(from, w[0]) + w.Zip(w.Skip(1)).Sum(l => Vector2.Distance(l.First, l.Second)))!;
    }

    private static bool Clear(Vector2 a, Vector2 b)
    {
        // Samples the leg at steps of one hundredth of its length, so a leg of 40 units is tested
        // about every 0.4.
        for (var t = 0f; t <= 1f; t += 0.01f)
        {
            var p = Vector2.Lerp(a, b, t);
            // The bounds are strict: a point exactly on the edge counts as clear, as do the
            // corners used for the detours.
            if (p.X is > -15.5f and < 15.5f && p.Y is > -1.5f and < 23.5f)
            {
                return false;
            }
        }

        return true;
    }
}
