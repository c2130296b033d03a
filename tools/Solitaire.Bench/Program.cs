using System.Globalization;
using Solitaire.Bench;

// The program that the tools' "bench" verb publishes and runs: one window for each run, its figures on the standard output.
var size = new SKSizeI(1280, 800);
switch (args)
{
    case ["bare"]:
        BareWindow.Measure(size);
        return 0;
    case ["speed", var dataFolder]:
        DesktopApp.Run(dataFolder, size, seed: 1, desktop => SpeedRun.Measure(new WindowedApp(desktop)));
        return 0;
    case ["memory", var dataFolder, var games]:
        DesktopApp.Run(dataFolder, size, seed: 1, desktop => MemoryRun.Measure(new WindowedApp(desktop), int.Parse(games, CultureInfo.InvariantCulture)));
        return 0;
    default:
        Console.Error.WriteLine("Use the tools' bench verb.");
        return 2;
}
