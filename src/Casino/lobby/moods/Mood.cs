using Casino.Core;
using Engine;

namespace Casino.Lobby;

/// <summary>
/// One lobby theme: for each skinnable part of the lobby, the picture (a name in the lobby pictures) or colour to
/// use. Picture names left empty keep what the scene was built with.
/// </summary>
public sealed class Mood
{
    public string moodName = "";

    // backdrop and frame
    public string bgSprite = "";
    public string headerMiddleSprite = "";
    public string logoSprite = "";

    // lobby buttons
    public string settingsSprite = "";
    public string leaderboardSprite = "";
    public string missionSprite = "";
    public string cashBackSprite = "";
    public string hourlySpinImage = "";
    public string jackpotImage = "";

    // tiles, favourites, category labels
    public string downloadIconSprite = "";
    public string activeSprite = "";
    public string inActiveSprite = "";
    public Color defaultColor = new(119 / 255f, 216 / 255f, 250 / 255f);
    public Color selectedColor = new(248 / 255f, 194 / 255f, 75 / 255f);

    // lottery variant tabs
    public Color activeLotterySprite;
    public Color inactiveLotterySprite;

    // settings panel theme tabs
    public Color themeDefaultButton;
    public Color themeSelectedButton;

    /// <summary>The palette the lobby's panels, buttons and backdrop take in this mood.</summary>
    public UiTheme Palette => UiTheme.For(moodName);
}

/// <summary>The three moods as authored with the lobby art; the mood service loads them by name.</summary>
public static class MoodAssets
{
    public static readonly string[] Names = ["normal", "rage", "nirvana"];

    /// <summary>The mood of that name, or null when none is authored under it.</summary>
    public static Mood? Find(string name) => name switch
    {
        "normal" or "rage" or "nirvana" => Make(name),
        _ => null,
    };

    static Mood Make(string name)
    {
        var palette = UiTheme.For(name);
        return new Mood
        {
            moodName = name,
            bgSprite = "mood-" + name,
            logoSprite = "logo-" + name,
            settingsSprite = "settings-button",
            leaderboardSprite = "leaderboard-button",
            missionSprite = "mission-button",
            cashBackSprite = "cash-back-button",
            hourlySpinImage = "redeem-spin",
            jackpotImage = "jackpot-button",
            downloadIconSprite = "download",
            activeSprite = "heart-on",
            inActiveSprite = "heart-off",
            selectedColor = palette.Accent,
            activeLotterySprite = palette.Accent,
            inactiveLotterySprite = palette.Button,
            themeDefaultButton = palette.Button,
            themeSelectedButton = palette.Accent,
        };
    }
}
