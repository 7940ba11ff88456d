/*
 * Loads the stored flag at start, flips and stores it on each ChangeSprite call, and lets Refresh
 * pick one of the two sprites from hasMuted.
 */
using Engine;
using Engine.Prefs;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Slots.SlotEngine;

/// <summary>The mute button's picture, kept in the preference "Mute" (which drives only this picture).</summary>
public class MuteBehaviour : Component
{
    public const string MuteKey = "Mute";

    public Sprite? muteSprite;
    public Sprite? normalSprite;
    public Image? muteButtonImage;
    public bool hasMuted;
    /// <summary>
    /// When false, the flag is still loaded, but the picture stays untouched until ChangeSprite or
    /// SetReference runs.
    /// </summary>
    public bool checkMuteAtStart = true;

    protected override void OnStart()
    {
        hasMuted = Prefs.GetInt(MuteKey) != 0;
        if (checkMuteAtStart) Refresh();
    }

    public void ChangeSprite()
    {
        hasMuted = !hasMuted;
        Refresh();
        Prefs.SetInt(MuteKey, hasMuted ? 1 : 0);
    }

    public void SetReference(Image img)
    {
        muteButtonImage = img;
        Refresh();
    }

    void Refresh()
    {
        if (muteButtonImage != null) muteButtonImage.Sprite = hasMuted ? muteSprite : normalSprite;
    }
}
