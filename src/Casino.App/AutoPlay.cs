using System.Globalization;
using Casino.Catalog;
using Casino.Core;
using Casino.Fishing;
using Casino.Fishing.Hosting;
using Casino.Lobby;
using Engine;
using Engine.Prefs;

namespace Casino.App;

/// <summary>
/// Development settings for unattended runs of any slot title or table game in the game catalog (smoke runs,
/// screenshots; a table game's spin is one round):
/// "AutoPlay:Game" opens that game from its lobby tile once the lobby is built, "AutoPlay:Spins" (default 1) spins
/// that often, logging each spin's settled balance, and then the game is left by its exit for the lobby, unless
/// "AutoPlay:StayInGame" is true; "AutoPlay:StepAfter" (seconds, default 0.5) is how long a feature's step is shown before
/// it is pressed, and "AutoPlay:StopAtStep" names a step ("take") at which the run stops instead of pressing it. In a fish room the spins are catches: auto fire at the fish on screen until that
/// many kills have paid; "AutoPlay:FishMode=vip" takes a seat in a shared room on a dedicated server instead of
/// experience mode, and "AutoPlay:FishPlayers=N" waits until N players are seated. "AutoPlay:ExitWhenStopped" ends the run a second after that. A step that does
/// not come about in time, or a game that cannot be auto-played, ends the run with a failure. Nothing happens
/// unless the game is given. "AutoPlay:PressInGame" presses those buttons of the game (object names, comma-separated)
/// once it stays after the last spin, so a screenshot shows a panel; "AutoPlay:PressAfter" (seconds, default 0) waits
/// that long first, so the presses come after the game's first replies as a player's would; groups of names separated by ';' are pressed
/// two seconds apart, so a round can be played through its steps (deal; hit; stand); an empty group only waits, and a number after a group
/// is the wait after it instead; the picture is taken when the last wait is over. A built table game or drawing without a play hook is only opened, with "AutoPlay:Spins=0" and
/// "AutoPlay:StayInGame=true".
/// </summary>
public static class AutoPlay
{
    /// <summary>True once an auto-play run has failed; the program then exits with 1.</summary>
    public static bool Failed { get; private set; }

    public static void Install()
    {
        var game = Settings.Get("AutoPlay:Game");
        if (string.IsNullOrEmpty(game)) return;
        var spins = Math.Max(0, Settings.Get("AutoPlay:Spins", 1));
        var exit = Settings.Get("AutoPlay:ExitWhenStopped", false);
        var stay = Settings.Get("AutoPlay:StayInGame", false);
        var pressInGame = Settings.Get("AutoPlay:PressInGame") ?? "";
        var pressAfter = Math.Max(0f, Settings.Get("AutoPlay:PressAfter", 0f));
        var vip = string.Equals(Settings.Get("AutoPlay:FishMode"), "vip", StringComparison.OrdinalIgnoreCase);
        var players = Math.Clamp(Settings.Get("AutoPlay:FishPlayers", 1), 1, 4);
        var stepAfter = Math.Max(0f, Settings.Get("AutoPlay:StepAfter", 0.5f));
        var stopAtStep = Settings.Get("AutoPlay:StopAtStep") ?? "";
        // A table game or lottery without a play hook can only be opened and looked at: no spins, staying in it.
        var openOnly = spins == 0 && stay && GameCatalog.Find(game) is { IsBuilt: true, Kind: GameKind.TableGame or GameKind.Lottery, HasPlayHook: false };
        if (!CanPlay(game, out var entry, out var why) && !openOnly)
        {
            Fail($"Auto play: {why}");
            return;
        }
        Log.Info(entry.Kind == GameKind.FishRoom
            ? $"Development setting: opening {game} from the lobby and taking a seat in {(vip ? "a shared room" : "experience mode")}."
            : $"Development setting: opening {game} from the lobby and spinning {spins} time(s).");
        var started = false;
        SceneManager.SceneLoaded += (scene, _) =>
        {
            if (scene.Key != MainMenuScene.Key || started) return;
            started = true;
            var o = new SceneObject("Auto Play");
            SceneObject.KeepAcrossScenes(o);
            o.Add<AutoPlayRunner>(r => { r.entry = entry; r.spins = spins; r.exitWhenStopped = exit; r.stayInGame = stay; r.pressInGame = pressInGame; r.pressAfter = pressAfter; r.vip = vip; r.players = players; r.stepAfter = stepAfter; r.stopAtStep = stopAtStep; });
        };
    }

