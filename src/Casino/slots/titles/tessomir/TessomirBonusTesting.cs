using System.Collections;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Slots.Titles.Tessomir;

/// <summary>
/// Tessomir's animal pick bonus in place of free spins: the server's list of picks came with the spin and is settled
/// there; each press uncovers the next entry, shows the running bonus win and, past a running total of 50, opens
/// stage two. At the end the bonus is acknowledged once with "free-spin-ack" and the base game comes back.
/// </summary>
public class TessomirBonusTesting : TitleBonusTesting
{
    public const float EntrySeconds = 1f;
    public const float SparkleSeconds = 2f;
    public const float StageChangeSeconds = 1.5f;
    public const float ClosingPickSeconds = 2f;
    public const int StageTwoAbove = 50;
    public const int StageOnePicks = 10;
    /// <summary>How far the particle moves towards its marker each frame, in canvas units.</summary>
    public const float ParticleStep = 15f;
    public const float BalanceAfterEnd = 0.8f;
    public const float ResumeAutoSpinAfter = 0.5f;

    public SceneObject? bonusEntryGameObject;
    public SceneObject? bonusGameObject;
    public NumberToSprite? betAmountOnBonusNumberToSprite;
    public NumberToSprite? winAmountOnBonusNumberToSprite;
    public List<SceneObject> lives = new();
    public List<BonusGameTessomir> bonusData = new();
    public List<TessomirBonusItemTesting> bonusItemsStage1List = new();
    public List<TessomirBonusItemTesting> bonusItemsStage2List = new();
    /// <summary>The animals' pictures, by the index of <see cref="TessomirValues.PickAnimals"/>.</summary>
    public List<Sprite?> itemSpriteList = new();
    public List<SceneObject> itemMultiplierBlink = new();
    public List<Transform> itemMultiplierPosition = new();
    public SceneObject? interactableDisableGameObject;
    public SceneObject? sparkleEffectGameObject;
    public SceneObject? particleGameObject;
    public bool particleMoving;
    public int itemId;
    public Sprite? camerSub;
    public int selectionCount;
    public SceneObject? stage2;
    public SceneObject? stage1Jeep;
    public SceneObject? stage2Jeep;
    public SceneObject? darkBgGameObject;
    public SceneObject? youWinGameObject;
    public NumberToSprite? numberToSpriteWinAmountOnBonus;
    public SceneObject? coinParticleBigWin;

    bool _on;
    bool _ended;
    float _unblockAt;

    decimal TotalBet => FeatureDetail?.totalBet ?? 0;

    /// <summary>From the bonus's opening to its end no paid spin may start.</summary>
    public override bool HoldsPaidSpins => _on || base.HoldsPaidSpins;

    public bool Blocked => interactableDisableGameObject is { ActiveSelf: true };

    public override void FreeSpinSetUp()
    {
        CaptureFeature();
        _on = true;
        _ended = false;
        StartRoutine(SetUp());
    }

    IEnumerator SetUp()
    {
        bonusEntryGameObject?.SetActive(true);
        TitleSounds.Play("bonusBGMusic1");
        TitleSounds.Stop("mainGameBgSound");
        yield return Wait.Seconds(EntrySeconds);
        betAmountOnBonusNumberToSprite?.SetNumberFishGame(values.Digits(TotalBet));
        winAmountOnBonusNumberToSprite?.SetNumberFishGame(0);
        bonusGameObject?.SetActive(true);
        if (lives.Count > 0) lives[0].SetActive(true);
        selectionCount = 0;
        bonusData = [.. (FeatureDetail?.bonusGame ?? []).Where(e => e != null)];
        _unblockAt = 0;
        interactableDisableGameObject?.SetActive(false);
    }

    /// <summary>A pick button was pressed: the next entry of the server's list, or the closing picture once the list is used up.</summary>
    public void Select(TessomirBonusItemTesting item)
    {
        if (!_on || _ended || Blocked || item.displayItemButton is { Interactable: false }) return;
        Panel?.UpdatePlayerActive();
        if (selectionCount >= bonusData.Count)
        {
            if (lives.Count > 0) lives[0].SetActive(false);
            interactableDisableGameObject?.SetActive(true);
            _ended = true;
            Schedule(BonusGameCompleted, ClosingPickSeconds);
            item.Show(camerSub, usable: false);
            item.ClosingSize();
            item.ScaleUp();
            return;
        }
        selectionCount++;
        var e = bonusData[selectionCount - 1];
        var index = AnimalIndex(e.Animal);
        var camera = IsCamera(e.Animal);
        item.Show(index >= 0 && index < itemSpriteList.Count ? itemSpriteList[index] : null, usable: false);
        if (!camera)
        {
            TitleSounds.PlayOnce("bonusItemWin");
            if (index >= 0) TitleSounds.PlayOnce(TessomirValues.PickAnimals[index].Sound);
            winAmountOnBonusNumberToSprite?.SetNumberFishGame(BonusWinDigits(e.CummulativeTotal));
            Sparkle(item);
            StartParticle(item, Math.Max(0, index));
        }
        item.ScaleUp();
        if (e.CummulativeTotal > StageTwoAbove) StartRoutine(StageChange());
        if (selectionCount == StageOnePicks && e.CummulativeTotal <= StageTwoAbove) BonusGameCompleted();
        else if (!AnyCoveredPick(e.CummulativeTotal > StageTwoAbove))
        {
            // A list longer than the board: with no pick left to press it could never end, so it ends as if pressed.
            Log.Warning($"{values.Slug}: {bonusData.Count - selectionCount} picks of the list have no button left; the bonus ends.");
            _ended = true;
            Schedule(BonusGameCompleted, ClosingPickSeconds);
        }
    }

