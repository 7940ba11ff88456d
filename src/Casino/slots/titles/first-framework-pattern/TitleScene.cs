using System.Numerics;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Slots.Titles.FirstFrameworkPattern;

/// <summary>The colours of a title's scene.</summary>
public sealed record TitleTheme(Color Backdrop, Color ReelWindow, Color Bar, Color Accent)
{
    public static readonly TitleTheme Default = new(new Color(0.06f, 0.16f, 0.14f), new Color(0.02f, 0.05f, 0.05f),
        new Color(0.1f, 0.08f, 0.06f, 0.95f), new Color(0.98f, 0.78f, 0.22f));
}

/// <summary>
/// What the shared layout of a first-framework title built, so a title's builder adds only its own pieces: the
/// slot components, the reel window, the bottom bar and the pop-ups on the overlay.
/// </summary>
public sealed class TitleScene
{
    public required TitleValues Values { get; init; }
    public required SceneObject Canvas { get; init; }
    public required SceneObject Overlay { get; init; }
    public required SceneObject BottomBar { get; init; }
    public required SlotWebSocketConnection Connection { get; init; }
    public required TitleManagerTesting Manager { get; init; }
    public required TitleSpinTesting Spin { get; init; }
    public required TitleBonusTesting Bonus { get; init; }
    public required TitleUIManagerTesting Panel { get; init; }
    public required SlotHoldTimeTesting Hold { get; init; }
    public required List<TitleReelTesting> Reels { get; init; }
    public required SceneObject SpinButtons { get; init; }
    public required SceneObject WinInfo { get; init; }
    public required SceneObject CoinBar { get; init; }
    public required SceneObject AutoSpinButton { get; init; }
    public required Button BetUp { get; init; }
    public required Button BetDown { get; init; }
    public required Button MaxBet { get; init; }
}

/// <summary>
/// The layout every first-framework title shares, parameterised by the title's values and component classes:
/// reels of visible and hidden cells with their animations, the bet bar with spin, stop and auto-spin controls,
/// the balance, and the win, free-game, scatter-win, big-win, jackpot and error pop-ups.
/// </summary>
public static class TitleSceneBuilder
{
    public const float CellWidth = 210, CellHeight = 190, ReelGap = 20;
    public const float ReelSpinClip = 3.6f, ReelStopClip = 9f;
    static readonly Color Shade = new(0, 0, 0, 0.6f);
    static readonly Color PopUp = new(0.14f, 0.1f, 0.2f, 0.96f);

