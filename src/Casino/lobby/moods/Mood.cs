using System.Numerics;
using Casino.Core;
using Engine;
using Engine.Animation;
using Engine.Rendering;

namespace Casino.Lobby;

/// <summary>
/// One lobby theme, read from its content bundle (<see cref="MoodReader"/>): for each skinnable part of the lobby the
/// picture, animation, size, position or colour to use. A picture or animation left out keeps what the scene was
/// built with. The faces under labels (buttons and tabs) are colours, so a label can always be given one that reads.
/// </summary>
public sealed class Mood
{
    public string moodName = "";

    // backdrop and frame
    public Sprite? bgSprite;
    public AnimatorController? moodBgAnimatorController;
    public Sprite? headerMiddleSprite;
    public AnimatorController? headerMiddleAnimator;
    public Sprite? headerSidesSprite;
    public AnimatorController? headerSidesAnimator;
    public Sprite? footerSprite;
    public AnimatorController? footerAnimator;
    public Sprite? logoSprite;
    public AnimatorController? logoAnimatorController;

    // player detail
    public Sprite? defaultPlayerDetailBg;
    public AnimatorController? defaultPlayerDetailAnim;
    public Vector2 playerCoinPosition;
    public Vector2 playerIdPosition;

    // lobby buttons
    public Sprite? settingsSprite;
    public Sprite? leaderboardSprite;
    public Sprite? missionSprite;
    public Sprite? cashBackSprite;
    public Sprite? hourlySpinImage;
    public Sprite? jackpotImage;
    public AnimatorController? jackpotAnimatorController;
    public Sprite? exitBtnImg;
    public Sprite? dropDownSprite;
    public Sprite? dropDownBgSprite;

    // cash-back panel
    public Sprite? cashBackBg;
    public Sprite? cashBackBarSprite;

    // settings panel
    public Sprite? bgSettingsSprite;
    public Color defaultButton;
    public Color selectedButton;
    public Color themeDefaultButton;
    public Color themeSelectedButton;
    public Sprite? changeMoodBtn;
    public Sprite? sliderBgSprite;
    public Sprite? sliderHandleSprite;
    public Sprite? settingsExitSprite;

    // profile panel
    public Sprite? profilePopUpBg;
    public Sprite? profileLogOutBtn;
    public Sprite? profileMainFrame;
    public Sprite? profileDefaultFrame;
    public Sprite? profileSelectedFrame;
    public Sprite? textPlaceHolder;
    public Sprite? titlePlaceHolder;
    public Sprite? closeProfileSprite;

    // leaderboard and jackpot panels
    public Sprite? leaderboardBg;
    public Sprite? leaderboardExitSprite;
    public Sprite? jackpotBgImg;

    // lottery variant tabs
    public Color activeLotterySprite;
    public Color inactiveLotterySprite;

    // category buttons: face, animation, default and selected sizes, the button's place and its container's
    public Sprite? defaultFavouriteSprite;
    public AnimatorController? favouriteAnimatorController;
    public float favouriteDefaultWidth, favouriteDefaultHeight, favouriteSelectedWidth, favouriteSelectedHeight, favouriteYPosition, favouriteXPosition;
    public Vector3 favouriteCategoryPosition;
    public Sprite? defaultSlotSprite;
    public AnimatorController? slotAnimatorController;
    public float slotDefaultWidth, slotDefaultHeight, slotSelectedWidth, slotSelectedHeight, slotYPosition, slotXPosition;
    public Vector3 slotCategoryPosition;
    public Sprite? defaultLotterySprite;
    public AnimatorController? lotteryAnimatorController;
    public float lotteryDefaultWidth, lotteryDefaultHeight, lotterySelectedWidth, lotterySelectedHeight, lotteryYPosition, lotteryXPosition;
    public Vector3 lotteryCategoryPosition;
    public Sprite? defaultLottoSprite;
    public AnimatorController? lottoAnimatorController;
    public float lottoDefaultWidth, lottoDefaultHeight, lottoSelectedWidth, lottoSelectedHeight, lottoYPosition, lottoXPosition;
    public Vector3 lottoCategoryPosition;
    public Sprite? defaultFishingSprite;
    public AnimatorController? fishingAnimatorController;
    public float fishingDefaultWidth, fishingDefaultHeight, fishingSelectedWidth, fishingSelectedHeight, fishingYPosition, fishingXPosition;
    public Vector3 fishingCategoryPosition;
    public Sprite? defaultOtherSprite;
    public AnimatorController? otherAnimatorController;
    public float otherDefaultWidth, otherDefaultHeight, otherSelectedWidth, otherSelectedHeight, otherYPosition, otherXPosition;
    public Vector3 otherCategoryPosition;

