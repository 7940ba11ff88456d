using Casino.Catalog;
using Casino.Core;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Slots.SlotEngine.Layout;

/// <summary>A banner on the overlay and the text its amount is written to.</summary>
public sealed record Banner(SceneObject Object, Text Amount);

/// <summary>
/// The overlay above the reels and the lit cells: the small-win banner with its shade and particles, the free-game,
/// scatter-win, big-win, mega-win and jackpot banners, the take buttons, the notices and the idle question. All
/// start hidden; a title adds its own to <see cref="Overlay"/> with <see cref="AddBanner"/> and <see cref="AddNotice"/>.
/// </summary>
public sealed class BannerLayer
{
    public required SceneObject Overlay { get; init; }
    public required SceneObject DarkPanel { get; init; }
    public required SceneObject WinParticles { get; init; }
    public required Banner NormalWin { get; init; }
    public required Banner FreeGame { get; init; }
    public required Banner ScatterWin { get; init; }
    /// <summary>The scatter-win banner's own take button.</summary>
    public required Button TakeScatter { get; init; }
    /// <summary>The take button shown on its own.</summary>
    public required Button Collect { get; init; }
    /// <summary>The big-win, mega-win and jackpot banners count their amounts up when shown.</summary>
    public required SceneObject BigWin { get; init; }
    public required SceneObject MegaWin { get; init; }
    public required SceneObject Jackpot { get; init; }
    public required Image JackpotTier { get; init; }
    public required SceneObject InsufficientFund { get; init; }
    public required SceneObject NoInternet { get; init; }
    public required SceneObject Reconnecting { get; init; }
    public required Text ReconnectingText { get; init; }
    public required SceneObject ErrorPanel { get; init; }
    public required SceneObject SpinError { get; init; }
    public required SceneObject Idle { get; init; }
    public required Text IdleTime { get; init; }

    static readonly Color Shade = new(0, 0, 0, 0.6f);
    static readonly Color PopUp = new(0.14f, 0.1f, 0.2f, 0.96f);
    static readonly Color Warning = new(0.45f, 0.1f, 0.12f, 0.95f);

