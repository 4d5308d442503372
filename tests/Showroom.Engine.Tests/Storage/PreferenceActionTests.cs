/*
 * Checks that preference writes made inside an action reach the store in one commit, or not at all
 * if the action ends without Complete. The first two tests open actions by hand, nest them and
 * look at the store from within and after. The third runs the same writes through each Place where
 * the engine calls game code, letting them finish or throw, and then reads the file through a
 * second store. The folder and log are shared by the stores of one test and disposed after it.
 */
using System.Collections;
using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Engine.Diagnostics;
using Showroom.Engine.Physics;
using Showroom.Engine.Storage;
using Showroom.Engine.UI;

namespace Showroom.Engine.Tests.Storage;

/// <summary>The writes of one action are saved whole or not at all, in both stores and at every place the engine runs game code.</summary>
public sealed class PreferenceActionTests : IDisposable
{
    private const string Sqlite = StoreKind.Sqlite;

    private readonly TempFolder folder = new();
    private readonly EngineLog log = new();

    public enum Place
    {
        ButtonClick,
        ZoneReport,
        RoutineStep,
        EveryFrameCall,
        MainThreadWork,
        TweenCompletion,
        LateFrameHook,
    }

    /// <summary>Every place, with one write or two, running to its end or throwing halfway.</summary>
    public static TheoryData<Place, int, bool> Places()
    {
        // Seven places with one or two writes, each ending well or throwing, make 28 rows.
        var data = new TheoryData<Place, int, bool>();
        foreach (var place in Enum.GetValues<Place>())
        {
            foreach (var writes in new[] { 1, 2 })
            {
                data.Add(place, writes, false);
                data.Add(place, writes, true);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(StoreKind.Both), MemberType = typeof(StoreKind))]
    public void AnActionsWritesAreSeenByItselfAndReachTheStoreTogetherWhenItEnds(string kind)
    {
        using var store = Open(kind);
        store.SetInt("COINS", 100);
        var commits = 0;
        // Counts commits rather than writes, so three keys saved together must raise it by one.
        store.Committed += () => commits++;

        using (var purchase = store.BeginAction())
        {
            store.SetInt("COINS", 40);
            store.SetInt("CurrentRampVeicle0", 5);
            Assert.Equal(40, store.GetInt("COINS"));
            Assert.True(store.HasKey("CurrentRampVeicle0"));
            Assert.Contains(new PreferenceEntry("COINS", PreferenceType.Int, "40"), store.Entries());
            // An inner action joins the outer one: its Complete commits nothing yet, as the count
            // of 0 below shows.
            using (var joined = store.BeginAction())
            {
                store.SetInt("SalePrice0", 6000);
                joined.Complete();
            }

            Assert.Equal(0, commits);
            // A second store on the same file must still see the old 100 while the action is open.
            // This needs a store backed by a file, so the other kind skips it.
            if (kind == Sqlite)
            {
                using var meanwhile = Open(kind);
                Assert.Equal(100, meanwhile.GetInt("COINS"));
            }

            purchase.Complete();
        }

        Assert.Equal(1, commits);
        // The SQLite file is opened anew to read what was really saved; the other kind has only
        // the live store to ask.
        using var after = kind == Sqlite ? Open(kind) : store;
        Assert.Equal((40, 5, 6000), (after.GetInt("COINS"), after.GetInt("CurrentRampVeicle0"), after.GetInt("SalePrice0")));
    }

    [Theory]
    [MemberData(nameof(StoreKind.Both), MemberType = typeof(StoreKind))]
    public void AnActionThatStopsHalfwayCommitsNothingOfItselfButSparesWhatItJoined(string kind)
    {
        using var store = Open(kind);
        store.SetInt("COINS", 100);

        using (var outer = store.BeginAction())
        {
            store.SetInt("RampNumber", 2);
            // Disposed without Complete, so both its writes are undone. RampNumber goes back to
            // the 2 written by the outer action, not to its value before that action, and COINS
            // goes back to 100.
            using (store.BeginAction())
            {
                store.SetInt("COINS", 0);
                store.SetInt("RampNumber", 3);
            }

            Assert.Equal((100, 2), (store.GetInt("COINS"), store.GetInt("RampNumber")));
            outer.Complete();
        }

        // An outermost action left without Complete saves neither key and logs the names of both.
        using (store.BeginAction())
        {
            store.SetInt("COINS", -5);
            store.SetFloat("RampPosX1", 3f);
        }

        using var after = kind == Sqlite ? Open(kind) : store;
        Assert.Equal((100, 2), (after.GetInt("COINS"), after.GetInt("RampNumber")));
        Assert.False(after.HasKey("RampPosX1"));
        Assert.Contains("An action stopped halfway; its changes were not saved: RampPosX1, COINS", log.Tail());
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void EachPlaceWhereTheEngineRunsGameCodeIsOneAction(Place place, int writes, bool throws)
    {
        using var world = new World(new WorldOptions { Store = Open(Sqlite), Log = log });
        var commits = 0;
        world.Store.Committed += () => commits++;
        var obj = world.CreateObject("Ramp0");
        var actor = obj.AddComponent<Actor>();
        actor.Body = () =>
        {
            world.Store.SetInt("SalePrice0", 0);
            if (writes == 2)
            {
                world.Store.SetInt("COINS", 3000);
            }

            if (throws)
            {
                throw new InvalidOperationException("the buyer walked off");
            }
        };
        // Runs one frame before anything is armed, so the commits counted later come from the
        // place under test.
        world.Step(1f / 60f);
        actor.Armed = place == Place.EveryFrameCall;
        var hookArmed = place == Place.LateFrameHook;
        world.LateFrame += () =>
        {
            if (hookArmed)
            {
                // Cleared before the body runs, since LateFrame comes round each frame and a throw
                // would otherwise leave it armed for the next.
                hookArmed = false;
                actor.Run();
            }
        };
        switch (place)
        {
            case Place.ButtonClick:
                var button = obj.AddComponent<Button>();
                button.AddListener(actor.Run);
                button.Click();
                break;
            case Place.RoutineStep:
                actor.StartRoutine(actor.Step());
                break;
            case Place.MainThreadWork:
                world.MainThread.Post(actor.Run);
                break;
            case Place.TweenCompletion:
                // At 0.01 seconds the tween is shorter than one frame of about 0.0167, so it ends
                // within the steps below.
                world.Tweens.Value(obj, 0f, 1f, 0.01f, _ => { }).OnComplete(actor.Run);
                break;
            case Place.ZoneReport:
                // Neither object is given a position, so the walker's box starts inside the
                // trigger and the engine reports the overlap to OnZoneEnter.
                obj.AddComponent<BoxCollider>(c => (c.IsTrigger, c.Size) = (true, new Vector3(2f, 2f, 2f)));
                var walker = world.CreateObject("walker");
                walker.AddComponent<PhysicsBody>();
                walker.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.7f, 1.8f, 0.7f));
                break;
        }

        // Two frames are run because the routine yields once before it calls the body.
        world.Step(1f / 60f);
        world.Step(1f / 60f);

        Assert.Equal(throws ? 0 : 1, commits);
        // The exception must not escape Step or Click; it ends up in the log instead.
        Assert.Equal(throws, log.Contains("InvalidOperationException: the buyer walked off"));
        // The default of -1 tells a key that was never saved from SalePrice0 saved as 0. One write
        // gives (0, -1), two give (0, 3000), and a throw gives (-1, -1).
        using var reopened = Open(Sqlite);
        var saved = (reopened.GetInt("SalePrice0", -1), reopened.GetInt("COINS", -1));
        Assert.Equal(throws ? (-1, -1) : (0, writes == 2 ? 3000 : -1), saved);
    }

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    private IPreferenceStore Open(string kind) => StoreKind.Open(kind, folder, log);

    private sealed class Actor : Component
    {
        public Action Body { get; set; } = () => { };

        public bool Armed { get; set; }

        public void Run() => Body();

        public IEnumerator Step()
        {
            yield return null;
            Body();
        }

        protected internal override void OnUpdate()
        {
            if (Armed)
            {
                // Disarmed before the call, so a body that throws is not run again on the next
                // frame.
                Armed = false;
                Body();
            }
        }

        protected internal override void OnZoneEnter(BoxCollider other) => Body();
    }
}
