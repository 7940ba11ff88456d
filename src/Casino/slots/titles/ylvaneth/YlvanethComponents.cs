using System.Collections;
using System.Numerics;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.StandAlonePattern;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Slots.Titles.Ylvaneth;

/// <summary>
/// Ylvaneth's spin control: the disabled spin look stays while a feature is triggered, a series shows the spins left
/// after the one starting, and a stopped series frees the bet controls only when no star is on the board.
/// </summary>
public class YlvanethSpin : StandAloneSpin
{
    protected override void OnSpinAllowed()
    {
        stopButtonDisabled?.SetActive(false);
        spinButtonDisabled?.SetActive(BonusTriggered);
    }

    protected override void ShowSeriesCount(int i, bool opening)
    {
        if (!opening) ShowCount(i - 1);
    }

    protected override void ReleaseAfterSeriesStop()
    {
        uiManager?.ButtonStatusDuringSpin(Manager?.Detail?.slotBoard?.wilds is not { Count: > 0 });
        AllowSpinAfter(0.1f);
    }
}

/// <summary>
/// Ylvaneth's reel: the wild-reel sound while re-spins play, no second start while it still turns, and its cells
/// hidden while an expanded star covers it.
/// </summary>
public class YlvanethReel : StandAloneReel
{
    /// <summary>The reel's column routine runs.</summary>
    public bool flag;

    static StandAloneGameManager? Game => StandAloneGameManager.Instance;

    protected override void PlaySpinSound() => AudioManager.Existing?.Play(Game is { BonusActive: true } ? "WildReelSpin" : values.ReelSpinSound);

    public override void SetToSpin()
    {
        if (flag)
        {
            PlaySpinSound();
            return;
        }
        flag = true;
        base.SetToSpin();
    }

    protected override void LastReelStopped()
    {
        AudioManager.Existing?.Stop("WildReelSpin");
        base.LastReelStopped();
        if (Game is not { } m) return;
        if (!(m.spinControl is { autoSpinStatus: true } && !m.BonusActive)) m.spinControl?.stopButton?.SetActive(false);
        foreach (var reel in m.reels.OfType<YlvanethReel>()) reel.flag = false;
    }

    /// <summary>Hides the reel's cells, visible and off-screen, under its expanded star.</summary>
    public void ItemsDisable() => SetItemsShown(false);

    public void ItemsEnable() => SetItemsShown(true);

    void SetItemsShown(bool shown)
    {
        foreach (var item in items) item.SceneObject.SetActive(shown);
    }
}

/// <summary>The state of a reel's expanded star: played and showing, and its particles; the delayed steps of its effect run here.</summary>
public class StarAnimation : Component
{
    public const float ParticleAfter = 1f;
    public const float HiddenAfter = 0.95f;

    public bool isPlayed;
    public SceneObject? effectParticle;

    public void EnableFX() => effectParticle?.SetActive(true);

    public void DisableEffect() => SceneObject.SetActive(false);

    public void EnableFXLater() => Schedule(EnableFX, ParticleAfter);

    public void DisableEffectLater() => Schedule(DisableEffect, HiddenAfter);
}

/// <summary>
/// Ylvaneth's cell: a slow brightness pulse that also darkens, its win and combination animations by colour, its
/// idle animation, and the start and end of a star's expansion over its reel.
/// </summary>
public class YlvanethDisplayItem : StandAloneDisplayItem
{
    [Part] public YlvanethReel? ylvanethReel;
    [Part] public YlvanethGameManager? ylvanethManager;

    public YlvanethDisplayItem() => brightnessPulse = (0.7f, 2f, 1f);

    protected override void OnStart()
    {
        var states = YlvanethValues.Colours.SelectMany(c => new[] { "Win" + c, "Win" + c + "Combo", "Normal" + c }).Concat(["Normal7", "NormalBar"]);
        if (animator != null) animator.Controller = Animations([.. states]);
        base.OnStart();
    }

    string SymbolName => itemImage?.Sprite?.Name ?? "";

