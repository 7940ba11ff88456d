using System.Collections;
using System.Numerics;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace Casino.Slots.Titles.Feluvan;

/// <summary>
/// The pot blast: a screen of face-down coins, each holding the jackpot name of its place on the server's pot board,
/// turned one a second until three show the same jackpot; then "pot-blast-ack", and the jackpot panel with the
/// spin's bonus amount until Collect. The panel shows the jackpot the matched coins name; a board with no three of a
/// name ends the pick once every coin is turned, on the server's jackpot.
/// </summary>
public class FeluvanCoinManager : SceneSingleton<FeluvanCoinManager>
{
    public const float ClickLock = 1f, PanelAfter = 2f;

    [Part] public FeluvanManager? feluvanManager;
    [Part] public SceneObject? bonusGameScreen;
    [Part] public Sprite? defaultCoinSprite;
    public FeluvanBonusCoin[] feluvanBonusCoins = [];
    public AnimatorController[] coinsAnimators = [];
    public Sprite[] jackpotWinSprites = [];
    [Part] public SceneObject? jackpotGo;
    [Part] public Image? jackPotWonImage;
    [Part] public Text? jackpotWonText;
    readonly Dictionary<string, AnimatorController> _coinsAnimatorDictionary = new(StringComparer.Ordinal);
    readonly Dictionary<string, Sprite> _jackpotWinSpriteDictionary = new(StringComparer.Ordinal);
    public List<FeluvanBonusCoin> revealButtons = new();
    bool _isCoolDown;
    public bool isOver;
    public readonly List<FeluvanBonusCoin> revealed = new();
    readonly WaitInstruction wait1 = Wait.Seconds(0.5f);

    /// <summary>Raised by the game manager to open the pick.</summary>
    public event Action? OnPotBonusEnabled;

    /// <summary>The jackpot the pick ended on: the matched coins' name, else the server's.</summary>
    public string? WonJackpot { get; private set; }

    /// <summary>The pick is open and a coin may be turned now.</summary>
    public bool MayTurn => bonusGameScreen is { ActiveSelf: true } && !isOver && !_isCoolDown;

    /// <summary>The jackpot panel waits for Collect.</summary>
    public bool CollectOffered => jackpotGo is { ActiveSelf: true };

    SpinDetail? Spin => feluvanManager?.Detail;
    static void Play(string clip) => AudioManager.Existing?.Play(clip);

    protected override void OnCreate() => TakeInstance();

    protected override void OnStart()
    {
        Listen(() => OnPotBonusEnabled += SetupPotBonus, () => OnPotBonusEnabled -= SetupPotBonus);
        foreach (var c in coinsAnimators) _coinsAnimatorDictionary.TryAdd(c.Name.ToLowerInvariant(), c);
        foreach (var s in jackpotWinSprites) _jackpotWinSpriteDictionary.TryAdd(s.Name.ToLowerInvariant(), s);
    }

    protected override void OnDestroy() => ReleaseInstance();

    public void RaisePotBonusEnabled() => OnPotBonusEnabled?.Invoke();

    string? NameAt(int row, int column) =>
        Spin?.potBlastDetail?.board is { } b && row >= 0 && row < b.Count && column >= 0 && column < b[row].Count ? b[row][column] : null;

    public AnimatorController? GetCoinAnimatorOnBonus(int i, int j) =>
        NameAt(i, j) is { } n ? _coinsAnimatorDictionary.GetValueOrDefault(n.ToLowerInvariant()) : null;

    public Sprite? GetDefaultCoinSprite() => defaultCoinSprite;

    /// <summary>Opens the pick: every coin takes its jackpot from the new pot board, still face down.</summary>
    public void SetupPotBonus()
    {
        bonusGameScreen?.SetActive(true);
        isOver = false;
        WonJackpot = null;
        revealed.Clear();
        foreach (var coin in feluvanBonusCoins) coin.SetCoinAnimator(GetCoinAnimatorOnBonus(coin.positionId, coin.reelId), NameAt(coin.positionId, coin.reelId));
        AudioManager.Existing?.Stop("BgMain");
        Play("BonusBg");
    }

    /// <summary>Bound to each coin's button with that coin.</summary>
    public void AddRevealedCoinToList(FeluvanBonusCoin coin)
    {
        if (coin.isRevealed || _isCoolDown || isOver) return;
        feluvanManager?.UpdatePlayerActive();
        coin.isRevealed = true;
        revealed.Add(coin);
        StartRoutine(ClickCoolDown());
        StartRoutine(CheckMatches());
    }

