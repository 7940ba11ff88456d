using Casino.Lobby;
using Casino.Slots.SlotEngine;
using Engine;
using Engine.Prefs;

namespace Casino.App;

/// <summary>
/// Development settings for unattended runs of a slot (screenshots, smoke tests): "AutoPlay:Game" opens that game
/// from the lobby's tile once the lobby is built, "AutoPlay:Spins" (default 1) spins that often, and
/// "AutoPlay:ExitWhenStopped" ends the run a second after the last spin's reels have stopped. Nothing happens
/// unless the game is given.
/// </summary>
public static class AutoPlay
{
    public static void Install()
    {
        var game = Settings.Get("AutoPlay:Game");
        if (string.IsNullOrEmpty(game)) return;
        var spins = Math.Max(0, Settings.Get("AutoPlay:Spins", 1));
        var exit = Settings.Get("AutoPlay:ExitWhenStopped", false);
        Log.Info($"Development setting: opening {game} from the lobby and spinning {spins} time(s).");
        var started = false;
        SceneManager.SceneLoaded += (scene, _) =>
        {
            if (scene.Key != MainMenuScene.Key || started) return;
            started = true;
            var o = new SceneObject("Auto Play");
            SceneObject.KeepAcrossScenes(o);
            o.Add<AutoPlayRunner>(r => { r.game = game; r.spins = spins; r.exitWhenStopped = exit; });
        };
    }
}

/// <summary>Presses the game's tile until its scene runs, then spins and waits for each stop.</summary>
public sealed class AutoPlayRunner : Component
{
    public string game = "";
    public int spins = 1;
    public bool exitWhenStopped;
    public float settleSeconds = 1f;

    int _done;
    bool _spinning;
    float _pressAt;
    float _quitAt = -1;

    protected override void OnUpdate()
    {
        if (_quitAt >= 0)
        {
            if (Time.TimeSinceStart >= _quitAt) EngineLoop.Current.RequestQuit();
            return;
        }
        var manager = FindAll<SlotManagerTesting>().FirstOrDefault(m => m.SceneObject.Scene?.Key == game);
        if (manager == null)
        {
            PressTile();
            return;
        }
        var spin = manager.slotSpinTesting;
        if (spin == null || manager.initialData.symbols.Count == 0) return;
        if (_spinning)
        {
            if (!manager.checkingGranted) return;
            _spinning = false;
            _done++;
            var board = manager.dataCollected?.data?.spinDetails?.slotBoard?.board ?? [];
            Log.Info($"{game} board stopped after spin {_done}: {string.Join(" / ", board.Select(r => string.Join(",", r)))}");
        }
        if (_done >= spins)
        {
            if (exitWhenStopped) _quitAt = Time.TimeSinceStart + settleSeconds;
            else Destroy(SceneObject);
            return;
        }
        if (!spin.spinTimer) return;
        if (spin.slotHoldTimeTesting != null) spin.slotHoldTimeTesting.isButtonPressed = true;
        var before = spin.SpinCount;
        spin.Spin();
        _spinning = spin.SpinCount != before;
    }

    void PressTile()
    {
        if (Time.TimeSinceStart < _pressAt) return;
        if (Find<ButtonSetupManager>() is not { IsBuilt: true }) return;
        var tile = FindAll<GameButton>().FirstOrDefault(t => t.GetGameSlug() == game);
        if (tile == null || !tile.IsPressable) return;
        _pressAt = Time.TimeSinceStart + 1f;
        Log.Info($"Auto play: pressing the {game} tile ({(Prefs.GetInt(game, 0) != 0 ? "open" : "download")}).");
        tile.SetPreload();
    }
}
