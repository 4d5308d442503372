// Writes preferences one by one and reports each write after it returned, then waits to be killed.
// The durability test kills this process mid-run and checks every reported write is in the file.
using System.Globalization;
using Showroom.Engine.Diagnostics;
using Showroom.Engine.Storage;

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