    /// <param name="slug">The title's bundle, whose coins the small win shows.</param>
    /// <param name="onTake">Both take buttons.</param>
    /// <param name="onStay">The idle question's "Continue"; <paramref name="onLeave"/> its "Leave".</param>
    public static BannerLayer Build(string name, string slug, TitleTheme theme, Action onTake, Action onStay, Action onLeave)
    {
        var overlay = UiFactory.Canvas(name, sortingOrder: SlotLayers.Banners).SceneObject;
        theme.StyleCanvas(overlay);
        // The shade sets off the winning cells and lines and leaves an open menu or page above it.
        var darkPanel = SlotLayers.Lift(overlay.Panel("Dark Panel", new Color(0, 0, 0, 0.45f)).SceneObject, SlotLayers.Shade).Active(false);
        darkPanel.Get<Image>().RaycastTarget = false;
        // Below every banner and take: it comes before them on the overlay.
        var winParticles = CoinEffect.Build(slug, overlay, "Win Particles", 14, 700).At(0, 60);
        var normalWin = AddBanner(overlay, "Normal Win", "WIN", theme);
        normalWin.Object.Get<Image>().RaycastTarget = false;
        var freeGame = AddBanner(overlay, "Free Game", "FREE GAME", theme);
        freeGame.Amount.Value = "Free spins won!";
        var scatterWin = AddBanner(overlay, "Scatter Win", "FREE GAME WIN", theme);
        var takeScatter = scatterWin.Object.Button("Take", "TAKE", onTake, width: 240, height: 80).Anchor(UiAnchor.Bottom).At(0, 24).AsPlayerStep("take");
        // The take button shown in every case lies exactly over the scatter-win panel's own: with the panel up the
        // player sees one TAKE, and with a big-win banner instead it sits at the foot of that banner. Both are drawn
        // above the overlay, so no panel a title adds to it later covers a take that is shown.
        var collect = overlay.Button("Collect", "TAKE", onTake, width: 240, height: 80).Anchor(UiAnchor.Center).At(0, 80 - 380 / 2 + 24 + 40)
            .AsPlayerStep("take");
        collect.SceneObject.SetActive(false);
        SlotLayers.Lift(takeScatter.SceneObject, SlotLayers.Take);
        SlotLayers.Lift(collect.SceneObject, SlotLayers.Take);
        var bigWin = CountingBanner(overlay, "Big Win", "BIG WIN", theme);
        var megaWin = CountingBanner(overlay, "Mega Win", "MEGA WIN", theme);
        var jackpot = CountingBanner(overlay, "Jackpot", "JACKPOT", theme, isJackpot: true);
        var jackpotTier = jackpot.Ui("Tier").Anchor(UiAnchor.Bottom).Size(200, 80).At(0, 20)
            .With<Image>(i => i.Sprite = Sprite.Placeholder("Jackpot", 200, 80)).Get<Image>();
        var insufficient = AddNotice(overlay, "Insufficient Fund", "Not enough balance for this bet");
        var noInternet = AddNotice(overlay, "No Internet", "No Internet!");
        var reconnect = AddNotice(overlay, "Reconnecting", SlotWebSocketConnection.NoInternetText);
        var errorPanel = AddNotice(overlay, "Error Panel", "The game server could not be reached.");
        var spinError = AddNotice(overlay, "Spin Error", "The spin could not be completed.");
        // The idle question is asked over everything a title shows, its take included.
        var idle = SlotLayers.Lift(overlay.Panel("Idle Message", Shade).SceneObject, SlotLayers.Take + 1).Active(false);
        var idleBox = UiTheme.Box(idle.Panel("Box", PopUp)).SceneObject.Anchor(UiAnchor.Center).Size(1100, 440);
        UiTheme.Display(idleBox.Text("Heading", "Are you still there?", 60)).Anchor(UiAnchor.Center).Size(1000, 90).At(0, 120);
        var idleTime = idleBox.Text("Time", "", 44).Anchor(UiAnchor.Center).Size(800, 70).At(0, 20);
        idleBox.Button("Continue", "Continue", onStay).Anchor(UiAnchor.Center).At(-160, -100);
        idleBox.Button("Leave", "Leave", onLeave).Anchor(UiAnchor.Center).At(160, -100);
        return new BannerLayer
        {
            Overlay = overlay, DarkPanel = darkPanel, WinParticles = winParticles, NormalWin = normalWin, FreeGame = freeGame,
            ScatterWin = scatterWin, TakeScatter = takeScatter, Collect = collect, BigWin = bigWin, MegaWin = megaWin, Jackpot = jackpot,
            JackpotTier = jackpotTier, InsufficientFund = insufficient, NoInternet = noInternet, Reconnecting = reconnect,
            ReconnectingText = reconnect.GetComponentInChildren<Text>(true)!, ErrorPanel = errorPanel, SpinError = spinError,
            Idle = idle, IdleTime = idleTime,
        };
    }

    /// <summary>A hidden banner with a heading and an amount; <paramref name="width"/> narrows it for a narrow reel window, its texts with it.</summary>
    public static Banner AddBanner(SceneObject overlay, string name, string heading, TitleTheme theme, float width = 900)
    {
        var o = UiTheme.Box(overlay.Panel(name, PopUp)).SceneObject.Anchor(UiAnchor.Center).Size(width, 380).At(0, 80).Active(false);
        UiTheme.Display(o.Text("Heading", heading, 84, color: theme.Accent), 4).Anchor(UiAnchor.Top).Size(width - 40, 110).At(0, -20);
        var amount = UiTheme.Display(o.Text("Amount", "", 88), 3).Anchor(UiAnchor.Center).Size(width - 40, 110).At(0, -10);
        return new Banner(o, amount);
    }

    // A banner whose amount counts up when it shows.
    static SceneObject CountingBanner(SceneObject overlay, string name, string heading, TitleTheme theme, bool isJackpot = false)
    {
        var b = AddBanner(overlay, name, heading, theme);
        // It comes up over a free game's total panel: opaque, so that panel's heading does not show through its own.
        b.Object.Get<Image>().Color = PopUp with { A = 1f };
        b.Object.Add<CountToWinAmount>(c => { c.winAmountText = b.Amount; c.isJackpotAmount = isJackpot; });
        return b.Object;
    }

    /// <summary>A hidden notice along the top with one message; <paramref name="warning"/> false gives it the pop-ups' calm look, for a hint rather than a fault.</summary>
    public static SceneObject AddNotice(SceneObject overlay, string name, string message, bool warning = true)
    {
        var o = UiTheme.Box(overlay.Panel(name, warning ? Warning : PopUp)).SceneObject.Anchor(UiAnchor.Top).Size(1000, 110).At(0, -140).Active(false);
        o.Text("Text", message, 40).Stretch(12);
        return o;
    }
}
