// Three jobs for tests that need a second process.
// "<folder> <count>": writes preferences one by one and reports each write after it returned, then waits
// to be killed; the durability test kills it mid-run and checks every reported write is in the file.
// "hold-lock <folder>": takes the save file's lock for itself alone, says "locked", and holds it until killed.
// "retry <folder>": opens the store as the game does, changes the coins, and says what keeps it from
// saving ("saving" when nothing does); it tries to save again and says so for each line it reads, and
// closes the store at the end of its input.
using System.Globalization;
using Microsoft.Data.Sqlite;
using Showroom.Engine.Diagnostics;
using Showroom.Engine.Storage;

if (args[0] == "hold-lock")
{
    using var holder = new SqliteConnection($"Data Source={Path.Combine(args[1], PreferenceStoreOpener.FileName)};Pooling=False");
    holder.Open();
    using var take = holder.CreateCommand();
    take.CommandText = "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE; SELECT count(*) FROM preferences;";
    take.ExecuteScalar();
    Console.Out.WriteLine("locked");
    Console.Out.Flush();
    Thread.Sleep(Timeout.Infinite);
}

if (args[0] == "retry")
{
    using var retryLog = new EngineLog();
    using var game = PreferenceStoreOpener.Open(args[1], retryLog).Store;
    game.SetInt("COINS", 7);
    Console.Out.WriteLine(game.SaveProblem ?? "saving");
    while (Console.In.ReadLine() is not null)
    {
        game.Flush();
        Console.Out.WriteLine(game.SaveProblem ?? "saving");
    }

    return;
}

var dataDirectory = args[0];
var count = int.Parse(args[1], CultureInfo.InvariantCulture);

using var log = new EngineLog();
using var store = PreferenceStoreOpener.Open(dataDirectory, log).Store;
for (var k = 1; k <= count; k++)
{
    store.SetInt("written." + k.ToString(CultureInfo.InvariantCulture), k);
    Console.Out.WriteLine("written " + k.ToString(CultureInfo.InvariantCulture));
    Console.Out.Flush();
}

Thread.Sleep(Timeout.Infinite);
