// Whole-program figures of the app: `dotnet run -c Release --project bench/Casino.Bench -- fish-server`.
using Casino.Bench;

var what = args.Length > 0 ? args[0] : "";
return what switch
{
    "fish-server" => FishServerBench.Run(args),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: Casino.Bench fish-server");
    return 2;
}
