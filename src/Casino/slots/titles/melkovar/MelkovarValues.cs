/*
 * Supplies Melkovar's settings in two sets that reach the game separately. MelkovarScene.Create
 * hands Values to the binder unless its caller passes other values, while SpinRules goes straight
 * onto the spin component, so replacing the values leaves these rules in force.
 */
using Casino.Slots.Titles.FirstFrameworkPattern;

namespace Casino.Slots.Titles.Melkovar;

/// <summary>Melkovar's values on the shared title road: three reels, a win shown at once, and its own free-game timings.</summary>
public static class MelkovarValues
{
    public const string Slug = "melkovar";

    /// <summary>
    /// Sound names must match the literals the Melkovar classes play, such as "Trigger" and
    /// "FreeGameBg".
    /// </summary>
    public static readonly TitleValues Values = new()
    {
        Slug = Slug,
        DisplayName = "Melkovar",
        Symbols = ["Cherry", "Lemon", "Peach", "Grapes", "Melon", "Bell", "Seven", "Wild", "Scatter"],
        Reels = 3,
        BackgroundSounds = ["Background"],
        BackgroundSoundOnLoadingComplete = true,
        WinSound = "WinLine",
        ScatterWinSound = "ScatterWin",
        MusicSounds = ["FreeGameBg"],
        ExtraSounds = ["Trigger", "Scatter", "Add", "Minus", "Open", "Lose"],
        LineLitSeconds = 2.6f,
        FreeSpinLineLitSeconds = 2.6f,
        FreeGameSetUpAfter = 2.5f,
        FreeSpinQuietWithoutLineWin = true,
        AutoTakeAfterBigWin = 9f,
        AutoTakeAfterBigWinAndJackpot = 9f,
        TakeAcknowledgeAfter = 0.5f,
        ResumeAutoSpinAfterTake = 1f,
    };

    public static readonly ScatterSpinRules SpinRules = new()
    {
        AllowSpinLocksOnTrigger = true,
        AutoSpinButtonAfterStopOnlyInBonus = true,
        EndlessLocksAutoSpinButton = true,
    };
}
