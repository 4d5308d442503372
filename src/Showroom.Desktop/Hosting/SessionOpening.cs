using Showroom.Scenario.Hosting;

namespace Showroom.Desktop.Hosting;

/// <summary>
/// The save, the log and the world of a windowed run, opened on a worker thread while the window
/// opens on this one. Nothing of the game runs until <see cref="Join"/> hands the session over, so
/// nothing touches the save before it is open; every way out of a start joins it, so the save is
/// closed as it always is.
/// </summary>
internal sealed class SessionOpening
{
    private readonly Task<GameSession> opening;

    private SessionOpening(Task<GameSession> opening) => this.opening = opening;

    // A thread of its own: the workers building the models and sounds keep theirs, and the join never
    // runs the opening itself on the window's thread.
    public static SessionOpening Start(string dataDirectory, int? seed) =>
        new(Task.Factory.StartNew(() => GameSession.Open(dataDirectory, seed, echoLog: false), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default));

    /// <summary>
    /// Waits for the session and makes its world this thread's; what opening it threw is thrown here
    /// as it was thrown, as if it had been opened on this thread.
    /// </summary>
    public GameSession Join()
    {
        var session = opening.GetAwaiter().GetResult();
        session.World.MakeCurrent();
        return session;
    }
}
