/*
 * Prices one submitted set of picks and shows the outcome. SubmitButton carries the whole flow: it
 * reads the winning numbers from DataManager, lets auto-pick fill the boards, checks the pick
 * counts, copies everything into a GameDataDTO, has the game type's pricer work out totalWin, and
 * calls ShowResult. A failed check goes to ShowInvalid and ends the attempt before pricing. The
 * public fields hold the last submission, so ShowResult takes no arguments and must run after they
 * are filled.
 */
using System.Globalization;
using Casino.Lottery.Drawing.GameTypes;
using Engine;
using Engine.UI;

namespace Casino.Lottery.Drawing;

/// <summary>
/// The drawing game's controller: the player picks, submits, and sees what the picks would have won against the
/// fetched winning numbers. Nothing is paid or sent; the device alone prices the picks.
/// </summary>
public class TrelloquinGamemanager : SceneSingleton<TrelloquinGamemanager>
{
    public const string NotArrivedText = "The winning numbers have not arrived yet. Try again in a moment.";
    public const string InvalidText = "Pick all your numbers first.";

    /// <summary>
    /// Chooses the pricer only. How picks are gathered depends on isKadrelle, so the two have to be
    /// set to agree.
    /// </summary>
    public GameType _gametype;
    /// <summary>
    /// How many white picks a row needs, not the drawn numbers themselves; those are in
    /// whiteWinningNumbers.
    /// </summary>
    public int winningNumbers = 5;
    public bool isSambrel;
    public bool isKadrelle;
    public List<WhiteManager> _whiteManager = new();
    public RedManager? _redManager;
    public KadrelleManager? _kadrelleManager;
    public DataManager? _dataManager;
    public Text? invalidInputText;
    public SceneObject? youWinUI;
    public Image? _powerUpButton;
    public List<Text> whiteWinningNumbersUI = new();
    public Text? redWinningNumberUI;
    public Text? winningAmountText;
    public Text? powerupText;

    public List<int> selectedWhites = new();
    public List<int> selectedReds = new();
    public List<int> winWhites = new();
    public int winReds;
    public List<int> whiteWinningNumbers = new();
    public int redWinningNumber;
    public int multiplier = 1;
    public int totalWin;
    public bool isAutoPickWhite, isAutoPickRed, isPowerUp;
    public GameDataDTO? gameData;
    public Random random = new();

    /// <summary>
    /// Counts the first row only, which is the whole white board except in the three-digit format,
    /// where each row gives one digit.
    /// </summary>
    public int WhitesPicked => _whiteManager.Count > 0 ? _whiteManager[0].numberOfSelected : 0;
    public int RedsPicked => _redManager?.numberOfSelected ?? 0;

    /// <summary>The add-on of the three-digit format is its own toggle; the red ball of the others a setting.</summary>
    bool RedInPlay => isKadrelle ? _kadrelleManager?.isSambrel == true : isSambrel;

    protected override void OnCreate()
    {
        TakeInstance();
        _dataManager ??= GetComponent<DataManager>();
    }

    protected override void OnDestroy()
    {
        // A manager that does not hold the instance leaves it to the one that does.
        if (IsInstance) ReleaseInstance();
    }

    public void OnPowerupClick()
    {
        isPowerUp = !isPowerUp;
        if (_powerUpButton != null) _powerUpButton.Color = isPowerUp ? DisplayManager.Picked : Color.White;
    }

