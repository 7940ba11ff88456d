/*
 * Runs a spin from request to stop: it sends the bet with its level, keeps the last accepted
 * reply, and supplies the pictures the reels land on. SpinDataRetrieval stores the reply and tells
 * the reels to stop; SetToStop then turns the reply's triggers into redSpin and ZeroSpin. Those
 * flags steer the stop pictures, CheckWin and the bonus, and ClearPresentation lowers them again.
 * The re-spin pictures come from entry 0 of the same reply, so a re-spin sends no request of its
 * own.
 */
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Slots.Titles.Virtanel;

/// <summary>
/// Virtanel's game manager: its own set-up and spin reply, the spin request with the bet level, the plain win
/// lit reel by reel, the fillers beside a blank stop, the reel tints, and the start of the red and zero re-spins.
/// </summary>
public partial class VirtanelManager : TitleManagerTesting
{
    public const float ZeroSpinStartAfter = 2f, CallBonusAfter = 1f, AutoSpinCheckAfter = 4f, ParticleSeconds = 5f;
    /// <summary>A blank stop shows its fillers with a chance of <see cref="FillerChance"/> in <see cref="FillerDraw"/>.</summary>
    public const int FillerChance = 20, FillerDraw = 50;

    public VirtanelSlotInit initialDataInitVirtanel = new();
    /// <summary>
    /// Replaced only by an accepted reply; a refused spin leaves the earlier one in place for
    /// everything that reads DetailVirtanel.
    /// </summary>
    public SlotAPIResponseVirtanel? DataCollectedVirtanel;
    public List<Sprite> gameItemRedSprites = new();
    /// <summary>
    /// Red pictures by lower-cased sprite name; lookups must lower-case too, because the comparer
    /// is ordinal. On duplicate names the first sprite wins.
    /// </summary>
    readonly Dictionary<string, Sprite> _gameItemRedDictionary = new(StringComparer.Ordinal);

    public List<Image> spinReelImage = new();
    public List<SceneObject> winItemGameObjects = new();
    public List<Image> reelBgImage = new();
    public List<SceneObject> effectBg = new();
    public Color greenColor = new(0.2f, 0.8f, 0.3f, 0.85f);
    public Color redColor = new(0.9f, 0.15f, 0.15f, 0.85f);
    public List<DummyColum> dummyItemRow = new();
    public List<SceneObject> item = new();
    public SceneObject? greenBg, greenUi, redBg, redUi, Redspin, redReSpin, GreenRespin, VirtanelTitle;
    public Button? SpinButton, BetLevelButton;
    public VirtanelBonus? virtanelBonus;
    public SceneObject? particleEffect;

    /// <summary>
    /// A cast that fails gives null, and callers then skip the panel work; BetLevelChosen falls
    /// back to the inherited betLevel.
    /// </summary>
    VirtanelUIContrtoller? UI => slotUIManagerTesting as VirtanelUIContrtoller;
    VirtanelSpinning? Spinning => slotSpinTesting as VirtanelSpinning;

    /// <summary>The current spin's result, or null before the first accepted reply.</summary>
    public SpinDetailVirtanel? DetailVirtanel => DataCollectedVirtanel?.data?.spinDetails;

    /// <summary>The re-spin's result (entry 0 of the reply's re-spins), or null.</summary>
    public ReSpin? ReSpinResult => DetailVirtanel?.reSpins is { Count: > 0 } r ? r[0] : null;

    /// <summary>The bet level chosen on the bet panel.</summary>
    public int BetLevelChosen => UI?.betLevel ?? (int)betLevel;

    protected override void OnStart()
    {
        base.OnStart();
        _gameItemRedDictionary.Clear();
        foreach (var s in gameItemRedSprites) _gameItemRedDictionary.TryAdd(s.Name.ToLowerInvariant(), s);
    }

    // ---- set-up and reply ----

    public override void InitialDataRetrieval()
    {
        var connection = Connection;
        // Without a connection the base set-up is skipped as well.
        if (connection == null) return;
        initialDataInitVirtanel = connection.slotInitializationVirtanel;
        var v = initialDataInitVirtanel;
        // The framework's bet panel and cells read the common set-up record: it carries Virtanel's.
        connection.slotInitialization = new SlotAPIInit
        {
            userBalance = v.userBalance, symbols = v.symbols, betAmounts = v.betAmounts, betLevels = v.betLevels, board = v.board,
        };
        // Must come after the common record is filled, since the framework reads its values from
        // there.
        base.InitialDataRetrieval();
    }

    public override void SpinDataRetrieval(SlotSpinReply spin)
    {
        var reply = spin.As<SlotAPIResponseVirtanel>();
        // A reply that does not convert ends here, before the reels are told to stop.
        if (reply == null) return;
        // The pattern also fails when data is null, so a reply without data counts as refused. The
        // reels are still told to stop in that case.
        if (reply.data is not { success: true })
        {
            Log.Warning("virtanel: the server refused the spin; stopping on the previous board.");
            lastSpinRefused = true;
        }
        else DataCollectedVirtanel = reply;
        slotSpinTesting?.StoppingConditionAPI();
    }

    /// <summary>
    /// The full stake is bet times level: a bet of 0.50 at level 10 needs 5.00, and a balance of
    /// exactly 5.00 is enough.
    /// </summary>
    public override bool HasInsufficientFund() => balanceCollected.newBalance < betAmount * BetLevelChosen;

    // ---- spin ----