    bool IsStar => SymbolName == YlvanethValues.Star;

    public override void ChangeSpriteAtStart()
    {
        base.ChangeSpriteAtStart();
        StartIdle();
    }

    // The idle loop runs while the board rests; the next spin's reset ends it.
    public override void Stop()
    {
        base.Stop();
        StartIdle();
    }

    // A cell hidden under its reel's star has no idle loop.
    void StartIdle()
    {
        if (SceneObject.ActiveInHierarchy) StartRoutine(PlayAnimationWithDelay());
    }

    public void PlayWinAnimation()
    {
        if (!SceneObject.ActiveSelf) return;
        if (animator != null) animator.Enabled = true;
        StartRoutine(Animate("Win" + SymbolName));
    }

    public void PlayComboWinAnimation()
    {
        if (SceneObject.ActiveSelf) StartRoutine(Animate("Win" + SymbolName + "Combo"));
    }

    IEnumerator Animate(string state)
    {
        if (YlvanethValues.Colours.Contains(SymbolName) && animator != null) animator.Play(state);
        yield return Wait.Seconds(1);
        animator?.Rebind();
    }

    /// <summary>The idle animation: after the cell's own delay its symbol's idle state for 2 s, again and again.</summary>
    public IEnumerator PlayAnimationWithDelay()
    {
        var delay = reelId is >= 0 and < 5 && positionId is >= 0 and < 3 ? YlvanethValues.IdleDelays[reelId, positionId] : 5f;
        while (true)
        {
            yield return Wait.Seconds(delay);
            if (YlvanethValues.IdleState(SymbolName) is { Length: > 0 } state && animator != null)
            {
                animator.Enabled = true;
                animator.Play(state);
            }
            yield return Wait.Seconds(2);
            animator?.Rebind();
            if (animator != null) animator.Enabled = false;
        }
    }

    public void StopNormalAnimation()
    {
        if (animator != null) animator.Enabled = false;
    }

    /// <summary>A star's reel shows its expanded star, played the first time only; the reel's own cells hide under it.</summary>
    public void StarEnable()
    {
        if (IsStar && ylvanethManager?.ReelEffect(reelId) is ({ } effect, { } star))
        {
            effect.SetActive(true);
            if (!star.isPlayed)
            {
                if (ylvanethManager.freeSpinEffect.Length > 0) effect.GetComponent<Animator>()?.Play(ylvanethManager.freeSpinEffect);
                AudioManager.Existing?.Play("FreeBGM");
            }
            star.isPlayed = true;
            star.EnableFXLater();
        }
        ylvanethReel?.ItemsDisable();
    }

    /// <summary>A star's expansion retracts and its effect hides a moment later; the reel's cells show again.</summary>
    public void StarDisable()
    {
        if (IsStar && ylvanethManager?.ReelEffect(reelId) is ({ } effect, { } star))
        {
            AudioManager.Existing?.Play("FreeSpinsPlayed");
            effect.GetComponent<Animator>()?.Play(YlvanethValues.StarDisableState);
            star.isPlayed = false;
            star.effectParticle?.SetActive(false);
            star.DisableEffectLater();
        }
        ylvanethReel?.ItemsEnable();
    }

    public override void AnimatorOff()
    {
        if (animator != null) animator.Enabled = false;
        WinItemsSortingOrder(false);
        StopAllRoutines();
        base.AnimatorOff();
    }
}

/// <summary>Ylvaneth's bet panel: bet levels and coin values, the total of level x 10 x coin, "HighBet" at the last choice.</summary>
public class YlvanethUI : StandAloneUI
{
    public List<decimal> coinValueList = new();
    public int coinPosition;
    public Text? coinAmountText;
    public Button? coinIncreaseButton;
    public Button? coinDecreaseButton;

    decimal Coin => coinValueList.Count > 0 ? coinValueList[coinPosition] : 0;

