/*
 * Presents a round from spin start to hand-back, in the main game and in free spins.
 * CheckForSuspense lists the reels to hold back, and a reel entering suspense calls CameraEffect;
 * once the spin clips stop, CameraReset restores the view and its routine empties SuspenseReelId,
 * the list WaitTillCameraReset watches. Wins go through DisplayWin, which repeats the lines in the
 * main game but plays one round in a free spin and then calls CheckAdditionalFreeSpin to add spins
 * or move on. _mainWinTextUpdate has to be set before DisplayWin starts.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.SlotEngine.SecondFramework;
using Casino.Slots.Titles.SecondFrameworkPattern;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.Services;
using Engine.UI;

namespace Casino.Slots.Titles.WildOstravel;

/// <summary>
/// Wild Ostravel's game manager: the whole stake of a spin, suspense on the reels after the drums with the camera's
/// zoom and shake, line wins under lightning with the totems laughing, the big panel, and the free game the server
/// grants, whose wilds come doubled or tripled and whose drums add spins.
/// </summary>
public class WildOstravelManager : PlaybackTitleManager
{
    public const string LookAround = "LookAround", Laugh = "Laugh", Idle = "Idle", Burn = "Burn";
    public const string LogGlowState = "LogGlowAnim", FreeBgLightState = "FreeBgLightAnim", WhiteLightState = "WhiteLightAnim";
    /// <summary>
    /// These are orthographic sizes, so a smaller number is a closer view: WildOstravelCameraView
    /// scales the board by RestZoom over the current size, and 4.65 gives about 1.075.
    /// </summary>
    public const float RestZoom = 5f, FirstZoom = 4.65f, ZoomStep = 0.15f;
    public const string FreeCaption = "Free Spin <color=#12E6BD>{0}</color> out of <color=#12E6BD>{1}</color>";
    public const string LineCaption = "Line <color=#12E6BD>{0}</color> Pays: $<color=#12E6BD>{1}</color>";
    static readonly CompositeFormat FreeFormat = CompositeFormat.Parse(FreeCaption);
    static readonly CompositeFormat LineFormat = CompositeFormat.Parse(LineCaption);

    [Part] public WildOstravelBonusManager? wildOstravelBonusManager;
    public Camera? camera;
    [Part] public SceneObject? cameraDefault;
    public List<SceneObject> objectsToTurnOff = new();
    [Part] public SceneObject? spinBtnAnim;
    [Part] public SceneObject? bigMegaCoinParticle;
    [Part] public Text? bigWinText;
    [Part] public Text? megaWinText;
    [Part] public SceneObject? normalCoinParticle;
    [Part] public SceneObject? normalWinObj;
    [Part] public Text? normalWinText;
    public List<Animator> normalWinLightnings = new();
    [Part] public Text? winLineText;
    [Part] public SceneObject? linePayObj;
    [Part] public Text? linePayText;
    public List<Sprite> blurItemImages = new();
    [Part] public SceneObject? freeSpinPopUp;
    [Part] public Text? freeNumber;
    [Part] public Text? freeWon;
    public List<Animator> totemAnims = new();
    public List<Animator> logGlow = new();
    public List<Animator> freeBgGlows = new();
    public List<SceneObject> freeGlowBgs = new();

    /// <summary>
    /// Seconds DisplayWin holds the opening lightning before it writes the main win text; set anew
    /// by whichever method starts the display.
    /// </summary>
    float _mainWinTextUpdate;
    readonly WaitInstruction _normalWinWait = Wait.Seconds(2f);
    string? _winAudioName;
    Routine? _cameraZoom;
    Routine? _cameraShake;
    /// <summary>
    /// Carries the retrigger's spins from CheckAdditionalFreeSpin to the AdditionalFreeDisplay
    /// routine it starts.
    /// </summary>
    int _additionalFreeCount;

    protected override PlaybackTitleBonus? Bonus => wildOstravelBonusManager;

    public override void Bind(SecondFrameworkParts parts)
    {
        base.Bind(parts);
        bigWinText = parts.BigWin.Amount;
        megaWinText = parts.MegaWin.Amount;
        normalWinObj = parts.Banners.NormalWin.Object;
        normalWinText = parts.Banners.NormalWin.Amount;
    }

    /// <summary>
    /// A balance exactly equal to the stake is enough, because the comparison is strict.
    /// </summary>
    public override bool HasInsufficientFund() => balanceCollected.newBalance < BetAmount;

    // The bet is the whole stake; the lines are the server's.
    protected override void SendSpin() => Connection?.Spin(BetAmount, 0, 0, false, 0);

    public override void StopAtOnce()
    {
        StopClip("SpinBtn");
        UpdatePlayerActive();
        stopAtOnce = true;
    }

    // ---- spin start ----

    protected override void PlaySpinClips()
    {
        Play("SpinBtn");
        Play("ReelSpin");
    }

    public override void ResetDuringSpin()
    {
        normalCoinParticle?.SetActive(false);
        linePayObj?.SetActive(false);
        winLineText?.SceneObject.SetActive(false);
        bigMegaCoinParticle?.SetActive(false);
        darkPanel?.SetActive(false);
        normalWinObj?.SetActive(false);
        if (bonusGame) foreach (var g in freeGlowBgs) g.SetActive(false);
        // The clip's name is picked at random for each display, so it must be stopped through the
        // remembered name before that is cleared.
        if (_winAudioName != null) StopClip(_winAudioName);
        _winAudioName = null;
        foreach (var clip in new[] { "BigWin", "Lightning", "TotemLaugh", "ReelSpin", "Coin" }) StopClip(clip);
        // During free spins the main text keeps the running total from spin to spin, so it is
        // zeroed only in the main game.
        if (!bonusGame && winTextMain != null) winTextMain.Value = "0.00";
        foreach (var g in logGlow) g.SceneObject.SetActive(false);
        PlayTotemAnim(Idle);
        // About 35 spins in 100 replace the idle state just set with the look-around one.
        if (random.NextDouble() > 0.65) PlayTotemAnim(LookAround);
    }

    protected override void ShowFreeSpinCounter(int n, int total)
    {
        linePayObj?.SetActive(true);
        if (linePayText != null) linePayText.Value = string.Format(CultureInfo.InvariantCulture, FreeFormat, n, total);
    }

    protected override void FreeSpinDataReady() => Schedule(EnableDataReceivedOnBonus, 1f);

    // ---- suspense: the reels after the drums, each zooming the camera in a little more ----

    public override void CheckForSuspense()
    {
        SuspenseReelId.Clear();
        // One scatter is enough to start suspense in a free spin, two in the main game, one fewer
        // than the lowest count each table below names: 2 for RetriggerCount and 3 for
        // TriggerCount.
        var threshold = bonusGame ? 1 : 2;
        var scatters = SuspenseBoard?.scatters ?? [];
        var last = columnCount - 1;
        // With exactly the threshold reached on the last column there is no later reel to hold
        // back. Reading the last entry's column relies on the scatters being listed in column
        // order.
        if (scatters.Count < threshold || (scatters.Count == threshold && scatters[^1].column == last)) return;
        var columns = ScatterColumns(scatters);
        if (columns.Count < threshold) return;
        // Suspense covers the columns after the one that reached the threshold. With five columns
        // and main-game scatters on 0 and 2, columns 3 and 4 are listed, and the loop below gives
        // them zooms of 4.65 and 4.5.
        for (var c = columns[threshold - 1] + 1; c <= last; c++) SuspenseReelId.Add(c);
        MarkSuspenseReels();
        for (var i = 0; i < SuspenseReelId.Count; i++)
            if (SuspenseReelId[i] < reelList.Count) reelList[SuspenseReelId[i]].zoomValue = FirstZoom - ZoomStep * i;
    }

    /// <summary>
    /// Called by a reel as its suspense starts. The earlier zoom and shake are stopped first so
    /// that two routines don't write the same camera, and the new zoom starts from the size reached
    /// so far.
    /// </summary>
    public override void CameraEffect(float zoomVal, float duration)
    {
        EffectReset();
        spinBtnAnim?.SetActive(false);
        linePayObj?.SetActive(false);
        foreach (var o in objectsToTurnOff) o.SetActive(false);
        _cameraZoom = StartRoutine(ZoomCameraSmooth(zoomVal, 2 * duration));
        _cameraShake = StartRoutine(ShakeCamera(2 * duration, 0.15f, 0.1f));
    }

    /// <summary>
    /// Stops the routines where they stand; the camera keeps its current size and offset until
    /// CameraReset or a new effect moves it.
    /// </summary>
    public void EffectReset()
    {
        StopRoutine(_cameraZoom);
        StopRoutine(_cameraShake);
        _cameraZoom = _cameraShake = null;
    }

    public IEnumerator ZoomCameraSmooth(float targetZoom, float duration)
    {
        if (camera == null) yield break;
        var start = camera.OrthographicSize;
        var t = 0f;
        while (t < duration)
        {
            t += Time.FixedDeltaTime;
            // Linear from the starting size: halfway from 5 to 4.65 gives 4.825. The clamp keeps
            // the last step, which may pass the duration, from overshooting.
            camera.OrthographicSize = start + Math.Clamp(t / duration, 0, 1) * (targetZoom - start);
            yield return null;
        }
        camera.OrthographicSize = targetZoom;
    }

    public IEnumerator ShakeCamera(float duration, float magnitudeX, float magnitudeY)
    {
        if (camera == null) yield break;
        var rest = camera.Transform.LocalPosition;
        Device.Vibrate();
        var elapsed = 0f;
        while (elapsed < duration)
        {
            // Sideways the offset is centred on rest, but vertically it is always upward, between
            // 0.3 and 0.7 of the magnitude. With 0.15 and 0.1 that is up to 0.075 either way and
            // 0.03 to 0.07 up. Adding to rest each time keeps the offsets from accumulating.
            camera.Transform.LocalPosition = rest + new Vector3(((float)random.NextDouble() - 0.5f) * magnitudeX,
                (0.3f + (float)random.NextDouble() * 0.4f) * magnitudeY, 0);
            elapsed += Time.FixedDeltaTime;
            yield return null;
        }
        camera.Transform.LocalPosition = rest;
    }

    /// <summary>The camera back at rest, and the objects the zoom hid back half a second later.</summary>
    public void CameraReset()
    {
        EffectReset();
        StopClip("Suspense");
        // A shake that was stopped never reaches the line restoring its own rest position, so the
        // position is taken from cameraDefault.
        if (camera != null && cameraDefault != null) camera.Transform.LocalPosition = cameraDefault.Transform.LocalPosition;
        StartRoutine(ZoomCameraSmooth(RestZoom, 0.5f));
        StartRoutine(EnableObjects());
    }

    IEnumerator EnableObjects()
    {
        yield return _halfSecondWait;
        foreach (var o in objectsToTurnOff) o.SetActive(true);
        // Emptying the list is the signal WaitTillCameraReset waits for, so it comes after the
        // hidden objects are back.
        SuspenseReelId.Clear();
    }

    /// <summary>Once the camera is back: the spin is handed back, or the free game goes on.</summary>
    public IEnumerator WaitTillCameraReset()
    {
        // After a spin without suspense the list is already empty, so the condition holds from the
        // start.
        yield return Wait.Until(() => SuspenseReelId.Count == 0);
        if (bonusGame) CheckAdditionalFreeSpin();
        else JackpotOrHandBack();
    }

    // ---- the road ----

    protected override void StopSpinClips()
    {
        // Only a spin with listed suspense reels has a camera move and hidden objects to undo.
        if (SuspenseReelId.Count > 0) CameraReset();
        StopClip("SpinBtn");
        StopClip("ReelSpin");
        Play("StopBtn");
    }

    protected override void NoWin() => StartRoutine(WaitTillCameraReset());

    protected override void AnnounceFreeGame(SpinDetail d)
    {
        // Sets totalFreeSpinCount before the scatter animation, since the bonus manager's
        // announcement later prints that number.
        CheckTotalFreeSpinCount();
        if (d.win.lines > 0) NormalWin();
        ScatterItemAnim(false);
    }

    /// <summary>The free spins announced by the drums of the trigger: 5, 8 or 15.</summary>
    public static int TriggerCount(int drums) => drums switch { 3 => 5, 4 => 8, _ => 15 };

    /// <summary>The spins a retrigger adds by the drums of its free spin: 5, 8, 15 or 20.</summary>
    public static int RetriggerCount(int drums) => drums switch { 2 => 5, 3 => 8, 4 => 15, _ => 20 };

    public void CheckTotalFreeSpinCount() => totalFreeSpinCount = TriggerCount(Detail?.slotBoard?.scatters?.Count ?? 0);

    protected override void BigOrMegaWin(bool mega, decimal amount)
    {
        Connection?.ResetWin();
        Play("BigWin");
        (mega ? megaWinObj : bigWinObj)?.SetActive(true);
        bigMegaCoinParticle?.SetActive(true);
        // Both times are set before DisplayWin and CountUp start, so the panel's count and the
        // wait before the main text use the same six seconds.
        _timeToUpdate = 6;
        _mainWinTextUpdate = 6;
        StartRoutine(DisplayWin(false));
        CountUp(mega ? megaWinText : bigWinText, 0, amount, false);
    }

    protected override void OrdinaryWin(decimal amount)
    {
        _timeToUpdate = 0.6f;
        _mainWinTextUpdate = 1.2f;
        StartRoutine(DisplayWin(false));
        // Counts from half the win to save time on small amounts: a win of 10 runs from 5 to 10.
        CountUp(normalWinText, amount / 2, amount, false);
    }

    protected override void CloseWinPanels()
    {
        bigMegaCoinParticle?.SetActive(false);
        bigWinObj?.SetActive(false);
        megaWinObj?.SetActive(false);
    }

    public void PlayTotemAnim(string state)
    {
        foreach (var t in totemAnims)
        {
            t.Enabled = true;
            t.Play(state);
        }
    }

    public void PlayLogGlowAnim()
    {
        // ResetDuringSpin deactivates these objects, so each one is activated again before its
        // animator plays.
        foreach (var g in logGlow)
        {
            g.SceneObject.SetActive(true);
            g.Enabled = true;
            g.Play(LogGlowState);
        }
    }

    static void PlayAll(IEnumerable<Animator> animators, string state)
    {
        foreach (var a in animators)
        {
            a.Enabled = true;
            a.Play(state);
        }
    }

    IEnumerator WinTextDisplay()
    {
        winLineText?.SceneObject.SetActive(true);
        // One second is shorter than the two seconds DisplayWin gives each line, so the label is
        // gone before the next line places it again.
        yield return _oneSecondWait;
        winLineText?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// A length of 3 gives reels 0, 1 and 2. The lower bound of 0 matters because Enumerable.Range
    /// throws on a negative count.
    /// </summary>
    IEnumerable<DisplayItem> LeftCells(WinLines w) => LineCells(w.payline, Enumerable.Range(0, Math.Max(0, w.length)));

    /// <summary>
    /// The line display, every line paying from the first reel: the lightning over all the winning cells, then each
    /// line with its pay and its amount on its last cell, over and over; a free spin's ends after one round in the
    /// retrigger check.
    /// </summary>
    public IEnumerator DisplayWin(bool bonusWin)
    {
        var fs = CurrentFreeSpin;
        var lines = (bonusWin ? fs?.winLines : Detail?.winLines) ?? [];
        normalCoinParticle?.SetActive(true);
        Play("Coin");
        darkPanel?.SetActive(true);
        Play("Lightning");
        normalWinObj?.SetActive(true);
        // The upper bound is exclusive, so this names win1, win2 or win3. The choice is kept for
        // all lines of this display and lets ResetDuringSpin stop the clip.
        _winAudioName = "win" + random.Next(1, 4).ToString(CultureInfo.InvariantCulture);
        if (bonusWin)
        {
            foreach (var g in freeGlowBgs) g.SetActive(true);
            PlayAll(freeBgGlows, FreeBgLightState);
        }
        PlayAll(normalWinLightnings, WhiteLightState);
        foreach (var w in lines)
        {
            PlayLogGlowAnim();
            PlayTotemAnim(Laugh);
            foreach (var c in LeftCells(w)) c.PlayAnimationOnItem();
        }
        yield return Wait.Seconds(_mainWinTextUpdate);
        if (winTextMain != null)
            winTextMain.Value = F2(bonusWin ? fs?.win.cummulativeTotal ?? 0 : (Detail?.win.lines ?? 0) + (Detail?.win.bonusSymbolWins ?? 0));
        // Skipping is offered only once the running total has been written, and is withdrawn when
        // the round of lines ends.
        if (bonusWin) RaiseEnableSkipButton();
        normalWinObj?.SetActive(false);
        StopClip("Lightning");
        while (true)
        {
            foreach (var w in lines)
            {
                Play(_winAudioName);
                PlayLogGlowAnim();
                Play("TotemLaugh");
                PlayTotemAnim(Laugh);
                linePayObj?.SetActive(true);
                if (linePayText != null) linePayText.Value = string.Format(CultureInfo.InvariantCulture, LineFormat, w.payline + 1, CoinText.Format(w.amount));
                // The index of the line's last paying reel: length 3 gives 2, and a length of 0
                // falls back to reel 0.
                var end = Math.Max(0, w.length - 1);
                if (winLineText != null && LineCells(w.payline, [end]).FirstOrDefault() is { } last)
                {
                    winLineText.Transform.Position = last.Transform.Position;
                    winLineText.Value = F2(w.amount);
                    StartRoutine(WinTextDisplay());
                }
                foreach (var c in LeftCells(w)) c.PlayAnimationOnItem();
                yield return _normalWinWait;
                StopClip("TotemLaugh");
                StopClip(_winAudioName);
            }
            if (bonusWin)
            {
                // The handle is cleared because this routine is about to finish; the retrigger
                // check then carries the free game forward.
                _displayWin = null;
                RaiseDisableSkipButton();
                CheckAdditionalFreeSpin();
                yield break;
            }
            // Without lines the loop body has no yield, so repeating it would never return control
            // to the engine. With lines, the main game's display repeats until its routine is
            // stopped from outside.
            if (lines.Count == 0) yield break;
        }
    }

    protected override void PlayScatterClip() => Play("ScatterDrop");

    protected override void OnFreeGameAnnounced()
    {
        PlayTotemAnim(Burn);
        if (winTextMain != null && Detail is { } d) winTextMain.Value = F2(d.win.bonusSymbolWins + d.win.lines);
    }

    // ---- cells: the multiplied wilds of a free spin ----

    public override Sprite? GetSpriteOnSpin(int i, int j)
    {
        var sprite = base.GetSpriteOnSpin(i, j);
        // A multiplier of 2 turns "wild" into a lookup of "wildx2". If the dictionary has no such
        // sprite, the plain wild is kept.
        if (bonusGame && CurrentFreeSpin is { wildMultiplier: not 0 } fs && sprite?.Name.ToLowerInvariant() == "wild"
            && gameItemDictionary.TryGetValue("wildx" + fs.wildMultiplier.ToString(CultureInfo.InvariantCulture), out var multiplied))
            return multiplied;
        return sprite;
    }

    public override Sprite? GetRandomSprite() => blurItemImages.Count == 0 ? base.GetRandomSprite() : blurItemImages[random.Next(blurItemImages.Count)];

    // ---- the free game ----

    public override void BonusWinCheck()
    {
        if (CurrentFreeSpin is not { } fs)
        {
            NextFreeSpin();
            return;
        }
        if (fs.slotBoard?.scatters is { Count: > 1 }) ScatterItemAnim(true);
        // A spin without a win skips the line display, but still waits for the camera before the
        // retrigger check.
        if (fs.win.total == 0)
        {
            StartRoutine(WaitTillCameraReset());
            return;
        }
        _mainWinTextUpdate = 1.2f;
        _displayWin = StartRoutine(DisplayWin(true));
        _timeToUpdate = 0.6f;
        // The count starts from the total before this spin: a running total of 12 that includes a
        // win of 3 counts from 9 to 12.
        CountUp(normalWinText, fs.win.cummulativeTotal - fs.win.total, fs.win.cummulativeTotal, false);
    }

    protected override void AfterFreeSpinDisplay() => CheckAdditionalFreeSpin();

    /// <summary>A retrigger the server flags on this free spin shows its spins; else the next free spin.</summary>
    public void CheckAdditionalFreeSpin()
    {
        if (CurrentFreeSpin is { additionalSpinTrigger: true } fs)
        {
            // The number of spins is worked out here from the scatters on this spin's board; the
            // server's flag only says that there is a retrigger.
            _additionalFreeCount = RetriggerCount(fs.slotBoard?.scatters?.Count ?? 0);
            StartRoutine(AdditionalFreeDisplay());
        }
        else NextFreeSpin();
    }

    public IEnumerator AdditionalFreeDisplay()
    {
        yield return _halfSecondWait;
        Play("AdditionalFreeSpin");
        yield return _halfSecondWait;
        if (freeNumber != null) freeNumber.Value = _additionalFreeCount.ToString(CultureInfo.InvariantCulture);
        if (freeWon != null) freeWon.Value = "Additional \nSpins";
        freeSpinPopUp?.SetActive(true);
        yield return _normalWinWait;
        // The total grows after the pop-up has been shown and before NextFreeSpin, so the next
        // spin already runs against the larger total.
        totalFreeSpinCount += _additionalFreeCount;
        freeSpinPopUp?.SetActive(false);
        StopClip("AdditionalFreeSpin");
        NextFreeSpin();
    }

    public override void BonusEnd() => FreeGameEnd();

    public void FreeGameEnd()
    {
        linePayObj?.SetActive(false);
        if (Connection is { } c && c.HasBigWin())
        {
            // HasBigWin has already said there is a large win, so one not flagged big is taken as
            // mega. The flag is read before ResetWin clears the connection's win state.
            var mega = !c.isBigWin;
            c.ResetWin();
            Play("BigWin");
            (mega ? megaWinObj : bigWinObj)?.SetActive(true);
            bigMegaCoinParticle?.SetActive(true);
            _timeToUpdate = _mainWinTextUpdate = 6;
            CountUp(mega ? megaWinText : bigWinText, 0, FreeGameTotal, false);
            return;
        }
        // Without a large win no panel opens; the main text itself counts up to the free game's
        // total in 1.2 seconds.
        _timeToUpdate = _mainWinTextUpdate = 1.2f;
        CountUp(winTextMain, HalfTriggerLines, FreeGameTotal, false);
    }
}