    /// <summary>Whether <paramref name="game"/> is a built game of the catalog with a play hook, or a fish room; <paramref name="why"/> says why not.</summary>
    public static bool CanPlay(string game, out GameEntry entry, out string why)
    {
        entry = GameCatalog.Find(game)!;
        why = entry == null ? $"\"{game}\" is not in the game catalog."
            : !entry.HasPlayHook && entry.Kind != GameKind.FishRoom ? $"{game} is a {entry.Kind} without a play hook; only slot titles, fish rooms and table games with a play hook can be auto-played."
            : !entry.IsBuilt ? $"{game} is not built yet."
            : "";
        return why.Length == 0;
    }

    /// <summary>Logs the failure and ends the run.</summary>
    internal static void Fail(string message)
    {
        Log.Error(message);
        Failed = true;
        EngineLoop.Current.RequestQuit();
    }
}

/// <summary>Presses the game's tile until its scene runs, spins through the slot hook, waits for each spin to settle, leaves.</summary>
public sealed class AutoPlayRunner : Component
{
    public GameEntry entry = null!;
    public int spins = 1;
    public bool exitWhenStopped;
    public bool stayInGame;
    public string pressInGame = "";
    /// <summary>Real seconds between staying in the game and pressing <see cref="pressInGame"/>.</summary>
    public float pressAfter;
    /// <summary>Fish rooms: a shared room on a dedicated server rather than experience mode.</summary>
    public bool vip;
    /// <summary>Fish rooms: the catches start once this many players are seated.</summary>
    public int players = 1;
    public float settleSeconds = 1f;
    public const float OpenOnlySettleSeconds = 6f;
    /// <summary>Real seconds each step (opening the game, one spin, leaving) may take.</summary>
    public float stepSeconds = 90f;

    enum Step { Opening, Spinning, Leaving, Done }

    Step _step;
    ISlotPlay? _play;
    // A feature's start, picks and takes are pressed as a player would; each press or play made restarts the step's time.
    FeatureDriver _features = new();
    /// <summary>Real seconds a feature's step is shown before it is pressed.</summary>
    public float stepAfter = 0.5f;
    /// <summary>A feature's step (its name, "take" say) at which the run stops instead of pressing it, so a picture shows it offered.</summary>
    public string stopAtStep = "";
    int _progress;
    bool _entered;
    int _done;
    bool _spinning;
    decimal _lastWin;
    float _pressAt;
    float _stepStarted;
    float _quitAt = -1;

    string Game => entry.Slug;

    protected override void OnStart()
    {
        _stepStarted = Time.RealtimeSinceStartup;
        _features = new FeatureDriver { PressAfter = stepAfter };
    }

    protected override void OnUpdate()
    {
        if (_pressGroups.Count > 0 && Time.RealtimeSinceStartup >= _nextPressAt)
        {
            PressNextGroup();
            if (_pressGroups.Count == 0 && !exitWhenStopped) Destroy(SceneObject);
        }
        if (_quitAt >= 0)
        {
            if (Time.RealtimeSinceStartup >= _quitAt) EngineLoop.Current.RequestQuit();
            return;
        }
        if (_step != Step.Done && Time.RealtimeSinceStartup - _stepStarted > stepSeconds)
        {
            var waited = _step == Step.Spinning && _spinning && SceneManager.GetSceneByName(entry.EntryScene) is { } scene
                ? $" It waited on {_features.WaitingOn(scene)}." : "";
            AutoPlay.Fail($"Auto play of {Game}: {Describe(_step)} took more than {stepSeconds:0} s.{waited}");
            _step = Step.Done;
            return;
        }
        switch (_step)
        {
            case Step.Opening: Open(); break;
            case Step.Spinning: Spin(); break;
            case Step.Leaving: Leave(); break;
        }
    }

    string Describe(Step step) => step switch
    {
        Step.Opening => "opening the game",
        Step.Spinning when entry.Kind == GameKind.FishRoom => $"firing for catch {_done + 1}",
        Step.Spinning => _spinning ? $"spin {_done + 1}" : $"getting ready for spin {_done + 1}",
        _ => "going back to the lobby",
    };

    void Next(Step step)
    {
        _step = step;
        _stepStarted = Time.RealtimeSinceStartup;
    }

    void Open()
    {
        if (entry.Kind == GameKind.FishRoom) { OpenFishRoom(); return; }
        if (entry.Kind is GameKind.TableGame or GameKind.Lottery && !entry.HasPlayHook)
        {
            if (SceneManager.GetSceneByName(entry.EntryScene) == null) PressTile();
            else if (SceneManager.GetActiveScene().Key == entry.EntryScene)
            {
                Log.Info($"Auto play: {Game} is open.");
                // Time for the table to connect and finish loading before the picture.
                settleSeconds = OpenOnlySettleSeconds;
                Finish();
            }
            return;
        }
        _play = GameCatalog.SlotPlayOf(entry);
        if (_play == null)
        {
            if (SceneManager.GetSceneByName(entry.EntryScene) == null) PressTile();
            return;
        }
        if (!_play.IsReady) return;
        Log.Info($"Auto play: {Game} is open.");
        Next(Step.Spinning);
    }