    public static TitleScene Build<TManager, TSpin, TReel, TCell, TBonus, TPanel>(TitleValues values, TitleTheme? theme = null)
        where TManager : TitleManagerTesting, new()
        where TSpin : TitleSpinTesting, new()
        where TReel : TitleReelTesting, new()
        where TCell : TitleDisplayItemTesting, new()
        where TBonus : TitleBonusTesting, new()
        where TPanel : TitleUIManagerTesting, new()
    {
        theme ??= TitleTheme.Default;
        var sprites = values.Symbols.Select(s => Sprite.Placeholder(s, CellWidth - 10, CellHeight - 10)).ToList();

        // Components first, so the framework's events reach the manager before the panel and the cells.
        var game = new SceneObject(values.DisplayName + " Game");
        var connection = game.CreateChild("Slot Connection").Add<SlotWebSocketConnection>();
        var manager = game.CreateChild("Game Manager").Add<TManager>(m =>
        {
            m.values = values;
            m.rowCount = values.Rows;
            m.columnCount = values.Reels;
            m.gameItemSprites = sprites;
        });
        var spin = game.CreateChild("Spin Controller").Add<TSpin>();
        var bonus = game.CreateChild("Bonus").Add<TBonus>(b => b.values = values);
        var canvas = UiFactory.Canvas(values.DisplayName + " Canvas").SceneObject;
        var panel = canvas.Add<TPanel>(p => p.values = values);
        canvas.Add<SceneSounds>(s =>
        {
            s.sfxSounds = new[] { values.SpinSound, values.ReelStopSound, values.AmountUpdateSound, values.WinSound, values.ScatterWinSound,
                values.FreeGameSound, values.ScatterCoinSound, "ButtonClick", "ButtonClick2" }.Select(n => new Sound { name = n }).ToList();
            s.musicSounds = values.BackgroundSounds.Select(n => new Sound { name = n, loop = true }).ToList();
        });
        var watchdog = game.CreateChild("Idle Watchdog").Add<PlayerInActive>();

        UiFactory.Panel(canvas, "Background", theme.Backdrop);
        UiFactory.Text(canvas, "Title", values.DisplayName, 72, color: theme.Accent).Anchor(UiAnchor.Top).Size(900, 100).At(0, -20);

        // Reels
        var window = UiFactory.Panel(canvas, "Reel Window", theme.ReelWindow).SceneObject.Anchor(UiAnchor.Center)
            .Size(values.Reels * (CellWidth + ReelGap), values.Rows * CellHeight).At(0, 60).With<Mask>();
        var reels = new List<TReel>();
        for (var r = 0; r < values.Rows; r++) manager.gridRow.Add(new GridForWinLines2());
        for (var k = 0; k < values.Reels; k++)
        {
            var x = (k - (values.Reels - 1) / 2f) * (CellWidth + ReelGap);
            var reel = window.Ui($"Reel {k}").Anchor(UiAnchor.Center).Size(CellWidth, values.Rows * CellHeight).At(x, 0);
            var restY = new List<(string Path, float Y)>();
            for (var r = -1; r <= values.Rows; r++)
            {
                var y = ((values.Rows - 1) / 2f - r) * CellHeight;
                var hidden = r < 0 || r == values.Rows;
                var name = r < 0 ? "Above" : hidden ? "Below" : $"Row {r}";
                restY.Add((name, y));
                var cellObject = reel.Ui(name).Anchor(UiAnchor.Center).Size(CellWidth - 10, CellHeight - 10).At(0, y)
                    .With<Image>(i => i.Sprite = sprites.FirstOrDefault());
                var image = cellObject.Get<Image>();
                if (hidden)
                {
                    var reelId = k;
                    cellObject.Add<SlotNonDisplayItemTesting>(c => { c.reelId = reelId; c.itemImage = image; });
                    continue;
                }
                var frame = UiFactory.Panel(cellObject, "Win Frame", theme.Accent with { A = 0.35f }).SceneObject.Active(false);
                var cellCanvas = cellObject.Add<Canvas>();
                var animator = cellObject.Add<Animator>(a => a.Controller = CellController());
                var (row, column) = (r, k);
                var cell = cellObject.Add<TCell>(c =>
                {
                    c.values = values;
                    c.positionId = row;
                    c.reelId = column;
                    c.itemImage = image;
                    c.animator = animator;
                    c.canvas = cellCanvas;
                    c.WinAnimate = frame;
                });
                manager.gridRow[r].column.Add(cell);
            }
            var sparkle = UiFactory.Panel(reel, "Sparkle", theme.Accent with { A = 0.3f }).SceneObject.Active(false);
            var reelAnimator = reel.Add<Animator>(a => a.Controller = ReelController($"Reel {k}", restY));
            var id = k;
            reels.Add(reel.Add<TReel>(c =>
            {
                c.values = values;
                c.reelId = id;
                c.animator = reelAnimator;
                c.sparkleEffect = sparkle;
            }));
        }

        // Balance
        var coinBar = UiFactory.Panel(canvas, "Coin Bar", theme.Bar).SceneObject.Anchor(UiAnchor.TopLeft).Size(420, 90).At(30, -30);
        UiFactory.Text(coinBar, "Label", "BALANCE", 24, TextAnchor.UpperLeft, theme.Accent).Stretch(10);
        var balance = UiFactory.Text(coinBar, "Balance", "0.00", 44, TextAnchor.LowerRight).Stretch(10);
        var exit = UiFactory.Button(canvas, "Exit", "Lobby", LeaveGame, width: 200, height: 80).Anchor(UiAnchor.TopRight).At(-30, -30);
        exit.SceneObject.Add<ExitToMainMenu>();

        // Bottom bar
        var bar = UiFactory.Panel(canvas, "Bottom Bar", theme.Bar).SceneObject.Anchor(new Vector2(0, 0), new Vector2(1, 0)).Pivot(0.5f, 0);
        bar.RectTransform.SizeDelta = new Vector2(0, 230);
        bar.RectTransform.AnchoredPosition = Vector2.Zero;
        UiFactory.Text(bar, "Bet Label", "TOTAL BET", 26, color: theme.Accent).Anchor(UiAnchor.Left).Size(240, 40).At(180, 50);
        var totalBet = UiFactory.Text(bar, "Total Bet", "0.00", 48).Anchor(UiAnchor.Left).Size(240, 70).At(180, -10);
        var betDown = UiFactory.Button(bar, "Bet Down", "-", panel.RemoveBet, width: 90, height: 90).Anchor(UiAnchor.Left).At(60, -10);
        var betUp = UiFactory.Button(bar, "Bet Up", "+", panel.AddBet, width: 90, height: 90).Anchor(UiAnchor.Left).At(440, -10);
        var maxBet = UiFactory.Button(bar, "Max Bet", "MAX BET", panel.MaxBet, width: 200, height: 90).Anchor(UiAnchor.Left).At(570, -10);

        var winInfo = bar.Ui("Win Info").Anchor(UiAnchor.Center).Size(420, 160).At(0, 0);
        UiFactory.Text(winInfo, "Label", "WIN", 28, color: theme.Accent).Anchor(UiAnchor.Top).Size(400, 40).At(0, -10);
        var winAmount = UiFactory.Text(winInfo, "Win Amount", "0.00", 64).Anchor(UiAnchor.Bottom).Size(400, 90).At(0, 10);

        var spinButtons = bar.Ui("Spin Buttons").Anchor(UiAnchor.Right).Size(480, 200).At(-60, 0);
        var autoButton = UiFactory.Button(spinButtons, "Auto Spin", "AUTO", null, width: 160, height: 100).Anchor(UiAnchor.Left).At(0, 0).SceneObject;
        var stopAuto = UiFactory.Button(spinButtons, "Stop Auto Spin", "", spin.StopAutoSpinAsset, width: 160, height: 100).Anchor(UiAnchor.Left).At(0, 0);
        stopAuto.SceneObject.Get<Image>().Color = new Color(0.75f, 0.2f, 0.2f);
        var stopAutoLabel = UiFactory.Text(stopAuto.SceneObject, "Label", "STOP", 24).Anchor(UiAnchor.Top).Size(150, 30).At(0, -4);
        var spinsLeft = stopAuto.SceneObject.Ui("Spins Left").Anchor(UiAnchor.Bottom).Size(150, 60).At(0, 6).Add<NumberToSprite>();
        for (var d = 0; d < 10; d++) spinsLeft.numbers[d] = Sprite.Placeholder(d.ToString(System.Globalization.CultureInfo.InvariantCulture), 40, 56);
        for (var place = 0; place < 3; place++)
            spinsLeft.numberToChange.Add(spinsLeft.SceneObject.Ui($"Digit {place}").Anchor(UiAnchor.Center).Size(40, 56).At((place - 1) * 44, 0).With<Image>().Get<Image>());
        stopAuto.SceneObject.SetActive(false);
        var autoIndex = UiFactory.Text(spinButtons, "Auto Mark", "AUTO", 22, color: theme.Accent).Anchor(UiAnchor.Top).Size(200, 30).At(60, 10).SceneObject.Active(false);
        var infinityIndex = UiFactory.Text(spinButtons, "Endless Mark", "ENDLESS", 22, color: theme.Accent).Anchor(UiAnchor.Top).Size(200, 30).At(60, 10).SceneObject.Active(false);

        // The spin and stop buttons and their disabled images share one place on the right.
        SceneObject BigButton(string name, string label, Action? onClick, Color? color = null)
        {
            var o = UiFactory.Button(spinButtons, name, label, onClick, width: 200, height: 200).Anchor(UiAnchor.Right).At(0, 0).SceneObject;
            if (color is { } c) o.Get<Image>().Color = c;
            if (onClick == null) o.Get<Button>().Interactable = false;
            return o;
        }
        var spinButton = BigButton("Spin", "SPIN", spin.Spin, new Color(0.15f, 0.6f, 0.3f));
        var hold = spinButton.Add<SlotHoldTimeTesting>(h => h.slotSpinTesting = spin);
        var spinDisabled = BigButton("Spin Disabled", "SPIN", null).Active(false);
        var stopButton = BigButton("Stop", "STOP", spin.Stop, new Color(0.75f, 0.2f, 0.2f)).Active(false);
        var stopDisabled = BigButton("Stop Disabled", "STOP", null).Active(false);

        var counts = values.AutoSpinCounts;
        var choices = counts.Count + (values.AutoSpinEndless ? 1 : 0);
        var loopList = UiFactory.Panel(canvas, "Auto Spin Choices").SceneObject.Anchor(UiAnchor.BottomRight).Size(200, 20 + choices * 80).At(-370, 240).Active(false);
        for (var i = 0; i < counts.Count; i++)
        {
            var n = counts[i];
            UiFactory.Button(loopList, $"Auto {n}", n.ToString(System.Globalization.CultureInfo.InvariantCulture), () => spin.AutoSpinX(n), width: 170, height: 70)
                .Anchor(UiAnchor.Top).At(0, -15 - i * 80);
        }
        if (values.AutoSpinEndless)
            UiFactory.Button(loopList, "Auto Endless", "ENDLESS", spin.AutoSpinInfinite, width: 170, height: 70).Anchor(UiAnchor.Top).At(0, -15 - counts.Count * 80);
        autoButton.OnClick(() => loopList.SetActive(!loopList.ActiveSelf));

        // Pop-ups above the reels and the lit cells
        var overlay = UiFactory.Canvas(values.DisplayName + " Overlay", sortingOrder: 20).SceneObject;
        var darkPanel = UiFactory.Panel(overlay, "Dark Panel", new Color(0, 0, 0, 0.45f)).SceneObject.Active(false);
        darkPanel.Get<Image>().RaycastTarget = false;
        var winParticle = UiFactory.Panel(overlay, "Win Particles", theme.Accent with { A = 0.25f }).SceneObject
            .Anchor(UiAnchor.Center).Size(1100, 420).At(0, 60).Active(false);
        winParticle.Get<Image>().RaycastTarget = false;
        var normalWin = Banner(overlay, "Normal Win", "WIN", theme, out var normalWinAmount);
        normalWin.Get<Image>().RaycastTarget = false;
        var freeSpinPanel = Banner(overlay, "Free Game", "FREE GAME", theme, out var freeGameText);
        freeGameText.Value = "Free spins won!";
        var scatterWin = Banner(overlay, "Scatter Win", "FREE GAME WIN", theme, out var scatterText);
        var takeScatter = UiFactory.Button(scatterWin, "Take", "TAKE", bonus.TakeMethod, width: 240, height: 80).Anchor(UiAnchor.Bottom).At(0, 24);
        var takeButton = UiFactory.Button(overlay, "Collect", "COLLECT", bonus.TakeMethod, width: 300, height: 90).Anchor(UiAnchor.Bottom).At(0, 260);
        takeButton.SceneObject.SetActive(false);
        var bigWin = CountingBanner(overlay, "Big Win", "BIG WIN", theme);
        var megaWin = CountingBanner(overlay, "Mega Win", "MEGA WIN", theme);
        var jackpot = CountingBanner(overlay, "Jackpot", "JACKPOT", theme, isJackpot: true);
        var jackpotImage = jackpot.Ui("Tier").Anchor(UiAnchor.Bottom).Size(200, 80).At(0, 20).With<Image>(i => i.Sprite = Sprite.Placeholder("Jackpot", 200, 80)).Get<Image>();
        var insufficient = Notice(overlay, "Insufficient Fund", "Not enough balance for this bet");
        var noInternet = Notice(overlay, "No Internet", "No Internet!");
        var reconnect = Notice(overlay, "Reconnecting", SlotWebSocketConnection.NoInternetText);
        var errorPanel = Notice(overlay, "Error Panel", "The game server could not be reached.");
        var spinError = Notice(overlay, "Spin Error", "The spin could not be completed.");
        var idle = UiFactory.Panel(overlay, "Idle Message", Shade).SceneObject.Active(false);
        UiFactory.Text(idle, "Heading", "Are you still there?", 56).Anchor(UiAnchor.Center).Size(1000, 90).At(0, 120);
        var idleTime = UiFactory.Text(idle, "Time", "", 44).Anchor(UiAnchor.Center).Size(800, 70).At(0, 20);
        UiFactory.Button(idle, "Continue", "Continue", watchdog.Continue).Anchor(UiAnchor.Center).At(-160, -100);
        UiFactory.Button(idle, "Leave", "Leave", watchdog.Back).Anchor(UiAnchor.Center).At(160, -100);

        // References, as a scene sets them
        connection.bigWinPopUp = bigWin;
        connection.megaWinPopUp = megaWin;
        connection.popUp = jackpot;
        connection.popUpImage = jackpotImage;
        connection.socketReconnect = reconnect;
        connection.socketReconnectText = reconnect.GetComponentInChildren<Text>(true);
        manager.slotSpinTesting = spin;
        manager.slotBonusTesting = bonus;
        manager.slotUIManagerTesting = panel;
        manager.userBalance = balance;
        manager.darkPanel = darkPanel;
        manager.normalWin = normalWin;
        manager.winParticle = winParticle;
        manager.freeSpinPanel = freeSpinPanel;
        spin.slotHoldTimeTesting = hold;
        spin.slotBonusTesting = bonus;
        spin.slotUIManagerTesting = panel;
        spin.noInternetPopUp = noInternet;
        spin.stopButton = stopButton;
        spin.stopAutoSpinButton = stopAuto;
        spin.spinButton = spinButton;
        spin.spinButtonDisabled = spinDisabled;
        spin.stopButtonDisabled = stopDisabled;
        spin.stopAutoSpinIndex = spinsLeft.SceneObject;
        spin.numberToSpriteStopAutoSpinIndex = spinsLeft;
        spin.autoSpinIndex = autoIndex;
        spin.infinityIndex = infinityIndex;
        spin.loopButtonList = loopList;
        spin.insufficientFund = insufficient;
        bonus.slotSpinTesting = spin;
        bonus.slotUIManagerTesting = panel;
        bonus.scatterWin = scatterWin;
        bonus.scatterText = scatterText;
        bonus.takeScatterButton = takeScatter;
        bonus.takeButton = takeButton;
        bonus.stopButtonDuringScatter = stopButton;
        panel.playerInActiveScript = watchdog;
        panel.slotBonusTesting = bonus;
        panel.slotSpinTesting = spin;
        panel.numberOfLines = 0;
        panel.betIncreaseButton = betUp;
        panel.betDecreaseButton = betDown;
        panel.exit = exit;
        panel.maximumBet = maxBet;
        panel.totalBetAmountText = totalBet;
        panel.userBalance = balance;
        panel.winAmountText = winAmount;
        panel.winAmountNormalPopUp = normalWinAmount;
        panel.scatterWinText = scatterText;
        panel.errorPanel = errorPanel;
        panel.slotSpinError = spinError;
        watchdog.inActiveMessage = idle;
        watchdog.timeText = idleTime;

        return new TitleScene
        {
            Values = values, Canvas = canvas, Overlay = overlay, BottomBar = bar, Connection = connection,
            Manager = manager, Spin = spin, Bonus = bonus, Panel = panel, Hold = hold, Reels = reels.Cast<TitleReelTesting>().ToList(),
            SpinButtons = spinButtons, WinInfo = winInfo, CoinBar = coinBar, AutoSpinButton = autoButton,
            BetUp = betUp, BetDown = betDown, MaxBet = maxBet,
        };
    }

