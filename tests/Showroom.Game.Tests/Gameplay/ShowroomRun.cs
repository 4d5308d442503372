/*
 * Builds a World, fills its store with the keys of a bought and open showroom, starts the gameplay
 * scene and plays one frame. The caller's keys are written after the defaults and before the scene
 * starts, so they override the defaults and are in place when the scene comes up. A test then
 * moves time on with Run and must dispose the run, which disposes its World. Game goes through the
 * shared GameManager.Instance, not through a manager held by this run.
 */
using Showroom.Engine.Core;
using Showroom.Engine.FirstPerson;
using Showroom.Game.Content;
using Showroom.Game.Core;
using Showroom.Game.Gameplay;

namespace Showroom.Game.Tests.Gameplay;

/// <summary>A gameplay run of a dealer whose showroom is bought and open, started from the saved state the test writes first.</summary>
public sealed class ShowroomRun : IDisposable
{
    public const float Frame = 1f / 60f;

    public ShowroomRun(Action<World>? saved = null, int seed = 7)
    {
        World = new World(new WorldOptions { Seed = seed });
        foreach (var key in new[] { PrefKeys.SHOWROOM_PurchasedId, PrefKeys.Tut_FirstScreen, PrefKeys.DummyRamp, PrefKeys.DragHand_Id, PrefKeys.FirstVehiclePurchase, PrefKeys.ClientViewCamera })
        {
            World.Store.SetInt(key, 1);
        }

        World.Store.SetInt(PrefKeys.CanShowRoomOpen, 1);
        saved?.Invoke(World);
        World.Ui.ScreenSize = new(1280f, 720f);
        GameScenes.Start(World, GameScenes.GamePlay);
        World.Step(Frame);
    }

    public World World { get; }

    public GameManager Game => GameManager.Instance!;

    public WalkingBody Body => Game.fpsPlayer!.GetComponent<WalkingBody>()!;

    public static void SaveRamp(World world, int id, float x, float z, float sale = 0f, int vehicle = 0, float offer = 0f, int autoSale = 0)
    {
        var store = world.Store;
        // The count grows to id + 1 but does not shrink: saving ramp 1 and then ramp 0 leaves it
        // at 2.
        store.SetInt(PrefKeys.RampNumber, Math.Max(store.GetInt(PrefKeys.RampNumber, 0), id + 1));
        store.SetFloat(PrefKeys.ForRamp(PrefKeys.RampPosX, id), x);
        store.SetFloat(PrefKeys.ForRamp(PrefKeys.RampPosZ, id), z);
        store.SetFloat(PrefKeys.ForRamp(PrefKeys.SalePrice, id), sale);
        store.SetFloat(PrefKeys.ForRamp(PrefKeys.OfferPrice, id), offer);
        store.SetInt(PrefKeys.ForRamp(PrefKeys.CurrentRampVeicle, id), vehicle);
        store.SetInt(PrefKeys.ForRamp(PrefKeys.AutoSale, id), autoSale);
    }

    /// <summary>
    /// Both the id and the object's name must match; null means that no such ramp stands in the
    /// world.
    /// </summary>
    public RampHandler? Ramp(int id) => World.FindAll<RampHandler>().FirstOrDefault(r => r.RampID == id && r.SceneObject.Name == "Ramp" + id);

    public int Clients => World.FindAll<ClientController>().Count();

    public void Run(float seconds)
    {
        // Time is rounded to whole frames: 0.5 s plays 30, and less than half a frame plays none.
        for (var i = 0; i < (int)Math.Round(seconds / Frame); i++)
        {
            World.Step(Frame);
        }
    }

    public void Dispose() => World.Dispose();
}
