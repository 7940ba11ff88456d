using Casino.Lottery.Lotto;

namespace Casino.Lottery.Zelvantor;

/// <summary>The five-number lottery: regular numbers only, so the buy control is usable once all are picked.</summary>
public class ZelvantorLottoManager : AbstractLottoManager
{
    public override void OpenAnimator() => EnableButtons();

    public override void CloseAnimator() => DisableButtons();

    public override void ResetSelectBallsButton() => DisableButtons();

    public override void AfterRandomNumberRoutine()
    {
        changeGamePageScript?.SetPick(regularSelectedNumbers, null);
        EnableButtons();
    }

    public void SetDefaultDraw()
    {
        SetPlayerActiveState();
        drawTotalAmount = basePlayAmount * numberOfDraws;
        ShowPrice();
    }
}
