using System.Runtime;

namespace Showroom.Desktop.Hosting;

/// <summary>
/// The code a windowed start needs, compiled ahead on the other cores: each windowed run records
/// which methods it had to compile just in time (generic code over the game's own types, which the
/// ahead-of-time images cannot hold) into a profile beside the game's files, and the next start
/// compiles them in the background from its first moment instead of on the main thread as they are
/// first called. The profile is the build's, not the player's: a new build ignores an older one, and
/// where the game's folder cannot be written the game starts as it would without.
/// </summary>
internal static class StartupJitProfile
{
    public const string FileName = "window.jitprofile";

    public static void Start()
    {
        ProfileOptimization.SetProfileRoot(AppContext.BaseDirectory);
        ProfileOptimization.StartProfile(FileName);
    }
}
