// Changes COUNT settings named PREFIX0, PREFIX1, … in the settings folder FOLDER, each saved as the
// game saves a change (off the main thread, through the settings file and its lock), once the file GO
// exists, so two of these started together save at the same moments. Exits when every save is on disk.
using Redod.Desktop.Files;

if (args.Length != 4 || !int.TryParse(args[2], out var count))
{
    Console.Error.WriteLine("usage: Redod.SettingsWriter FOLDER PREFIX COUNT GO");
    return 2;
}
var (folder, prefix, go) = (args[0], args[1], args[3]);
using var saves = new BackgroundSaves();
var store = SettingsFile.Open(folder, saves);
while (!File.Exists(go))
{
    Thread.Sleep(1);
}
for (var i = 0; i < count; i++)
{
    store.SetInt(prefix + i, i);
    // A player's changes come a frame or more apart; this lets both copies' saves interleave.
    Thread.Sleep(1);
}
return 0;
