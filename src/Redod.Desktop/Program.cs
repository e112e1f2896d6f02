// The Redod executable: everything it does is in Launcher, so tests can run it in-process too.
using Redod.Desktop.Hosting;

return Launcher.Run(args, Console.Out, Console.Error);
