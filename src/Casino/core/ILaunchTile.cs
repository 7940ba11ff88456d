namespace Casino.Core;

/// <summary>What the game launcher shows on the lobby tile or featured banner that started a download.</summary>
public interface ILaunchTile
{
    /// <summary>Shows (or hides) the progress view.</summary>
    void StartLoadingMenu(bool show);
    /// <summary>Percent 0 to 100 as text and as the fill of the progress image.</summary>
    void UpdateProgress(float percent);
    /// <summary>Makes the tile pressable again and hides its download image and progress view.</summary>
    void AllowButtonPress();
}
