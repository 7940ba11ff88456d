using Casino.Lottery.Lotto;

namespace Casino.Lottery.Vastrimo;

/// <summary>The bonus-ball lottery: five regular numbers and one bonus number; the base screen as it stands.</summary>
public class VastrimoLottoManager : AbstractLottoManager
{
}