    public void SubmitButton()
    {
        // A missing DataManager fails this pattern too and gives the same message as numbers that
        // have not arrived.
        if (_dataManager is not { HasNumbers: true })
        {
            ShowInvalid(NotArrivedText);
            return;
        }
        whiteWinningNumbers = _dataManager.GetWinningNumberWhite();
        redWinningNumber = _dataManager.GetWinningNumberRed();
        // A fetched multiplier below 1 counts as 1, and without the power-up the fetched value is
        // not read.
        multiplier = isPowerUp ? Math.Max(1, _dataManager.GetMultiplier()) : 1;
        selectedWhites = new List<int>();

        // Auto-pick runs before the count check, which reads the picks it makes.
        if (isAutoPickWhite) foreach (var row in _whiteManager) row.AutoPick(random);
        if (isAutoPickRed && isSambrel) _redManager?.AutoPick(random);

        var perRow = isKadrelle ? 1 : winningNumbers;
        // The red condition applies only with isSambrel on; then a missing RedManager fails as
        // well, because a null count is not equal to 1.
        if (_whiteManager.Any(r => r.selectedWhites.Count < perRow) || isSambrel && _redManager?.selectedReds.Count != 1)
        {
            ShowInvalid(InvalidText);
            return;
        }
        invalidInputText?.SceneObject.SetActive(false);

        // Three rows whose first picks are 4, 0 and 7 become [4, 0, 7], in row order, which exact
        // play compares position by position.
        selectedWhites = isKadrelle ? _whiteManager.Select(r => r.selectedWhites[0]).ToList() : _whiteManager[0].selectedWhites.ToList();
        selectedReds = isSambrel && _redManager != null ? _redManager.selectedReds.ToList() : [0];
        winWhites = whiteWinningNumbers.ToList();
        if (isKadrelle || isSambrel) winReds = redWinningNumber;

        // The lists are copied again, so a pricer that changes its data leaves the lists shown on
        // screen alone.
        gameData = new GameDataDTO
        {
            whiteList = selectedWhites.ToList(),
            redList = selectedReds.ToList(),
            isSambrel = RedInPlay,
            whiteWinningNumbers = whiteWinningNumbers.ToList(),
            redWinningNumber = redWinningNumber,
            multiplier = multiplier,
        };
        // The three-digit pricer takes its play type as the enum's name, Exact when there is no
        // KadrelleManager. Game types without an arm of their own are priced as Trelloquin.
        totalWin = _gametype switch
        {
            GameType.kadrelle => new GameTypes.Kadrelle { kadrelleGameType = (_kadrelleManager?._kadrelleGameTypes ?? KadrelleGameTypes.Exact).ToString() }.ReturnWinningNumber(gameData),
            GameType.jestiveen => new Jestiveen().ReturnWinningNumber(gameData),
            GameType.grivanel => new Grivanel().ReturnWinningNumber(gameData),
            GameType.marvolet => new Marvolet().ReturnWinningNumber(gameData),
            _ => new Trelloquin().ReturnWinningNumber(gameData),
        };
        if (_gametype == GameType.jestiveen) Log.Info($"Jestiveen prize {totalWin}");
        ShowResult();
    }

    void ShowInvalid(string message)
    {
        if (invalidInputText == null) return;
        invalidInputText.Value = message;
        invalidInputText.SceneObject.SetActive(true);
    }

    void ShowResult()
    {
        youWinUI?.SetActive(true);
        // Labels beyond the drawn numbers are blanked: five labels and three digits leave the last
        // two empty.
        for (var i = 0; i < whiteWinningNumbersUI.Count; i++)
            whiteWinningNumbersUI[i].Value = i < whiteWinningNumbers.Count ? whiteWinningNumbers[i].ToString(CultureInfo.InvariantCulture) : "";
        if (redWinningNumberUI != null)
        {
            redWinningNumberUI.SceneObject.SetActive(isSambrel || isKadrelle);
            redWinningNumberUI.Value = redWinningNumber.ToString(CultureInfo.InvariantCulture);
        }
        if (winningAmountText != null) winningAmountText.Value = "$" + totalWin.ToString(CultureInfo.InvariantCulture);
        if (powerupText != null) powerupText.Value = "Multiplier: " + multiplier.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Play again: the result goes and every pick is cleared; the toggles keep their state.</summary>
    public void Restart()
    {
        youWinUI?.SetActive(false);
        foreach (var row in _whiteManager) row.DeselectAll();
        _redManager?.DeselectAll();
    }
}
