/*
 * Holds small screen components for the lottery, which share no state with each other. One runs a
 * timed loop that posts a game record through the authentication manager; two swap or recolour
 * scene objects when their public methods are called; the last waits for the loading bar's event
 * and then enables a list of components. The lists and the manager they act on are public fields
 * that nothing here fills.
 */
using System.Collections;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Engine;
using Engine.UI;

namespace Casino.Lottery.Lotto;

/// <summary>The "in_game" game record, posted every interval for as long as the screen lives.</summary>
public class LottoGameRecords : Component
{
    public AbstractLottoManager? lottoManager;
    public float recordTimeInSeconds = 60f;

    protected override void OnStart() => StartRoutine(Records());

    IEnumerator Records()
    {
        while (true)
        {
            // The wait comes first, so nothing is posted at start, and a missing manager costs one
            // idle interval per pass instead of a loop that never yields.
            yield return Wait.Seconds(recordTimeInSeconds);
            if (lottoManager == null) continue;
            var coins = APICommunicationManager.Existing?.GetCoinCount() ?? 0m;
            AuthenticationManager.Existing?.SetGameRecord(lottoManager.balanceBefore, 0, 0, coins, GameRecordData.InGame);
            lottoManager.ResetRecords();
        }
    }
}

/// <summary>The how-to-play pages, stepped through in a ring.</summary>
public class LottoHowToPlay : Component
{
    public List<SceneObject> infoList = new();
    public int infoPosition;

    public void Next() => Step(+1);

    public void Previous() => Step(-1);

    void Step(int by)
    {
        AudioManager.Existing?.Play("HowToPlay");
        if (infoList.Count == 0) return;
        infoList[infoPosition].SetActive(false);
        // Adding Count keeps the sum from going negative on a step back, since % keeps the sign in
        // C#: with 5 pages, 0 and -1 give (0 - 1 + 5) % 5 = 4.
        infoPosition = (infoPosition + by + infoList.Count) % infoList.Count;
        infoList[infoPosition].SetActive(true);
    }
}

/// <summary>The look of one choice list: the chosen entry marked, then the list closes.</summary>
public class ManageSelection : Component
{
    public Color normalColor = new(0.25f, 0.22f, 0.4f);
    public Color selectedColor = new(0.95f, 0.7f, 0.15f);
    public List<Image> imageList = new();
    public bool hasIconDisplay;
    public List<SceneObject> iconObject = new();

    public void SetSelected(int index)
    {
        // An index outside the list, such as -1, marks no entry, yet the list still closes.
        for (var i = 0; i < imageList.Count; i++) imageList[i].Color = i == index ? selectedColor : normalColor;
        if (hasIconDisplay) for (var i = 0; i < iconObject.Count; i++) iconObject[i].SetActive(i == index);
        SceneObject.SetActive(false);
    }

    public void SetColorButtonSelected(int index) => SetSelected(index);

    public void ResetDefaultSprite()
    {
        foreach (var i in imageList) i.Color = normalColor;
        if (hasIconDisplay) foreach (var o in iconObject) o.SetActive(false);
    }
}

/// <summary>Starts the buttons' idle animations once the scene's loading bar is full.</summary>
public class LottoButtonAnimations : Component
{
    public List<Component> buttonAnimationList = new();

    protected override void OnStart() => Listen(() => LoadingSlider.LoadingComplete += PlayButtonAnimations);

    public void PlayButtonAnimations()
    {
        foreach (var a in buttonAnimationList) a.Enabled = true;
    }
}
