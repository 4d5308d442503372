/*
 * Checks that a banner tells the player why progress is not being saved, and that it goes when
 * saving works again. The world is built over a store whose SaveProblem the test sets by hand, so
 * no real disk has to fail. Each change is followed by one step of the world, because the banner
 * is looked for only once a frame has run. The same sequence runs in the main menu and in
 * gameplay.
 */
using Showroom.Engine.Core;
using Showroom.Engine.Storage;
using Showroom.Engine.UI;
using Showroom.Game.Content;

namespace Showroom.Game.Tests.Core;

public sealed class SaveProblemNoticeTests : IDisposable
{
    private readonly TroubledStore store = new();
    private readonly World world;

    /// <summary>
    /// Field initialisers run before this body, so the world receives the very store object that
    /// the test changes later.
    /// </summary>
    public SaveProblemNoticeTests() => world = new World(new WorldOptions { Store = store });

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(GameScenes.MainMenu)]
    [InlineData(GameScenes.GamePlay)]
    public void The_banner_says_why_progress_is_not_saved_and_goes_once_it_is(string scene)
    {
        GameScenes.Start(world, scene);
        world.Step(1f / 60f);
        Assert.Null(world.Find("SaveProblemBanner"));

        store.SaveProblem = "the disk is full";
        world.Step(1f / 60f);
        Assert.NotNull(world.Find("SaveProblemBanner"));
        Assert.Equal("Your progress can't be saved right now: the disk is full", world.Find("text_SaveProblem")!.GetComponent<Label>()!.Text);

        store.SaveProblem = null;
        world.Step(1f / 60f);
        Assert.Null(world.Find("SaveProblemBanner"));
    }

    /// <summary>A store in memory whose saving trouble the test switches on and off.</summary>
    private sealed class TroubledStore : IPreferenceStore
    {
        /// <summary>
        /// Every member except SaveProblem is passed on to this store, so preferences are read and
        /// written as in any in-memory run.
        /// </summary>
        private readonly InMemoryPreferenceStore inner = new();

        /// <summary>
        /// Handlers are attached to the inner store because the commits happen there; an event
        /// declared separately here would have nothing to raise it.
        /// </summary>
        public event Action? Committed
        {
            add => inner.Committed += value;
            remove => inner.Committed -= value;
        }

        public string? SaveProblem { get; set; }

        public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

        public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);

        public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

        public void SetInt(string key, int value) => inner.SetInt(key, value);

        public void SetFloat(string key, float value) => inner.SetFloat(key, value);

        public void SetString(string key, string value) => inner.SetString(key, value);

        public bool HasKey(string key) => inner.HasKey(key);

        public IReadOnlyList<PreferenceEntry> Entries() => inner.Entries();

        public PreferenceAction BeginAction() => inner.BeginAction();

        public void AppendRow(RowTable table, params object[] values) => inner.AppendRow(table, values);

        public IReadOnlyList<object[]> ReadRows(RowTable table) => inner.ReadRows(table);

        public IReadOnlyList<object?[]> QueryRows(RowTable table, string sql, params object?[] parameters) => inner.QueryRows(table, sql, parameters);

        public void Flush() => inner.Flush();

        public void Dispose() => inner.Dispose();
    }
}