    protected override void ClearPresentation()
    {
        ResetDummyItem();
        ResetColor();
        foreach (var s in new[] { "Win1", "Win2", "Win3" }) TitleSounds.Stop(s);
        virtanelBonus?.ResetRedSpin();
        GreenUI();
        // Both flags go down here so that an earlier re-spin cannot affect the next spin;
        // SetToStop decides them afresh.
        ZeroSpin = false;
        redSpin = false;
    }

    /// <summary>
    /// Left empty because SendSpin plays "Spin" itself.
    /// </summary>
    protected override void PlaySpinSound() { }

    protected override void SendSpin()
    {
        // Undoes the alpha 0 and the win objects that DisplayWinLines left on the paying reels.
        ResetReel();
        UI?.AutoSpinUpdate();
        TitleSounds.Play("Spin");
        // The button stays usable during a spin only while auto-spin is on.
        if (SpinButton != null) SpinButton.Interactable = UI is { autospinStart: true };
        if (BetLevelButton != null) BetLevelButton.Interactable = false;
        if (UI?.winDetailText is { } message) message.Value = VirtanelUIContrtoller.GoodLuck;
        Connection?.SpinVirtanel(betAmount, BetLevelChosen, false);
    }

    public override void SetToStop()
    {
        CancelScheduled(AutoSpinCheck);
        // Both flags are settled before the base stop runs, because the stop pictures and CheckWin
        // depend on them.
        CheckRedSpin();
        CheckZeroSpin();
        if (!InAutoSpin && BetLevelButton != null) BetLevelButton.Interactable = true;
        base.SetToStop();
        // A red re-spin gets no auto-spin check.
        if (!redSpin && UI is { autospinStart: true }) Schedule(AutoSpinCheck, AutoSpinCheckAfter);
    }

    public void CheckRedSpin() => redSpin = DetailVirtanel?.TriggerRedRespin == true;

    public void CheckZeroSpin()
    {
        if (DetailVirtanel?.TriggerZeroRespin == true)
        {
            ZeroSpin = true;
            // Cancelling first leaves one pending start, two seconds from now.
            CancelScheduled(ZeroSpinStart);
            Schedule(ZeroSpinStart, ZeroSpinStartAfter);
            return;
        }
        ZeroSpin = false;
        VirtanelTitle?.SetActive(true);
        GreenRespin?.SetActive(false);
    }

    // ---- pictures ----

    public override Sprite GetSpriteOnStopDisplayItems(int i, int j)
    {
        // The row i is not used: the manipulated board holds one symbol per reel.
        var s = StopSymbol(j);
        // Next(50) gives 0 to 49, so below 20 means 20 cases in 50, or 40 %. A spin that owes a
        // re-spin gets no fillers.
        if (string.Equals(s, "dot", StringComparison.OrdinalIgnoreCase) && !ZeroSpin && !redSpin && random.Next(FillerDraw) < FillerChance)
        {
            EnableDummyItem(j);
            if (j < item.Count) item[j].SetActive(false);
        }
        return SpriteFor(s);
    }

    string? StopSymbol(int reel) =>
        DetailVirtanel?.SlotBoard?.ManipulatedBoard is { } board && reel >= 0 && reel < board.Count ? board[reel] : null;

    /// <summary>The re-spin result's symbol at a reel, or null.</summary>
    public string? ReSpinSymbol(int reel) =>
        ReSpinResult?.slotBoard?.manipulatedBoard is { } board && reel >= 0 && reel < board.Count ? board[reel] : null;

    public Sprite GetSpriteRedSpin(int j)
    {
        var name = (ReSpinSymbol(j) ?? "").ToLowerInvariant();
        // A symbol without a red version falls back to its normal picture.
        return _gameItemRedDictionary.TryGetValue(name, out var red) ? red : SpriteFor(name);
    }

    public Sprite GetSpriteZeroSpin(int j) => SpriteFor(ReSpinSymbol(j));

    /// <summary>A random red picture, for the cells' flicker during a red re-spin.</summary>
    public Sprite? RandomRedSprite() => gameItemRedSprites.Count == 0 ? null : gameItemRedSprites[random.Next(gameItemRedSprites.Count)];

    // ---- fillers ----

    public Sprite GetImageForDummyItem(int reelId)
    {
        var n = gameItemSprites.Count;
        // The upper bound is exclusive: with 10 sprites, reel 0 draws from indexes 0 to 7, reel 1
        // from 0 to 8, the others from all 10. The order of gameItemSprites therefore matters, as
        // the last two are held back. With 2 sprites or fewer, reel 0 has an empty pool and takes
        // GetRandomItemSprite.
        var pool = reelId == 0 ? n - 2 : reelId == 1 ? n - 1 : n;
        return pool <= 0 ? GetRandomItemSprite() : gameItemSprites[random.Next(pool)];
    }

    public void EnableDummyItem(int reelId)
    {
        if (reelId < 0 || reelId >= dummyItemRow.Count) return;
        foreach (var filler in dummyItemRow[reelId].column)
        {
            if (filler.dummyImage == null) continue;
            // The pool follows the filler's own reelId, not the row index passed in, so the two
            // should agree in the scene.
            filler.dummyImage.Sprite = GetImageForDummyItem(filler.reelId);
            filler.dummyImage.SceneObject.SetActive(true);
        }
    }

    public void ResetDummyItem()
    {
        foreach (var reel in dummyItemRow)
            foreach (var filler in reel.column) filler.dummyImage?.SceneObject.SetActive(false);
    }
}
