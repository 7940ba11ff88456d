// Plain stopwatch figures for the game's heavy paths: run with `dotnet run -c Release --project bench/Casino.Bench`
// (optionally one of: fish-room, fish-server, slot-decode).
using Casino.Bench;

var what = args.Length > 0 ? args[0] : "all";
if (what is "all" or "fish-room") FishRoomBench.Run();
if (what is "all" or "fish-server") FishServerBench.Run();
if (what is "all" or "slot-decode") SlotDecodeBench.Run();
