// Whole-program figures of the app: `dotnet run -c Release --project bench/Casino.Bench -- fish-server` (or startup, lobby).
using Casino.Bench;

var what = args.Length > 0 ? args[0] : "";
return what switch
{
    "fish-server" => FishServerBench.Run(args),
    "startup" => AppBench.Startup(args),
    "lobby" => AppBench.Lobby(args),
    "bare-window" => AppBench.BareWindow(),
    "bare-picture" => AppBench.BarePicture(args[1]),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: Casino.Bench fish-server | startup [--app DLL] | lobby [--app DLL]   (startup and lobby open windows: run under a display)");
    return 2;
}