    /// <summary>Leaves the game for the lobby by the one exit road.</summary>
    public static void LeaveGame()
    {
        if (SceneManagerGame.Instance is { } exit) exit.UnloadAdditiveScene();
    }

    static SceneObject Banner(SceneObject overlay, string name, string heading, TitleTheme theme, out Text amount)
    {
        var o = UiFactory.Panel(overlay, name, PopUp).SceneObject.Anchor(UiAnchor.Center).Size(900, 380).At(0, 80).Active(false);
        UiFactory.Text(o, "Heading", heading, 72, color: theme.Accent).Anchor(UiAnchor.Top).Size(860, 110).At(0, -20);
        amount = UiFactory.Text(o, "Amount", "", 80).Anchor(UiAnchor.Center).Size(860, 110).At(0, -10);
        return o;
    }

    // A banner whose amount counts up when it shows.
    static SceneObject CountingBanner(SceneObject overlay, string name, string heading, TitleTheme theme, bool isJackpot = false)
    {
        var o = Banner(overlay, name, heading, theme, out var amount);
        o.Add<CountToWinAmount>(c => { c.winAmountText = amount; c.isJackpotAmount = isJackpot; });
        return o;
    }

    static SceneObject Notice(SceneObject overlay, string name, string message)
    {
        var o = UiFactory.Panel(overlay, name, new Color(0.45f, 0.1f, 0.12f, 0.95f)).SceneObject.Anchor(UiAnchor.Top).Size(1000, 110).At(0, -140).Active(false);
        UiFactory.Text(o, "Text", message, 40).Stretch(12);
        return o;
    }

