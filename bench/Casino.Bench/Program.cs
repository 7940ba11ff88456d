// The game's benchmarks: `dotnet run -c Release --project bench/Casino.Bench -- <what>`.
// In-process figures: fish-room, fish-server-frames, slot-decode (all three when none is given).
// Whole-program figures: fish-server, startup and lobby [--app DLL] [--runs N] (they open windows, each run in turn with a bare Raylib-cs program).
using Casino.Bench;

var what = args.Length > 0 ? args[0] : "all";
switch (what)
{
    case "all":
        FishRoomBench.Run();
        FishServerFramesBench.Run();
        SlotDecodeBench.Run();
        return 0;
    case "fish-room": FishRoomBench.Run(); return 0;
    case "fish-server-frames": FishServerFramesBench.Run(); return 0;
    case "slot-decode": SlotDecodeBench.Run(); return 0;
    case "fish-server": return FishServerBench.Run(args);
    case "startup": return AppBench.Startup(args);
    case "lobby": return AppBench.Lobby(args);
    case "bare-window": return AppBench.BareWindow();
    case "bare-picture": return AppBench.BarePicture(args[1]);
    default:
        Console.Error.WriteLine("usage: Casino.Bench [fish-room | fish-server-frames | slot-decode | fish-server | startup | lobby [--app DLL] [--runs N]]   (startup and lobby open windows: run under a display)");
        return 2;
}
