using System.Collections;
using System.Globalization;
using Casino.Slots.Titles.StandAlonePattern;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Carvessa;

/// <summary>
/// Carvessa's free game: announced, started by the player, each entry played with its multiplier shown, the total
/// counted up (or the big win shown) and taken with the one "free-spin-ack".
/// </summary>
public class CarvessaBonus : StandAloneBonus
{
    public const float AnnouncementSeconds = 2f;
    public const float MultiplierShownAfter = 3f;

    public SceneObject? freeSpinTextAnimation;
    public SceneObject? freeSpinPopUp;
    public SceneObject? scatterSetUp;
    /// <summary>The pictures whose colours change with the free game, and their normal and free-game colours.</summary>
    public List<(Image Image, Color Normal, Color Free)> bonusLook = new();
    public Text? multiplierCountText;
    public Text? wildCount;
    /// <summary>The manager's shade over the reels, put away when the total is taken.</summary>
    public SceneObject? darkEffect;

    protected override IEnumerator FreeSpinSetUpCondition()
    {
        freeSpinIndex = 0;
        // The counter shows the free spins the reply carries.
        ShowSpinLeft(EntryCount);
        SetLook(free: true);
        startBonusGameButton?.SetActive(true);
        freeSpinTextAnimation?.SetActive(true);
        spinControl?.AllowSpinAfter(0);
        uiManager?.loopButtonList?.SetActive(false);
        yield return Wait.Seconds(AnnouncementSeconds);
        freeSpinTextAnimation?.SetActive(false);
        freeSpinPopUp?.SetActive(true);
        Manager?.ResetAnimatedSprite();
        yield return Wait.Seconds(AnnouncementSeconds);
        freeSpinPopUp?.SetActive(false);
        scatterSetUp?.SetActive(true);
    }

    void SetLook(bool free)
    {
        foreach (var (image, normal, freeColour) in bonusLook) image.Color = free ? freeColour : normal;
    }

    protected override void FreeSpinStarting(int index) => StartRoutine(MultiplierUpdate(index));

    IEnumerator MultiplierUpdate(int index)
    {
        yield return Wait.Seconds(MultiplierShownAfter);
        var multiplier = Manager?.Detail?.FreeSpinAt(index)?.multiplier ?? 0;
        if (multiplierCountText != null) multiplierCountText.Value = multiplier.ToString(CultureInfo.InvariantCulture);
        if (wildCount != null) wildCount.Value = Math.Max(0, multiplier - 2).ToString(CultureInfo.InvariantCulture);
    }

    public override void StopAutoSpinFreeGame()
    {
        isBonusActive = false;
        spinControl?.StopSpinRoutines();
        spinControl?.StopAutoSpin();
        uiManager?.ButtonStatusDuringSpin(true);
        takeButtonDisabled?.SetActive(true);
        if (takeButton != null)
        {
            takeButton.SceneObject.SetActive(true);
            takeButton.Interactable = false;
        }
        TakePending = true;
        var connection = Manager?.Connection;
        if (connection?.isJackpotWon == true) connection.SetJackpotWin();
        if (connection?.HasBigWin() == true)
        {
            connection.SetBigWin();
            // The take lies on the total's panel: shown under the banner, it stays when the banner closes.
            uiManager?.ShowCumulativeBonusAmount();
            return;
        }
        uiManager?.CumulativeBonusAmountUpdate();
        Play("ScatterWin");
    }

    protected override void TakeLook()
    {
        scatterSetUp?.SetActive(false);
        SetLook(free: false);
        darkEffect?.SetActive(false);
    }

    protected override float ResumeAfterTake => 0.5f;
    protected override float SpinAllowedAfterTake => 0f;

    protected override void TakeSounds()
    {
        if (multiplierCountText != null) multiplierCountText.Value = "2";
        if (wildCount != null) wildCount.Value = "0";
    }
}
