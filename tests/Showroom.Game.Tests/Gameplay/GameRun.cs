using System.Globalization;
using Showroom.Engine.Core;
using Showroom.Engine.FirstPerson;
using Showroom.Game.Content;
using Showroom.Game.Core;
using Showroom.Game.Gameplay;
using Showroom.Game.UI;
using Showroom.Scenario;
using Showroom.Scenario.Hosting;

namespace Showroom.Game.Tests.Gameplay;

/// <summary>
/// A run of the game (the gameplay scene unless told otherwise) played headless through the scenario
/// driver, as a player would: widgets pressed where they stand, zones entered by the body. It starts
/// from a fresh store, or from the saved values the test writes first; <see cref="OpenShowroom"/>
/// starts a dealer whose showroom is bought and open.
/// </summary>
public sealed class GameRun : IDisposable
{
    public const float Frame = IGameHost.DriverFrameSeconds;

    // The scene's curtain takes every press while it fades away after the scene is built.
    private const float CurtainSeconds = 0.7f;

    private readonly ScenarioPlayer player;

    /// <param name="dataDirectory">A folder for the files a run keeps beside the store (the analytics file); the store stays in memory.</param>
    public GameRun(Action<World>? saved = null, int seed = 3, string scene = GameScenes.GamePlay, string? dataDirectory = null)
        : this(new World(new WorldOptions { Seed = seed, DataDirectory = dataDirectory }), saved, scene)
    {
    }

    /// <summary>A run over a world the test made itself, as one whose store is a real save file.</summary>
    public GameRun(World world, Action<World>? saved, string scene)
    {
        World = world;
        saved?.Invoke(World);
        var host = new HeadlessHost(World);
        GameScenes.Start(World, scene);
        player = new ScenarioPlayer(host, TextWriter.Null);
        Steps("frames 1");
    }

    public World World { get; }

    public GameManager Game => GameManager.Instance!;

    public AppDataManager Data => AppDataManager.Instance!;

    public QVScreenName? Screen => GUIManager.Instance!.CURRENTSCREENNAME;

    public WalkingBody Body => Game.fpsPlayer!.GetComponent<WalkingBody>()!;

    public int Clients => World.FindAll<ClientController>().Count();

    /// <summary>A dealer past the guided start, whose showroom is bought and open, plus the saved values the test writes.</summary>
    public static GameRun OpenShowroom(Action<World>? saved = null, int seed = 7) => new(
        w =>
        {
            foreach (var key in new[] { PrefKeys.SHOWROOM_PurchasedId, PrefKeys.CanShowRoomOpen, PrefKeys.Tut_FirstScreen, PrefKeys.DummyRamp, PrefKeys.DragHand_Id, PrefKeys.FirstVehiclePurchase, PrefKeys.ClientViewCamera })
            {
                w.Store.SetInt(key, 1);
            }

            saved?.Invoke(w);
        },
        seed);

    public static void SaveRamp(World world, int id, float x, float z, float sale = 0f, int vehicle = 0, float offer = 0f, int autoSale = 0)
    {
        var store = world.Store;
        store.SetInt(PrefKeys.RampNumber, Math.Max(store.GetInt(PrefKeys.RampNumber, 0), id + 1));
        store.SetFloat(PrefKeys.ForRamp(PrefKeys.RampPosX, id), x);
        store.SetFloat(PrefKeys.ForRamp(PrefKeys.RampPosZ, id), z);
        store.SetFloat(PrefKeys.ForRamp(PrefKeys.SalePrice, id), sale);
        store.SetFloat(PrefKeys.ForRamp(PrefKeys.OfferPrice, id), offer);
        store.SetInt(PrefKeys.ForRamp(PrefKeys.CurrentRampVeicle, id), vehicle);
        store.SetInt(PrefKeys.ForRamp(PrefKeys.AutoSale, id), autoSale);
    }

    /// <summary>
    /// Plays scenario steps, one a line (each argument may hold several lines); the first that does
    /// not hold fails the test with the driver's own "step N: line: why".
    /// </summary>
    public void Steps(params string[] lines)
    {
        if (player.Play(string.Join('\n', lines)) is { } failure)
        {
            Assert.Fail(failure);
        }
    }

    /// <summary>Lets <paramref name="seconds"/> of simulated real time pass, a frame at a time.</summary>
    public void Wait(float seconds) => Steps(string.Create(CultureInfo.InvariantCulture, $"wait {seconds}"));

    /// <summary>
    /// Lets the scene's curtain fade, for a test whose first act is no press; one that presses first
    /// waits with "wait until SECONDS clickable NAME", which ends the frame the press can reach.
    /// </summary>
    public void WaitForCurtain() => Wait(CurtainSeconds);

    public T Find<T>()
        where T : Component => World.FindFirst<T>(includeHidden: true)!;

    public RampHandler? Ramp(int id) => World.FindAll<RampHandler>().FirstOrDefault(r => r.RampID == id && r.SceneObject.Name == "Ramp" + id);

    public void Dispose() => World.Dispose();
}