    IEnumerator ClickCoolDown()
    {
        _isCoolDown = true;
        foreach (var c in revealButtons) c.ButtonInteractableState(false);
        yield return Wait.Seconds(ClickLock);
        if (!isOver)
            foreach (var c in revealButtons.Where(c => !c.isRevealed)) c.ButtonInteractableState(true);
        _isCoolDown = false;
    }

    /// <summary>The first name turned three times, in the order names first appeared; null while there is none.</summary>
    public static List<FeluvanBonusCoin>? Triple(IEnumerable<FeluvanBonusCoin> turned) =>
        turned.Where(c => c.GetCoinJackpotName().Length > 0).GroupBy(c => c.GetCoinJackpotName(), StringComparer.Ordinal)
            .FirstOrDefault(g => g.Count() == 3)?.ToList();

    IEnumerator CheckMatches()
    {
        if (revealed.Count < 3) yield break;
        var match = Triple(revealed);
        var allTurned = feluvanBonusCoins.All(c => c.isRevealed);
        if (match == null && !allTurned) yield break;
        isOver = true;
        foreach (var c in feluvanBonusCoins) c.ButtonInteractableState(false);
        yield return wait1;
        if (match != null)
        {
            Play("JackpotHit");
            foreach (var c in match) c.PlayMatchAnimation();
            WonJackpot = match[0].GetCoinJackpotName();
        }
        else Log.Warning("feluvan: every coin is turned and no jackpot shows three times; the pick ends on the server's jackpot.");
        PotBonusOver();
    }

    public void PotBonusOver()
    {
        if (feluvanManager != null) feluvanManager.isPotBonus = false;
        feluvanManager?.Connection?.SendPotBonusAcknowledgement(new SlotResponseAcknowledgement { ack = true });
        DelayDisplayJackpotWin();
    }

    public void DelayDisplayJackpotWin() => Schedule(DisplayJackpotWin, PanelAfter);

    public void DisplayJackpotWin()
    {
        var server = (Spin?.potBlastDetail?.winBonus ?? "").ToLowerInvariant();
        var shown = string.IsNullOrEmpty(WonJackpot) ? server : WonJackpot;
        if (shown != server) Log.Warning($"feluvan: the coins matched \"{shown}\", the server's jackpot is \"{server}\"; the matched one is shown.");
        WonJackpot = shown;
        jackpotGo?.SetActive(true);
        if (jackPotWonImage != null && _jackpotWinSpriteDictionary.TryGetValue(shown, out var sprite)) jackPotWonImage.Sprite = sprite;
        SetupJackpotAudio(shown);
        revealed.Clear();
        foreach (var c in revealButtons) c.isRevealed = false;
        if (jackpotWonText != null) jackpotWonText.Value = CoinText.Format(Spin?.win.bonus ?? 0);
    }

    public static string JackpotClip(string name) => name switch
    {
        "grand" => "GrandJackpot",
        "minor" => "MinorJackpot",
        "major" => "MajorJackpot",
        _ => "MiniJackpot",
    };

    public void SetupJackpotAudio(string name)
    {
        Play(JackpotClip(name));
        AudioManager.Existing?.Stop("BonusBg");
    }

    /// <summary>Bound to Collect: the balance after the spin, the open drum, then a pending big win or jackpot, or the spin button.</summary>
    public void ColelctBtn()
    {
        if (!CollectOffered) return;
        feluvanManager?.UpdatePlayerActive();
        jackpotGo?.SetActive(false);
        bonusGameScreen?.SetActive(false);
        feluvanManager?.UpdateBalance();
        feluvanManager?.DrumStatus(false);
        Play("BgMain");
        foreach (var c in feluvanBonusCoins) c.ShowDefault();
        var connection = feluvanManager?.Connection;
        if (connection != null && connection.HasBigWin()) feluvanManager?.ShowBigWinsAfterBonus();
        else if (connection is { isJackpotWon: true }) connection.DisplayJackpotWon();
        else feluvanManager?.EnableSpin();
    }
}

/// <summary>One coin of the pot blast: its place on the pot board, its jackpot for this pick, its reveal and match.</summary>
public class FeluvanBonusCoin : Component
{
    public const string Reveal = "Reveal", Match = "Match";

