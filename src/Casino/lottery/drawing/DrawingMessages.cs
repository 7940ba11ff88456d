namespace Casino.Lottery.Drawing;

/// <summary>The winning-numbers service's reply.</summary>
public class WinningNumbersDto
{
    public string? status;
    public string? message;
    public DataDto? data;
}

public class DataDto
{
    public WinningNumberChildrenDto? winningNumbers;
    public int multiplier;
    public string? drawDate;
}

public class WinningNumberChildrenDto
{
    /// <summary>The drawn white numbers or digits, in draw order.</summary>
    public int[] regularNums = [];
    /// <summary>The red ball, or the three-digit format's add-on digit.</summary>
    public int bonusNum;
    public string? drawOrder;
}

/// <summary>The formats of the drawing game, in their order.</summary>
public enum GameType { trelloquin, vastrimos, kadrelle, jestiveen, zelvantor, grivanel, marvolet }