    /// <summary>A fish room: through the selection room's experience button to a seat, then out by the exit button.</summary>
    void OpenFishRoom()
    {
        if (OwnSeat() is { } player && player.canvasController?.seatIndex.Value >= 0)
        {
            if (FindAll<PlayerController>().Count(p => p.IsSpawned) < players) return;
            Log.Info($"Auto play: seated in {Game} with {CoinText.Format(player.GetTotalCoins())} coins; the seat shows {player.canvasController.playerCoinText?.Value}.");
            _lastWin = player.GetTotalWin();
            if (spins > 0) Next(Step.Spinning);
            else if (stayInGame) Finish();
            else
            {
                player.sideButtonCanvas?.Exit();
                Next(Step.Leaving);
            }
            return;
        }
        if (_entered)
        {
            // The buttons come back only when the local host could not start.
            if (Find<ClientSetupManager>() is { experienceRoom.Interactable: true })
            {
                AutoPlay.Fail(vip ? $"Auto play of {Game}: no shared room could be joined (see the log above)."
                    : $"Auto play of {Game}: the room could not be hosted on this device (see the log above).");
                _step = Step.Done;
            }
            return;
        }
        if (Find<ClientSetupManager>() is { } setup && Find<AssetSyncDisplay>() is { _downloadComplete: true })
        {
            Log.Info($"Auto play: {Game} in {(vip ? "VIP" : "experience")} mode.");
            _entered = true;
            if (vip) setup.FindMatch();
            else setup.PlaySingleplayer();
            return;
        }
        if (SceneManager.GetSceneByName(entry.EntryScene) == null) PressTile();
    }

    /// <summary>This device's own player object; in a shared room the others' copies are player objects too.</summary>
    static PlayerController? OwnSeat() => FindAll<PlayerController>().FirstOrDefault(p => p.IsOwner && p.IsSpawned);

    /// <summary>A fish room: auto fire at fish on the screen until that many catches have paid, then out or stay.</summary>
    void FireAtFish()
    {
        if (OwnSeat() is not { } player || player.shootBehavior is not { } gun)
        {
            AutoPlay.Fail($"Auto play of {Game}: the seat was lost during {Describe(_step)}.");
            _step = Step.Done;
            return;
        }
        // Locked on, the gun follows its target; any bonus that comes is played.
        if (!player.GetIsLock()) player.Lock();
        PlayBonus(player);
        // Auto fire starts once the lock has a fish: before it, shots go wherever the gun points.
        if (!player.GetAutoStatus() && _lockedOn) player.Auto();
        if (FishingSpawnManager.Instance?.GetFish() is { } fish) gun.aimAt = new System.Numerics.Vector2(fish.Position.X, fish.Position.Y);
        var win = player.GetTotalWin();
        // The room's periodic game record starts its win total again from 0.
        if (win < _lastWin) _lastWin = 0;
        if (win != _lastWin)
        {
            _done++;
            Log.Info($"Auto play: catch {_done} in {Game} paid {CoinText.Format(win - _lastWin)}; coins {CoinText.Format(player.GetTotalCoins())}; the seat shows {player.canvasController?.playerCoinText?.Value}.");
            _lastWin = win;
            Next(Step.Spinning);
        }
        if (_done < spins) return;
        player.Auto();
        if (stayInGame) Finish();
        else
        {
            player.sideButtonCanvas?.Exit();
            Next(Step.Leaving);
        }
    }

    bool _inBonus, _lockedOn;