    bool AnyCoveredPick(bool stageTwo) =>
        bonusItemsStage1List.Concat(stageTwo || stage2 is { ActiveSelf: true } ? bonusItemsStage2List : [])
            .Any(i => i.displayItemButton is { Interactable: true });

    /// <summary>The index of an animal's picture and marker, or -1 for a camera or a name the board does not know.</summary>
    public static int AnimalIndex(string? animal)
    {
        for (var i = 0; i < TessomirValues.PickAnimals.Count; i++)
            if (string.Equals(TessomirValues.PickAnimals[i].Animal, animal, StringComparison.Ordinal)) return i;
        return -1;
    }

    static bool IsCamera(string? animal) => animal is "cameraadd" or "camerasub";

    /// <summary>The bonus win on digits: the total bet × 100 × the running total, the fraction cut.</summary>
    public int BonusWinDigits(int cumulative) => values.Digits(TotalBet * cumulative);

    void Block(float seconds)
    {
        interactableDisableGameObject?.SetActive(true);
        _unblockAt = Math.Max(_unblockAt, Time.TimeSinceStart + seconds);
        CancelScheduled(Unblock);
        Schedule(Unblock, _unblockAt - Time.TimeSinceStart);
    }

    void Unblock()
    {
        if (_ended) return;
        interactableDisableGameObject?.SetActive(false);
    }

    void Sparkle(TessomirBonusItemTesting item)
    {
        if (sparkleEffectGameObject != null)
        {
            sparkleEffectGameObject.Transform.Position = item.Transform.Position;
            sparkleEffectGameObject.SetActive(true);
            CancelScheduled(HideSparkle);
            Schedule(HideSparkle, SparkleSeconds);
        }
        Block(SparkleSeconds);
        if (itemMultiplierBlink.Count == 0) return;
        foreach (var b in itemMultiplierBlink) b.SetActive(false);
        itemMultiplierBlink[Math.Min(Math.Max(0, AnimalIndexOfBlink()), itemMultiplierBlink.Count - 1)].SetActive(true);
        CancelScheduled(HideBlink);
        Schedule(HideBlink, SparkleSeconds);
    }

    int AnimalIndexOfBlink() => selectionCount > 0 ? Math.Max(0, AnimalIndex(bonusData[selectionCount - 1].Animal)) : 0;

    void HideSparkle() => sparkleEffectGameObject?.SetActive(false);

    void HideBlink()
    {
        foreach (var b in itemMultiplierBlink) b.SetActive(false);
    }

    void StartParticle(TessomirBonusItemTesting item, int marker)
    {
        if (particleGameObject == null || marker >= itemMultiplierPosition.Count) return;
        itemId = marker;
        particleGameObject.Transform.Position = item.Transform.Position;
        particleGameObject.SetActive(true);
        particleMoving = true;
    }

    protected override void OnUpdate()
    {
        if (!particleMoving || particleGameObject == null || itemId >= itemMultiplierPosition.Count) return;
        var target = itemMultiplierPosition[itemId].Position;
        var at = particleGameObject.Transform.Position;
        var to = target - at;
        var distance = to.Length();
        if (distance <= ParticleStep)
        {
            particleGameObject.Transform.Position = target;
            particleGameObject.SetActive(false);
            particleMoving = false;
            return;
        }
        particleGameObject.Transform.Position = at + to / distance * ParticleStep;
    }

    IEnumerator StageChange()
    {
        Block(StageChangeSeconds);
        yield return Wait.Seconds(StageChangeSeconds);
        stage2?.SetActive(true);
        stage2Jeep?.SetActive(true);
        stage1Jeep?.SetActive(false);
    }

