using Casino.Core;
using Casino.Fishing;
using Casino.Fishing.Hosting;
using Engine;

namespace Casino.App;

/// <summary>
/// The program as a dedicated fish server: no window, no audio, the loop at 30 frames a second; its port, advertised
/// address and backend addresses come from the settings, its account from the environment or an account file.
/// </summary>
public static class FishServerProgram
{
    public static int Run(AppOptions options, Platform platform, string[] commandLine)
    {
        // The account file is a setting, and settings are the world's: the host comes first.
        var host = new HeadlessHost(platform, realClock: true, processWide: true);
        var account = ServerAccount.Load(commandLine, Environment.GetEnvironmentVariable, out var why);
        if (account == null)
        {
            Console.Error.WriteLine($"The fish server cannot start: {why}.");
            host.Dispose();
            return 2;
        }
        ApiUrls.Configure(key => Settings.Get("ApiUrls:" + key));
        if (!System.Runtime.CompilerServices.RuntimeFeature.IsDynamicCodeSupported) Engine.Net.Json.UseMetadata(ServerJson.Default);
        FishingGames.Register();
        DedicatedServer.Register();
        EngineLoop.Current.InstallOnThisThread();
        DedicatedServer.Account = account;
        Log.Info($"Fish server starting on port {Settings.Get(DedicatedServer.PortSetting, 7777)}.");
        SceneManager.LoadScene(DedicatedServer.SceneKey);
        for (var i = 0; options.Frames < 0 || i < options.Frames; i++)
        {
            host.StepFrame();
            if (host.Loop.QuitRequested) break;
        }
        var code = ServerSetupManager.Existing?.ExitCode ?? 0;
        Log.Info($"Fish server ended (code {code}).");
        host.Dispose();
        return code;
    }
}