    public int positionId;
    public int reelId;
    public Image? coinImage;
    public bool isRevealed;
    public Animator? coinAnimator;
    public Button? coinButton;
    public string coinJackpotName = "";

    protected override void OnCreate()
    {
        coinButton ??= GetComponent<Button>();
        coinImage ??= GetComponent<Image>();
        coinAnimator ??= GetComponent<Animator>();
    }

    protected override void OnEnable()
    {
        ShowDefault();
        ButtonInteractableState(true);
    }

    /// <summary>Face down, its animation stopped.</summary>
    public void ShowDefault()
    {
        if (coinAnimator != null) coinAnimator.Enabled = false;
        if (coinImage != null && FeluvanCoinManager.Existing?.GetDefaultCoinSprite() is { } s) coinImage.Sprite = s;
        Transform.LocalScale = Vector3.One;
    }

    /// <summary>Bound to the coin's button: it turns over, once.</summary>
    public void CoinButtonClick()
    {
        if (coinAnimator is { Controller: not null })
        {
            coinAnimator.Enabled = true;
            coinAnimator.Play(Reveal);
        }
        AudioManager.Existing?.Play("CoinSelect");
        ButtonInteractableState(false);
    }

    /// <summary>The jackpot under this coin for the pick: its animation set, named by the jackpot (the board's name without one).</summary>
    public void SetCoinAnimator(AnimatorController? set, string? boardName)
    {
        if (coinAnimator != null)
        {
            coinAnimator.Controller = set;
            coinAnimator.Enabled = false;
        }
        coinJackpotName = set?.Name.ToLowerInvariant() ?? boardName?.ToLowerInvariant() ?? "";
        if (set == null) Log.Warning($"feluvan: no coin for the jackpot \"{boardName}\" at {positionId}:{reelId}.");
    }

    public void PlayMatchAnimation()
    {
        if (coinAnimator is not { Controller: not null }) return;
        coinAnimator.Enabled = true;
        coinAnimator.Play(Match);
    }

    public string GetCoinJackpotName() => coinJackpotName;

    public void ButtonInteractableState(bool isInteractable)
    {
        if (coinButton != null) coinButton.Interactable = isInteractable;
    }
}

/// <summary>
/// The coin screen's opening, each time it is shown: its backdrop fades in while the coins fly out of the pot to
/// their places, then its parts appear one after the other.
/// </summary>
public class FeluvanPotTransition : Component
{
    public Image? bgImage;
    public SceneObject[] coins = [];
    public Vector2[] coinFinalPositions = [];
    public SceneObject? initTransform;
    public SceneObject[] childsObjects = [];
    public TweenSettings _settings = new() { Duration = 0.6f, Ease = Ease.OutBack };
    public float transitionDuration = 0.6f;
    public float duration = 0.2f;

    /// <summary>The coins are in their places and every part shown.</summary>
    public bool Done { get; private set; }

    protected override void OnEnable()
    {
        Done = false;
        if (bgImage != null) bgImage.Color = new Color(1, 1, 1, 0);
        TweenCoins();
        StartRoutine(TransitionStart());
    }

    void TweenCoins()
    {
        var from = initTransform?.Transform.Position ?? Transform.Position;
        for (var i = 0; i < coins.Length; i++)
        {
            var coin = coins[i];
            Tween.Kill(coin.Transform);
            Tween.Kill(coin.RectTransform);
            coin.Transform.Position = from;
            coin.Transform.LocalScale = Vector3.Zero;
            coin.Transform.ScaleTo(Vector3.One, _settings.Duration).SetEase(_settings.Ease);
            if (i < coinFinalPositions.Length) coin.RectTransform.AnchorMoveTo(coinFinalPositions[i], _settings.Duration).SetEase(_settings.Ease);
        }
    }

    IEnumerator TransitionStart()
    {
        foreach (var o in childsObjects) o.SetActive(false);
        yield return Wait.Seconds(0.8f);
        for (var e = 0f; e <= transitionDuration; e += Time.DeltaTime)
        {
            if (bgImage != null) bgImage.Color = new Color(1, 1, 1, transitionDuration > 0 ? Math.Clamp(e / transitionDuration, 0, 1) : 1);
            yield return null;
        }
        if (bgImage != null) bgImage.Color = Color.White;
        yield return ChildrenState(true);
        Done = true;
    }

    IEnumerator ChildrenState(bool state)
    {
        foreach (var o in childsObjects)
        {
            o.SetActive(state);
            yield return Wait.Seconds(duration);
        }
    }
}