    // category labels
    public Color defaultColor = new(119 / 255f, 216 / 255f, 250 / 255f);
    public Color selectedColor = new(248 / 255f, 194 / 255f, 75 / 255f);
    public float textFaceDilate;
    public float textOutlineThickness;

    // tiles and featured games
    public Sprite? thumbnailBroderSprite;
    public AnimatorController? thumbnailAnimatorController;
    public Sprite? downloadIconSprite;
    public Vector2 downloadIconPosition;
    public Sprite? featuredSprite;
    public AnimatorController? featurePanelAnimatorController;
    public Vector2 featuredTextPosition;

    // favourite button and ticket badge
    public Sprite? activeSprite;
    public Sprite? inActiveSprite;
    public Vector2 ticketNumberPosition;

    /// <summary>The palette the lobby's drawn panels, buttons and backdrop take in this mood.</summary>
    public UiTheme Palette => UiTheme.For(moodName);

    /// <summary>One category button's group of fields.</summary>
    public sealed record CategorySet(Sprite? Face, AnimatorController? Animation, float DefaultWidth, float DefaultHeight,
        float SelectedWidth, float SelectedHeight, float YPosition, float XPosition, Vector3 CategoryPosition);

    /// <summary>The group of fields of a category button by its first child's name; null for a name outside the six.</summary>
    public CategorySet? Category(string categoryName) => categoryName switch
    {
        "Star" => new(defaultFavouriteSprite, favouriteAnimatorController, favouriteDefaultWidth, favouriteDefaultHeight, favouriteSelectedWidth, favouriteSelectedHeight, favouriteYPosition, favouriteXPosition, favouriteCategoryPosition),
        "Slots" => new(defaultSlotSprite, slotAnimatorController, slotDefaultWidth, slotDefaultHeight, slotSelectedWidth, slotSelectedHeight, slotYPosition, slotXPosition, slotCategoryPosition),
        "Lottery" => new(defaultLotterySprite, lotteryAnimatorController, lotteryDefaultWidth, lotteryDefaultHeight, lotterySelectedWidth, lotterySelectedHeight, lotteryYPosition, lotteryXPosition, lotteryCategoryPosition),
        "Lotto" => new(defaultLottoSprite, lottoAnimatorController, lottoDefaultWidth, lottoDefaultHeight, lottoSelectedWidth, lottoSelectedHeight, lottoYPosition, lottoXPosition, lottoCategoryPosition),
        "Fishing" => new(defaultFishingSprite, fishingAnimatorController, fishingDefaultWidth, fishingDefaultHeight, fishingSelectedWidth, fishingSelectedHeight, fishingYPosition, fishingXPosition, fishingCategoryPosition),
        "Other" => new(defaultOtherSprite, otherAnimatorController, otherDefaultWidth, otherDefaultHeight, otherSelectedWidth, otherSelectedHeight, otherYPosition, otherXPosition, otherCategoryPosition),
        _ => null,
    };
}

/// <summary>The moods the choosers offer, and the content keys their assets are stored under.</summary>
public static class MoodAssets
{
    public static readonly string[] Names = ["normal", "rage", "nirvana"];

    /// <summary>The content key of a mood's asset: its bundle holds the mood's values and its pictures.</summary>
    public static string KeyOf(string moodName) => "Mood_" + moodName;
}
