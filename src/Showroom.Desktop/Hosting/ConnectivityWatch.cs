using Showroom.Desktop.CommandLine;
using Showroom.Engine.Core;
using Showroom.Game.Core;

namespace Showroom.Desktop.Hosting;

/// <summary>
/// The game needs no network on the desktop, so the connectivity monitor runs only when the player
/// asks for it with --check-internet. It lives on the state holder, which outlives every scene.
/// </summary>
public static class ConnectivityWatch
{
    public static void StartIfAsked(LaunchOptions options, World world)
    {
        if (options.CheckInternet && AppDataManager.Instance is { } data)
        {
            data.StartRoutine(data.CheckInternetConnection());
        }
    }
}
