/*
 * Tests LevelsManager in a bare World without a scene: what a win writes to the store, which level
 * comes next, and which keys unlocking reads. The constructor adds AppDataManager and then the
 * manager with ten levels, and steps one frame before a test begins. As xUnit creates the class
 * anew for each test case, no store or level carries over.
 */
using Showroom.Engine.Core;
using Showroom.Game.Core;
using Showroom.Game.Levels;

namespace Showroom.Game.Tests.Levels;

public sealed class LevelsManagerTests : IDisposable
{
    private readonly World world = new();
    private readonly LevelsManager levels;

    public LevelsManagerTests()
    {
        world.CreateObject("data").AddComponent<AppDataManager>();
        // The levels start as FREE so that a test can see them being moved to the EASY track.
        levels = world.CreateObject("levels").AddComponent<LevelsManager>(m =>
            m.easyLevels = new LevelsList(Enumerable.Range(0, 10).Select(i => new Level { levelTime = 60f + i, type = LevelType.FREE })));
        world.Step(1f / 60f);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Winning position 9, the last of ten, wraps the next level to 0; it must not write a key for
    /// a level 10, and the footsteps are switched off.
    /// </summary>
    [Theory]
    [InlineData(0, "EASYLevel1Unlocked", 1, 1)]
    [InlineData(9, "EASYLevel10Unlocked", 0, 0)]
    public void Completing_a_level_unlocks_the_next_and_the_last_wraps_to_the_first(int position, string unlocked, int next, int footsteps)
    {
        levels.currentSelectedLevel = levels.easyLevels[position];
        levels.GetLevelIndex(levels.currentSelectedLevel);

        levels.LevelCompleted();

        Assert.Equal(1, world.Store.GetInt(unlocked, 0));
        Assert.Equal(next, world.Store.GetInt("NextEASYLevel", -1));
        Assert.Equal(footsteps, AppDataManager.Instance!.SHOW_FOOTSTEP);
        // Asks for the HARD track on purpose: the level still comes from the easy list.
        Assert.Same(levels.easyLevels[next], levels.GetNextLevel(LevelType.HARD));
    }

    [Fact]
    public void Winning_an_earlier_level_again_moves_the_next_level_back()
    {
        world.Store.SetInt("NextEASYLevel", 6);
        levels.currentSelectedLevel = levels.easyLevels[2];
        levels.GetLevelIndex(levels.currentSelectedLevel);
        levels.LevelCompleted();
        // The next level is the one after the level just won, 2 + 1, even though 6 had been saved.
        Assert.Equal(3, world.Store.GetInt("NextEASYLevel", -1));
    }

    [Theory]
    [InlineData(10)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void A_saved_next_level_outside_the_catalogue_starts_from_the_first(int saved)
    {
        world.Store.SetInt("NextEASYLevel", saved);
        Assert.Same(levels.easyLevels[0], levels.GetNextLevel(LevelType.EASY));
    }

    [Fact]
    public void Level_keys_take_the_track_name_before_the_level_is_put_on_the_easy_track()
    {
        var level = levels.easyLevels[4];
        // The first lookup builds its key while the type is still FREE and then changes the type
        // to EASY, so the second lookup reads another key. There a stored 2 does not count as
        // unlocked.
        world.Store.SetInt("FREELevel4Unlocked", 1);
        Assert.True(levels.IsLevelUnlocked(level));
        Assert.Equal(LevelType.EASY, level.type);
        world.Store.SetInt("EASYLevel4Unlocked", 2);
        Assert.False(levels.IsLevelUnlocked(level));
        levels.SetLevelTime(level, 42.5f);
        Assert.Equal(42.5f, levels.GetLevelTime(level));
    }
}
