using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Game.Content;
using Showroom.Game.Core;
using Showroom.Game.Gameplay;

namespace Showroom.Desktop.Hosting;

/// <summary>
/// The gameplay scene with 100 ramps standing at once, each showing a vehicle with an offer waiting
/// (so no clients walk), spread over the lot ahead of the player: the heavy case for the frame rate.
/// </summary>
public static class FurnishedLotScene
{
    public const string Name = "FurnishedLot";
    public const int Ramps = 100;

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    private static void Build(World world)
    {
        var store = world.Store;
        foreach (var key in new[] { PrefKeys.SHOWROOM_PurchasedId, PrefKeys.CanShowRoomOpen, PrefKeys.Tut_FirstScreen, PrefKeys.DummyRamp, PrefKeys.DragHand_Id })
        {
            store.SetInt(key, 1);
        }

        for (var i = 0; i < Ramps; i++)
        {
            store.SetFloat(PrefKeys.ForRamp(PrefKeys.SalePrice, i), 5000f);
            store.SetFloat(PrefKeys.ForRamp(PrefKeys.OfferPrice, i), 4900f);
            store.SetInt(PrefKeys.ForRamp(PrefKeys.CurrentRampVeicle, i), i % VehicleCatalogue.Entries.Count);
        }

        GamePlaySceneBuilder.Build(world);
        var game = world.FindFirst<GameManager>(includeHidden: true)!;
        for (var i = 0; i < Ramps; i++)
        {
            game.PlaceRamp(i, new Vector3(-22.5f + ((i % 10) * 5f), 0f, -6f + ((i / 10) * 5f)), Quaternion.Identity);
        }
    }
}