    /// <summary>The list is played out: the result (big win, jackpot or the bonus win), the acknowledgement, and the base game after.</summary>
    public void BonusGameCompleted()
    {
        if (!_on) return;
        _ended = true;
        CancelScheduled(BonusGameCompleted);
        freeSpinCompleted = true;
        interactableDisableGameObject?.SetActive(true);
        // The picks left under the result are no longer the player's to press.
        foreach (var item in bonusItemsStage1List.Concat(bonusItemsStage2List)) if (item.displayItemButton != null) item.displayItemButton.Interactable = false;
        StartRoutine(Completed());
    }

    IEnumerator Completed()
    {
        yield return null;
        var connection = Require<SlotManagerTesting>().Connection;
        var big = connection != null && connection.HasBigWin();
        var jackpot = connection is { isJackpotWon: true };
        float seconds;
        if (big)
        {
            connection!.SetBigWin();
            if (jackpot) connection.SetJackpotWin();
            coinParticleBigWin?.SetActive(true);
            seconds = jackpot ? 12f : 9f;
        }
        else if (jackpot)
        {
            connection!.SetJackpotWin();
            seconds = 3f;
        }
        else
        {
            darkBgGameObject?.SetActive(true);
            TitleSounds.PlayOnce("YouWinBonus");
            youWinGameObject?.SetActive(true);
            var last = selectionCount > 0 && selectionCount <= bonusData.Count ? bonusData[selectionCount - 1].CummulativeTotal : 0;
            numberToSpriteWinAmountOnBonus?.SceneObject.SetActive(true);
            numberToSpriteWinAmountOnBonus?.SetNumberFishGame(BonusWinDigits(last));
            seconds = 2f;
        }
        // The bet panel's win shows what the spin paid, the pick's win included, as after any other win.
        (Panel as TessomirUIManagerTesting)?.ShowSpinWin(FeatureDetail?.win?.total ?? 0);
        DelayBalanceUpdate();
        yield return Wait.Seconds(seconds);
        EndBonus();
    }

    void EndBonus()
    {
        coinParticleBigWin?.SetActive(false);
        darkBgGameObject?.SetActive(false);
        youWinGameObject?.SetActive(false);
        numberToSpriteWinAmountOnBonus?.SceneObject.SetActive(false);
        bonusGameObject?.SetActive(false);
        interactableDisableGameObject?.SetActive(false);
        TitleSounds.Stop("bonusBGMusic1");
        TitleSounds.Play("mainGameBgSound");
        Schedule(SettleBalance, BalanceAfterEnd);
        // The bonus is over: the game is back to its base and may spin again.
        _on = false;
        bonusTriggered = false;
        Panel?.ButtonStatusDuringSpin(true);
        slotSpinTesting?.AllowSpin();
        BonusReset();
        Require<SlotManagerTesting>().Connection?.ResetBigWin();
        Schedule(ResumeAutoSpin, ResumeAutoSpinAfter);
    }

    void SettleBalance() => Require<SlotManagerTesting>().UserBalanceUpdate();

    void ResumeAutoSpin() => slotSpinTesting?.CheckAutoSpinStatusBeforeBonus();

    /// <summary>The board as it was before the bonus: covered, usable buttons in stage one.</summary>
    public void BonusReset()
    {
        bonusEntryGameObject?.SetActive(false);
        foreach (var item in bonusItemsStage1List.Concat(bonusItemsStage2List)) item.Cover();
        stage2?.SetActive(false);
        stage2Jeep?.SetActive(false);
        stage1Jeep?.SetActive(true);
        HideBlink();
        HideSparkle();
        particleGameObject?.SetActive(false);
        particleMoving = false;
    }
}

/// <summary>One pick button of the bonus board.</summary>
public class TessomirBonusItemTesting : Component
{
    public const float ClosingWidth = 190, ClosingHeight = 150;

    public TessomirBonusTesting? bonus;
    public Animator? itemAnim;
    public Image? displayItemImage;
    public Button? displayItemButton;
    public Sprite? treeImage;

    System.Numerics.Vector2 _size;

    protected override void OnCreate() => _size = RectTransform.SizeDelta;

    /// <summary>Bound to the button.</summary>
    public void SelectionStage() => bonus?.Select(this);

    public void Show(Sprite? picture, bool usable)
    {
        if (displayItemImage != null)
        {
            displayItemImage.Sprite = picture;
            displayItemImage.Color = picture == null ? Color.Clear : Color.White;
        }
        if (displayItemButton != null) displayItemButton.Interactable = usable;
    }

    public void ScaleUp() => itemAnim?.SetBool("ScaleUp", true);

    public void ClosingSize()
    {
        RectTransform.SizeDelta = new System.Numerics.Vector2(ClosingWidth, ClosingHeight);
    }

    public void Cover()
    {
        Show(treeImage, usable: true);
        itemAnim?.SetBool("ScaleUp", false);
        if (_size != default) RectTransform.SizeDelta = _size;
    }
}