    /// <summary>
    /// A reel's animation: "Spin" loops its cells up and down, "Stop" settles them back with a small bounce. Clip
    /// times are scaled by the animator's speed (30 while spinning and stopping).
    /// </summary>
    public static AnimatorController ReelController(string name, IReadOnlyList<(string Path, float Y)> cells)
    {
        var c = new AnimatorController(name).AddTrigger("Spin").AddTrigger("Stop");
        var idle = c.AddState("Idle");
        var spin = new AnimationClip("Spin", ReelSpinClip, loop: true);
        var stop = new AnimationClip("Stop", ReelStopClip);
        foreach (var (path, y) in cells)
        {
            spin.Add(new FloatTrack(TrackProperty.AnchoredPositionY,
                new KeyframeCurve(new Keyframe(0, y), new Keyframe(ReelSpinClip / 2, y - CellHeight * 0.4f), new Keyframe(ReelSpinClip, y))) { Path = path });
            stop.Add(new FloatTrack(TrackProperty.AnchoredPositionY,
                new KeyframeCurve(new Keyframe(0, y - 40), new Keyframe(ReelStopClip * 0.5f, y + 14), new Keyframe(ReelStopClip, y))) { Path = path });
        }
        c.AddState("Spin", spin);
        var stopState = c.AddState("Stop", stop);
        c.AddAnyStateTransition("Spin").When("Spin");
        idle.AddTransition("Stop").When("Stop");
        c.State("Spin")!.AddTransition("Stop").When("Stop");
        stopState.AddTransition("Idle").AfterExitTime(1);
        return c;
    }

    /// <summary>A cell's win animation: a gentle pulse while "AnimateItem" is on.</summary>
    public static AnimatorController CellController()
    {
        var c = new AnimatorController("Cell").AddBool(SlotDisplayItemTesting.AnimateItem);
        var idle = c.AddState("Idle", new AnimationClip("Idle", 0.1f, loop: true)
            .Add(new VectorTrack(VectorProperty.LocalScale, (0, Vector3.One), (0.1f, Vector3.One))));
        var win = c.AddState("Win", new AnimationClip("Win", 0.5f, loop: true)
            .Add(new VectorTrack(VectorProperty.LocalScale, (0, Vector3.One), (0.25f, new Vector3(1.1f, 1.1f, 1)), (0.5f, Vector3.One))));
        idle.AddTransition("Win").When(SlotDisplayItemTesting.AnimateItem);
        win.AddTransition("Idle").WhenNot(SlotDisplayItemTesting.AnimateItem);
        return c;
    }
}
