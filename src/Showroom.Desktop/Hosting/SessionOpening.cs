using System.Runtime.ExceptionServices;
using Showroom.Engine.Core;
using Showroom.Scenario.Hosting;

namespace Showroom.Desktop.Hosting;

/// <summary>
/// The save, the log and the world of a windowed run, opened on a worker thread while the window
/// opens on this one, and the first scene built there too, since building it touches no window.
/// Nothing of the game's frames runs until <see cref="Join"/> hands the session over, so no frame,
/// no start of a component and no write reaches the save before the window is up; every way out of
/// a start joins it, so the save is closed as it always is.
/// </summary>
internal sealed class SessionOpening
{
    private readonly Task<(GameSession Session, ExceptionDispatchInfo? BuildFailure)> opening;

    private SessionOpening(Task<(GameSession, ExceptionDispatchInfo?)> opening) => this.opening = opening;

    // A thread of its own: the workers building the models and sounds keep theirs, and the join never
    // runs the opening itself on the window's thread.
    public static SessionOpening Start(string dataDirectory, int? seed, Action<World>? build = null) =>
        new(Task.Factory.StartNew(() => Open(dataDirectory, seed, build), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default));

    /// <summary>
    /// Waits for the session and makes its world this thread's; what opening it threw is thrown here
    /// as it was thrown, as if it had been opened on this thread. What building the first scene threw
    /// is thrown here too, after the session is closed, as building it on this thread would have.
    /// </summary>
    public GameSession Join()
    {
        var (session, buildFailure) = opening.GetAwaiter().GetResult();
        session.World.MakeCurrent();
        if (buildFailure is not null)
        {
            session.Dispose();
            buildFailure.Throw();
        }

        return session;
    }

    /// <summary>
    /// Joins and closes the session of a start that ends before any frame: what opening the save threw
    /// still wins, while a first scene that could not be built is no news, as that start never got to it.
    /// </summary>
    public void Close()
    {
        var (session, _) = opening.GetAwaiter().GetResult();
        session.World.MakeCurrent();
        session.Dispose();
    }

    private static (GameSession, ExceptionDispatchInfo?) Open(string dataDirectory, int? seed, Action<World>? build)
    {
        var session = GameSession.Open(dataDirectory, seed, echoLog: false);
        try
        {
            build?.Invoke(session.World);
            return (session, null);
        }
        catch (Exception e)
        {
            return (session, ExceptionDispatchInfo.Capture(e));
        }
    }
}