    void PlayBonus(PlayerController player)
    {
        if (!_lockedOn && player.GetFishId() != 0)
        {
            _lockedOn = true;
            Log.Info($"Auto play: locked on fish {player.GetFishId()} in {Game}.");
        }
        if (player.GetIsBonus() != _inBonus)
        {
            _inBonus = player.GetIsBonus();
            Log.Info(_inBonus ? $"Auto play: a bonus started in {Game}." : $"Auto play: the bonus in {Game} ended.");
        }
        if (player.playerBonus is not { } bonus) return;
        var pick = bonus.pickEm is { IsAlive: true } p && p.SceneObject.ActiveSelf && p.pickButtons.Count > 0 && p.pickButtons[0].Interactable ? p : null;
        var wheel = bonus.wheelBonus is { IsAlive: true } w && w.SceneObject.ActiveSelf && w.spinButton is { Interactable: true } ? w : null;
        // A panel is pressed once it has shown for the step time, as a feature's step is (time for a picture of it).
        if (pick == null && wheel == null) { _bonusOfferedAt = -1; return; }
        var now = Time.RealtimeSinceStartup;
        if (_bonusOfferedAt < 0)
        {
            _bonusOfferedAt = now;
            Log.Info($"Auto play: the {(pick != null ? "chest pick" : "wheel")} of {Game} is offered.");
        }
        if (now - _bonusOfferedAt < stepAfter) return;
        _bonusOfferedAt = -1;
        if (pick != null)
        {
            Log.Info("Auto play: picking a chest.");
            pick.Pick(0);
        }
        else if (wheel != null)
        {
            Log.Info("Auto play: spinning the wheel.");
            wheel.Spin();
        }
    }

    float _bonusOfferedAt = -1;

    void Spin()
    {
        if (entry.Kind == GameKind.FishRoom) { FireAtFish(); return; }
        if (_play == null || SceneManager.GetSceneByName(entry.EntryScene) == null)
        {
            AutoPlay.Fail($"Auto play of {Game}: the game closed during {Describe(_step)}.");
            _step = Step.Done;
            return;
        }
        if (_spinning)
        {
            if (!_play.IsSettled)
            {
                _ = PlayFeature();
                return;
            }
            _spinning = false;
            _done++;
            Log.Info($"{Game} spin {_done} settled: balance {CoinText.Format(_play.SettledBalance)}");
            Next(Step.Spinning);
        }
        if (_done >= spins)
        {
            if (stayInGame) Finish();
            else
            {
                _play.Exit();
                Next(Step.Leaving);
            }
            return;
        }
        // A feature step still offered between spins (a take, a start) is pressed before the next spin.
        if (PlayFeature()) return;
        _spinning = _play.TrySpin();
        _progress = _play.Progress;
        if (_spinning) _spinMissedSince = null;
        else SpinOutOfReach();
    }

    float? _spinMissedSince;

    /// <summary>A spin button shown and usable that a pointer cannot reach for a while fails the run, naming its cover.</summary>
    void SpinOutOfReach()
    {
        if (_play?.SpinButton is not { } button || !button.IsInteractable() || PointerPress.Missed(button) is not { } missed)
        {
            _spinMissedSince = null;
            return;
        }
        _spinMissedSince ??= Time.RealtimeSinceStartup;
        if (Time.RealtimeSinceStartup - _spinMissedSince < _features.GiveUpAfter) return;
        AutoPlay.Fail($"Auto play of {Game}: the spin button could not be pressed for {Describe(_step)}: {missed}.");
        _step = Step.Done;
    }

    readonly CoverWatch _covers = new();
    float _coverCheckAt;

    /// <summary>Names, once each, a usable button of the game that an opaque panel of the game covers.</summary>
    void CheckCovers(Scene scene)
    {
        if (Time.RealtimeSinceStartup < _coverCheckAt) return;
        _coverCheckAt = Time.RealtimeSinceStartup + 0.25f;
        foreach (var covered in _covers.Check(scene, Time.RealtimeSinceStartup)) Log.Warning($"Auto play: in {Game} {covered}.");
    }

    /// <summary>Presses a feature's step when one is offered; true while one is offered.</summary>
    bool PlayFeature()
    {
        if (SceneManager.GetSceneByName(entry.EntryScene) is not { } scene) return false;
        CheckCovers(scene);
        if (stopAtStep.Length > 0 && PlayerStep.In(scene).Any(s => s.IsOffered && s.step == stopAtStep))
        {
            Log.Info($"Auto play: the {stopAtStep} of {Game} is offered; the run stops there.");
            Finish();
            return true;
        }
        var pressed = _features.Step(scene, Time.RealtimeSinceStartup);
        if (_features.Blocked is { } blocked)
        {
            AutoPlay.Fail($"Auto play of {Game}: {blocked}.");
            _step = Step.Done;
            return true;
        }
        if (pressed != null)
        {
            Log.Info($"Auto play: pressing the {pressed} in {Game}.");
            Next(Step.Spinning);
            return true;
        }
        if (_play!.Progress != _progress || _features.Holding)
        {
            _progress = _play.Progress;
            Next(Step.Spinning);
        }
        return PlayerStep.In(scene).Any(s => s.IsOffered);
    }

    void Leave()
    {
        if (SceneManager.GetSceneByName(entry.EntryScene) != null || SceneManager.GetActiveScene().Key != MainMenuScene.Key) return;
        Log.Info($"Auto play: left {Game}, back in the lobby.");
        Finish();
    }

