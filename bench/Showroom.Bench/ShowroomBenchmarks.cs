using System.Numerics;
using BenchmarkDotNet.Attributes;
using Showroom.Engine.Core;
using Showroom.Game.Content;
using Showroom.Game.Core;
using Showroom.Game.Gameplay;

namespace Showroom.Bench;

/// <summary>
/// A busy dealer's showroom run headless: 200 saved ramps holding vehicles, 100 of them with a
/// client walking in from the street. <see cref="Frame"/> is one frame of 1/60 s of that run;
/// each iteration sends a fresh crowd, so the clients are walking while it is measured.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ShowroomBenchmarks
{
    public const int Ramps = 200;
    public const int Walkers = 100;
    public const float FrameSeconds = 1f / 60f;

    private World world = null!;

    /// <summary>A world whose dealer owns and has opened the showroom and is past the guided first run.</summary>
    public static World ReturningDealer()
    {
        var world = new World(new WorldOptions { Seed = 11 });
        foreach (var key in new[] { PrefKeys.SHOWROOM_PurchasedId, PrefKeys.CanShowRoomOpen, PrefKeys.Tut_FirstScreen, PrefKeys.DummyRamp, PrefKeys.DragHand_Id, PrefKeys.ClientViewCamera, PrefKeys.FirstVehiclePurchase })
        {
            world.Store.SetInt(key, 1);
        }

        return world;
    }

    /// <summary>A world with the gameplay scene of a showroom holding <see cref="Ramps"/> priced vehicles, every ramp re-created.</summary>
    public static World BusyShowroom(bool offersWaiting)
    {
        var world = ReturningDealer();
        var store = world.Store;

        store.SetInt(PrefKeys.RampNumber, Ramps);
        for (var i = 0; i < Ramps; i++)
        {
            store.SetFloat(PrefKeys.ForRamp(PrefKeys.RampPosX, i), -36f + ((i % 20) * 3.8f));
            store.SetFloat(PrefKeys.ForRamp(PrefKeys.RampPosZ, i), -2f + ((i / 20) * 4f));
            store.SetFloat(PrefKeys.ForRamp(PrefKeys.SalePrice, i), 5000f);
            store.SetInt(PrefKeys.ForRamp(PrefKeys.CurrentRampVeicle, i), i % VehicleCatalogue.Entries.Count);
            store.SetInt(PrefKeys.ForRamp(PrefKeys.AutoSale, i), i % 2);
            if (offersWaiting)
            {
                store.SetFloat(PrefKeys.ForRamp(PrefKeys.OfferPrice, i), 4900f);
            }
        }

        world.Ui.ScreenSize = new Vector2(1280f, 720f);
        GameScenes.Start(world, GameScenes.GamePlay);
        Run(world, (Ramps * GameManager.RampGapSeconds) + 2f);
        return world;
    }

    public static void Run(World world, float seconds)
    {
        var frames = (int)Math.Ceiling(seconds / FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            world.Step(FrameSeconds);
        }
    }

    [GlobalSetup]
    public void SetUp() => world = BusyShowroom(offersWaiting: true);

    [IterationSetup]
    public void SendCrowd()
    {
        foreach (var client in world.FindAll<ClientController>())
        {
            client.SceneObject.Destroy();
        }

        var game = GameManager.Instance!;
        foreach (var ramp in world.FindAll<RampHandler>().Where(r => r.SceneObject.Name.StartsWith("Ramp", StringComparison.Ordinal)).Take(Walkers))
        {
            ramp.canClientMakeOffer = true;
            game.SendClient(ramp, 0f);
        }

        Run(world, 1f);
    }

    [GlobalCleanup]
    public void CleanUp() => world.Dispose();

    [Benchmark]
    [InvocationCount(320)]
    public void Frame() => world.Step(FrameSeconds);
}
