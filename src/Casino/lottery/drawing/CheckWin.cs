using System.Globalization;
using System.Text;
using Casino.Lottery.Drawing.GameTypes;
using Casino.Lottery.Drawing.GameTypes.KadrelleType;
using Engine;

namespace Casino.Lottery.Drawing;

/// <summary>
/// The older result component of the drawing screen: it copies the controller's format when it starts and holds the
/// prize tables and the result texts. The controller's submit is what evaluates a ticket; nothing calls these.
/// </summary>
public class CheckWin : Component
{
    public const string NoPowerUpText = "No PowerUps", PowerUpFormat = "PowerUp x:{0}", AmountFormat = "{0}";
    static readonly CompositeFormat PowerUp = CompositeFormat.Parse(PowerUpFormat), Amount = CompositeFormat.Parse(AmountFormat);

    /// <summary>How many numbers the result shows: the picks, or the digit rows of the three-digit format.</summary>
    public int numberOfWinningNumbers;
    public bool isSambrel;
    public GameType gameType;

    protected override void OnStart()
    {
        var game = Require<TrelloquinGamemanager>();
        gameType = game._gametype;
        isSambrel = game.isSambrel;
        numberOfWinningNumbers = game.isKadrelle ? game._whiteManager.Count : game.winningNumbers;
    }

    /// <summary>A ball format's prize, counting as many picks as the format has.</summary>
    public int ReturnWinIdTrelloquin(GameDataDTO data) => BallFormat.Prize(data, numberOfWinningNumbers);

    public int ReturnWinIdJestiveen(GameDataDTO data) => new Jestiveen().ReturnWinningNumber(data);

    public int ReturnWinIdKadrelle(GameDataDTO data, KadrelleGameTypes type) =>
        new GameTypes.Kadrelle { kadrelleGameType = type.ToString() }.ReturnWinningNumber(data);

    public static int GetWinnerTrelloquin(int whiteWin, int redWin) => BallFormat.GetWinner(whiteWin, redWin);

    public static int GetWinnerJestiveen(int matched) => Jestiveen.GetWinner(matched);

    public static int GetWinnerKadrelleExact(int[] picks, int[] drawn, int? addOn) => KadrelleExact.Win(picks, drawn, addOn);

    public static int GetWinnerKadrelleAny(int[] picks, int[] drawn, int? addOn) => KadrelleAny.Win(picks, drawn, addOn);

    public static int GetWinnerKadrelleCombo(int[] picks, int[] drawn, int? addOn) => KadrelleCombo.Win(picks, drawn, addOn);

    /// <summary>The multiplier's text: "No PowerUps" without one.</summary>
    public static string PowerUpText(int multiplier) =>
        multiplier > 1 ? string.Format(CultureInfo.InvariantCulture, PowerUp, multiplier) : NoPowerUpText;

    public static string AmountText(int amount) => string.Format(CultureInfo.InvariantCulture, Amount, amount);
}
