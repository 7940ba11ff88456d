using Engine;

namespace Casino.App;

public static class Program
{
    public static int Main(string[] args)
    {
        var frames = -1;
        for (var i = 0; i < args.Length - 1; i++)
            if (args[i] == "--frames" && int.TryParse(args[i + 1], out var f)) frames = f;
        var host = new HeadlessHost(realClock: true);
        for (var i = 0; frames < 0 || i < frames; i++)
        {
            host.StepFrame();
            if (host.Loop.QuitRequested) break;
        }
        return 0;
    }
}
