using System.Globalization;
using Quillmoor.Preferences;

// Writes and stores preferences in an endless loop so a test can kill it at any moment:
//   Gleamo.PrefsTorture <preferences folder> <run name>
// It prints "ready" once the store is open, then "stored N" each time Store() has returned
// for round N. Round N writes slot N % SLOTS of this run: an int N, a float N / 7 and a text
// holding N, plus the key "last" = "<run> N".
const int Slots = 8;

if (args.Length != 2)
{
    Console.Error.WriteLine("usage: Gleamo.PrefsTorture <preferences folder> <run name>");
    return 2;
}

var (folder, run) = (args[0], args[1]);
var store = PreferenceStore.Open(folder);
Console.WriteLine("ready");
for (var round = 0; ; round++)
{
    var slot = round % Slots;
    store.SetInt($"{run}.int.{slot}", round);
    store.SetFloat($"{run}.float.{slot}", round / 7f);
    store.SetString($"{run}.text.{slot}", new string('~', round % 40) + round.ToString(CultureInfo.InvariantCulture));
    store.SetString("last", $"{run} {round}");
    if (!store.Save())
    {
        Console.Error.WriteLine($"Store failed in round {round}.");
        return 1;
    }

    Console.WriteLine($"stored {round}");
}