    // The bet list is the levels; the coin values are the panel's own.
    public override void SetBetList()
    {
        betList.Clear();
        if (Manager is { } m) betList.AddRange(m.initialData.betLevels?.levels ?? []);
    }

    public override void SetDefaultBetAmount()
    {
        var coins = Manager?.initialData.coinValues;
        coinValueList = [.. coins?.values ?? []];
        coinPosition = BetLadder.Clamp(coins?.defaultIndex ?? 0, coinValueList.Count);
        base.SetDefaultBetAmount();
    }

    protected override string BetText(decimal bet) => bet.ToString("0", System.Globalization.CultureInfo.InvariantCulture);

    protected override void HandBet(decimal bet)
    {
        if (coinAmountText != null) coinAmountText.Value = CoinText.Format(Coin);
        Manager?.ChangeBet(bet, Coin);
    }

    protected override string? SpinStartCredit => null;

    protected override void StepSounds(int by, bool last)
    {
        Play("ButtonClick");
        if (last) Play("HighBet");
    }

    public void AddCoin() => StepCoin(+1);

    public void RemoveCoin() => StepCoin(-1);

    void StepCoin(int by)
    {
        UpdatePlayerActive();
        if (coinValueList.Count == 0) return;
        coinPosition = BetLadder.Step(coinPosition, coinValueList.Count, by);
        StepSounds(by, coinPosition == coinValueList.Count - 1);
        ShowBet();
    }

    public override void MaxBet()
    {
        coinPosition = BetLadder.Max(coinValueList.Count);
        base.MaxBet();
    }

    public override void ButtonStatusDuringSpin(bool status)
    {
        base.ButtonStatusDuringSpin(status);
        foreach (var b in new[] { coinIncreaseButton, coinDecreaseButton })
            if (b != null) b.Interactable = status;
    }
}

/// <summary>A marker that runs along a pay line's cells while its streak object shows, in the picture of the last combination's colour.</summary>
public class YlvanethWinStreak : Component
{
    public float speed = 2f;
    public List<Vector2> positions = new();
    public List<float> customRotations = new();
    public int index;
    public Vector2 initialPosition;
    public float initialRotation;
    public Image? image;
    /// <summary>The five colour pictures by name.</summary>
    public Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    [Part] public YlvanethGameManager? ylvanethManager;

    protected override void OnEnable()
    {
        AssignSprite();
        Move();
    }

    // Back to its place when it hides; the next showing goes on from the point it reached.
    protected override void OnDisable()
    {
        StopAllRoutines();
        RectTransform.AnchoredPosition = initialPosition;
        Transform.LocalRotation = initialRotation;
    }

    public void Move() => StartRoutine(MoveAlongPath());

    public void AssignSprite()
    {
        if (image != null && ylvanethManager != null && sprites.TryGetValue(ylvanethManager.symbolName, out var sprite)) image.Sprite = sprite;
    }

    IEnumerator MoveAlongPath()
    {
        while (index < positions.Count)
        {
            var start = RectTransform.AnchoredPosition;
            var target = positions[index];
            var seconds = Vector2.Distance(start, target) / Math.Max(0.001f, speed);
            for (var t = 0f; t < seconds; t += Time.DeltaTime)
            {
                RectTransform.AnchoredPosition = Vector2.Lerp(start, target, Math.Clamp(t / seconds, 0, 1));
                yield return Wait.NextFrame;
            }
            RectTransform.AnchoredPosition = target;
            if (index < customRotations.Count) Transform.LocalRotation = customRotations[index];
            index++;
        }
    }
}

/// <summary>A cell effect's sorting lift, put away as every spin starts.</summary>
public class ylvanethWinSorting : Component
{
    public Canvas? canvas;
    public Animator? displayItemAnimator;

    protected override void OnStart() => Listen(() => StandAloneSpin.SetSpin += DisableOverrideSort);

    public void DisableOverrideSort()
    {
        if (displayItemAnimator != null) displayItemAnimator.Enabled = false;
        if (canvas != null) canvas.OverrideSorting = false;
        SceneObject.SetActive(false);
    }
}
