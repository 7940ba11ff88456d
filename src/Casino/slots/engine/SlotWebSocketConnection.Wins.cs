using Casino.Core;
using Engine;
using Engine.Services;

namespace Casino.Slots.SlotEngine;

public partial class SlotWebSocketConnection
{
    public bool HasBigWin() => isBigWin || isMegaWin;
    public bool IsBigWin() => isBigWin;
    public bool IsMegaWin() => isMegaWin;

    /// <summary>Shows the big-win or mega-win pop-up the last "big-win" push asked for, and hides it after its time.</summary>
    public void SetBigWin()
    {
        if (isBigWin)
        {
            if (bigWinPopUp != null) bigWinPopUp.SetActive(true);
            Device.Vibrate();
            Schedule(ResetBigWin, bigWinTime);
        }
        else if (isMegaWin)
        {
            if (megaWinPopUp != null) megaWinPopUp.SetActive(true);
            Device.Vibrate();
            Schedule(ResetBigWin, megaWinTime);
        }
    }

    public void ResetBigWin()
    {
        CancelScheduled(ResetBigWin);
        isBigWin = false;
        isMegaWin = false;
        if (bigWinPopUp != null) bigWinPopUp.SetActive(false);
        if (megaWinPopUp != null) megaWinPopUp.SetActive(false);
    }

    public void ResetWin()
    {
        isBigWin = false;
        isMegaWin = false;
    }

    public decimal GetBigWinAmount() => isScoreX100 ? bigWinInfo.winAmount * 100 : bigWinInfo.winAmount;

    public bool HasJackpotWin() => isJackpotWon;
    public decimal GetJackpotWinAmount() => jackpotWon.WinAmount;
    public decimal ReturnJackpotWon() => jackpotWon.CurrentBalance;

    // A balance push after the jackpot's that starts from the jackpot's balance: a spin the backend took after
    // crediting the jackpot, so its settled balance is the newer one.
    bool _spinAfterJackpot;

    /// <summary>The balance to show once a jackpot has been shown: the jackpot's, or the settled balance of a spin taken after it.</summary>
    public decimal BalanceAfterJackpot() => _spinAfterJackpot ? balanceResponse.newBalance : jackpotWon.CurrentBalance;

    void NoteBalanceAfterJackpot(BalanceDetail balance) =>
        _spinAfterJackpot = isJackpotWon && CoinAmount.ToCents(balance.oldBalance) == CoinAmount.ToCents(jackpotWon.CurrentBalance);

    // The pending jackpot's pop-up has been shown: only then does the next spin's reset clear it.
    bool _jackpotShown;

    /// <summary>Shows a pending jackpot: after the big-win pop-up when one is up and no bonus runs, else at once.</summary>
    public void SetJackpotWin()
    {
        if (!isJackpotWon || _jackpotShown) return;
        CancelScheduled(DisplayJackpotWon);
        if ((isBigWin || isMegaWin) && !bonusTriggered) Schedule(DisplayJackpotWon, JackpotAfterBigWinDelay);
        else DisplayJackpotWon();
    }

    /// <summary>The jackpot tiers the backend pays, the pots of the lobby's "/jackpot" connection.</summary>
    public static readonly IReadOnlyList<string> JackpotTiers = Casino.Lobby.JackpotPanel.Pots;

    /// <summary>The name of a tier's picture in a slot bundle: "JackpotGrand" for "grand".</summary>
    public static string TierPictureName(string tier) =>
        tier.Length == 0 ? "Jackpot" : "Jackpot" + char.ToUpperInvariant(tier[0]) + tier[1..].ToLowerInvariant();

    // The pop-up's picture of each tier, from the scene's bundle (its key is the game's slug); a tier the bundle
    // lacks is left out, so its jackpot keeps the pop-up's own image and says so.
    void TakeTierPictures(string bundleKey)
    {
        var byName = SymbolSprites.ByName(bundleKey);
        foreach (var tier in JackpotTiers)
        {
            if (!byName.TryGetValue(TierPictureName(tier), out var sprite)) continue;
            gameTypes.Add(tier);
            gameTypeSprites.Add(sprite);
        }
    }

    public void DisplayJackpotWon()
    {
        CancelScheduled(DisplayJackpotWon);
        if (_jackpotShown) return;
        _jackpotShown = true;
        // Tier names are matched whatever their case: the backend pays "grand" and "GRAND" alike.
        var type = jackpotWon.JackpotType ?? "";
        var index = gameTypes.FindIndex(t => string.Equals(t, type, StringComparison.OrdinalIgnoreCase));
        if (index >= 0 && index < gameTypeSprites.Count && gameTypeSprites[index] is { } sprite)
        {
            if (popUpImage != null) popUpImage.Sprite = sprite;
        }
        else
        {
            // No picture for this tier: the pop-up keeps its own image rather than showing another tier's.
            Log.Warning($"Jackpot tier \"{jackpotWon.JackpotType}\" has no picture in this scene.");
        }
        if (popUp != null) popUp.SetActive(true);
        CancelScheduled(DisableWinPopUp);
        Schedule(DisableWinPopUp, JackpotPopUpSeconds);
        JackpotBalanceUpdateEvent.Handlers?.Invoke();
    }

    /// <summary>Hides the jackpot pop-up; a jackpot not yet shown stays pending for the presentation that shows it.</summary>
    public void DisableWinPopUp()
    {
        CancelScheduled(DisableWinPopUp);
        if (popUp != null) popUp.SetActive(false);
        if (!_jackpotShown && isJackpotWon) return;
        isJackpotWon = false;
        _jackpotShown = false;
    }

    public void SetIsScoreX100() => isScoreX100 = true;
    public bool GetIfMultiplied() => isScoreX100;
}
