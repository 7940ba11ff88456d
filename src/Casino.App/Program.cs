using Casino.Catalog;
using Casino.Core;
using Engine;
using Engine.Content;
using Engine.Net;
using Engine.Raylib;

namespace Casino.App;

public static class Program
{
    public static int Main(string[] args)
    {
        StartupTimes.Mark("main entered");
        var options = AppOptions.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine($"{error}\n{AppOptions.Usage}");
            return 2;
        }

        // The settings are read off the main thread while the window opens (neither needs the other); nothing of the
        // game runs until both are done.
        var reading = Task.Run(() => AppSettings.Load(options.SettingArgs));
        // The boot's first replies are read with the JSON serialiser, whose first use builds much (its metadata, code
        // compiled at run time): done on a worker meanwhile, it is not done on the window's thread in the boot's frames.
        if (!options.Headless) _ = Task.Run(WarmUpReplies);
        var platform = Platform.Desktop(BootScene.DataFolderName);
        RaylibHost? host = null;
        if (!options.Headless)
        {
            if (!RaylibHost.CanOpenWindow(out var reason)) Log.Warning($"Running headless: {reason}.");
            else
            {
                try { host = new RaylibHost(BootScene.Title, platform: platform); }
                catch (InvalidOperationException e) { Log.Warning($"Running headless: {e.Message}"); }
            }
        }
        using (host)
        {
            AppSettings settings;
            // Before the first frame: there is no frame to hold up.
            try { settings = reading.GetAwaiter().GetResult(); }
            catch (Exception e) when (e is FormatException or InvalidDataException or IOException)
            {
                Console.Error.WriteLine($"Settings could not be read: {e.Message}\n{AppOptions.Usage}");
                return 2;
            }
            settings.Publish(platform);
            if (options.Server) return FishServerProgram.Run(options, platform, args);
            if (host == null) return RunHeadless(options, platform);

            StartupTimes.Mark("window open");
            var firstFrame = true;
            host.FrameEnded += () =>
            {
                if (!firstFrame) return;
                firstFrame = false;
                StartupTimes.Mark("first frame shown");
            };
            host.KeepFrames = Settings.Get("Window:KeepFrames", "true") != "false";
            host.CheckFrames = Settings.Get("Window:CheckFrames") == "true";
            Boot();
            host.Run(options.Frames, options.Screenshot);
            if (host.CheckFrames)
                Log.Info($"Frames checked drawn whole: {host.FramesChecked}, differing: {host.FramesDiffering} (of {host.FramesDrawn} drawn, {host.FramesRun} run; "
                    + $"{host.FramesWithinAUnit} within a unit).");
            // A picture left over from an earlier run must not pass for this one.
            return (options.Screenshot != null && !host.ScreenshotWritten) || AutoPlay.Failed ? 1 : 0;
        }
    }

    static void WarmUpReplies()
    {
        try
        {
            Json.Deserialize<UpdateInfo>("""{"status":"","message":"","result":{"updateRequired":false,"downloadLink":""}}""");
            Json.Deserialize<DownloadBool>("""{"status":"","message":"","result":{}}""");
        }
        catch (Exception e) { Log.Warning($"Warming up the JSON reader failed: {e.Message}"); }
    }

    // The host's loop owns the scenes, the content system and the session, so this comes after the host.
    static void Boot()
    {
        ApiUrls.Configure(key => Settings.Get("ApiUrls:" + key));
        // Updates install only when signed with this key; unset refuses every package.
        Engine.Services.Device.InstallPublicKeyPem = Settings.Get("Install:PublicKeyPem");
        // Bundles come from the backend's content address (the game host unless set apart).
        ContentDelivery.Current = new ContentDelivery(new ContentOptions { ContentBase = Settings.Get("Content:Base", ApiUrls.api) });
        BootScene.Register();
        Casino.Lobby.MainMenuScene.Register();
        CasinoScenes.RegisterAll();
        GameRegistrations.RegisterAll();

        EngineLoop.Current.InstallOnThisThread();
        StartupTimes.Install();
        AutoLogin.Install();
        AutoPlay.Install();
        var start = Settings.Get("Start:Scene");
        if (string.IsNullOrEmpty(start)) SceneManager.LoadScene(BootScene.Key);
        else OpenStartScene(start);
    }

    // Development setting: opens a registered scene straight away (the local mini-games' menus have no way in
    // from the casino), with the session's managers made as the boot makes them.
    static void OpenStartScene(string key)
    {
        if (!SceneRegistry.Contains(key))
        {
            AutoPlay.Fail($"Start:Scene: no scene is registered under \"{key}\".");
            return;
        }
        Log.Info($"Development setting: starting in the scene \"{key}\".");
        CasinoSession.EnsureCreated();
        Casino.TableGames.LocalGames.LoadByKey(key);
    }

    static int RunHeadless(AppOptions options, Platform platform)
    {
        var host = new HeadlessHost(platform, realClock: true, processWide: true);
        Boot();
        for (var i = 0; options.Frames < 0 || i < options.Frames; i++)
        {
            host.StepFrame();
            if (host.Loop.QuitRequested) break;
        }
        if (options.Screenshot != null)
        {
            Log.Error($"No screenshot written to {options.Screenshot}: pictures need the window.");
            return 1;
        }
        return AutoPlay.Failed ? 1 : 0;
    }
}