    void Finish()
    {
        _step = Step.Done;
        if (stayInGame && pressInGame.Length > 0) _pressGroups.AddRange(pressInGame.Split(';', StringSplitOptions.TrimEntries));
        // Played through steps, the picture is taken when the last wait is over (the last group pressed sets it).
        if (exitWhenStopped) _quitAt = _pressGroups.Count == 0 ? Time.RealtimeSinceStartup + settleSeconds : float.MaxValue;
        if (_pressGroups.Count > 0)
        {
            // The first group waits for the game's first replies when asked to.
            if (pressAfter > 0) _nextPressAt = Time.RealtimeSinceStartup + pressAfter;
            else PressNextGroup();
        }
        if (!exitWhenStopped && _pressGroups.Count == 0) Destroy(SceneObject);
    }

    /// <summary>Real seconds between two groups of "AutoPlay:PressInGame".</summary>
    public const float PressGapSeconds = 2f;
    readonly List<string> _pressGroups = new();
    float _nextPressAt;

    void PressNextGroup()
    {
        if (_pressGroups.Count == 0) return;
        var group = _pressGroups[0];
        var waits = IsWait(group, out var gap);
        // A screen just shown holds presses off a moment: the group is pressed once it takes them, not lost.
        if (!waits && group.Length > 0 && PointerPress.HeldOff) return;
        _pressGroups.RemoveAt(0);
        if (!waits && group.Length > 0)
        {
            Log.Info($"Auto play: pressing {group}.");
            if (ExitWhenLobbyShown.PressButtons(group, "AutoPlay:PressInGame") is { Length: > 0 } rest)
            {
                _pressGroups.Insert(0, rest);
                return;
            }
        }
        // A number after a group is the wait after it, in seconds, instead of the usual gap.
        if (_pressGroups.Count > 0 && IsWait(_pressGroups[0], out var wait))
        {
            gap = wait;
            _pressGroups.RemoveAt(0);
        }
        _nextPressAt = Time.RealtimeSinceStartup + gap;
        if (_pressGroups.Count == 0 && _quitAt == float.MaxValue) _quitAt = _nextPressAt;
    }

    static bool IsWait(string group, out float seconds)
    {
        var waits = float.TryParse(group, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds);
        seconds = waits ? Math.Max(0, seconds) : PressGapSeconds;
        return waits;
    }

    /// <summary>Brings up the category panel that holds the game's tile, as a press on its category button would.</summary>
    static void ShowCategoryOf(string slug)
    {
        if (Find<GameCategoryController>() is not { } categories) return;
        for (var p = 0; p < categories.categoryList.Count; p++)
        {
            if (categories.categoryList[p]?.GetComponentsInChildren<GameButton>(true).Any(t => t.GetGameSlug() == slug) != true) continue;
            Log.Info($"Auto play: showing the category of {slug}.");
            categories.SetCategory(p);
            Find<CategorySelect>()?.SetCategoryActive(p);
            return;
        }
        // A scratch-off price variant's tile sits in that variant's own carousel, behind its price tab.
        if (Find<LotteryVariantButtonBehavior>() is not { } tabs || Find<ButtonSetupManager>() is not { lotteryId: > 0 } setup) return;
        for (var v = 1; v < tabs.lotteryVarientList.Count; v++)
        {
            if (tabs.lotteryVarientList[v]?.GetComponentsInChildren<GameButton>(true).Any(t => t.GetGameSlug() == slug) != true) continue;
            Log.Info($"Auto play: showing the scratch-off tab of {slug}.");
            categories.SetCategory(setup.lotteryId);
            Find<CategorySelect>()?.SetCategoryActive(setup.lotteryId);
            tabs.SetLottery(v);
            return;
        }
    }

    void PressTile()
    {
        if (Time.RealtimeSinceStartup < _pressAt) return;
        if (Find<ButtonSetupManager>() is not { IsBuilt: true }) return;
        var tile = FindAll<GameButton>().FirstOrDefault(t => t.GetGameSlug() == Game);
        if (tile == null) { ShowCategoryOf(Game); return; }
        if (!tile.IsPressable) return;
        var downloaded = Prefs.GetInt(entry.ContentLabel, 0) != 0;
        // Opening takes a while behind the loading view: one press is enough.
        _pressAt = Time.RealtimeSinceStartup + (downloaded ? 15f : 1f);
        Log.Info($"Auto play: pressing the {Game} tile ({(downloaded ? "open" : "download")}).");
        tile.SetPreload();
    }
}
