using System.Collections;
using Casino.Core;
using Engine;

namespace Casino.Lottery.ScratchOff;

/// <summary>
/// The scratch-off screen's game record while it is played: every <see cref="recordTimeInSeconds"/> an "in_game"
/// record of the tickets bought and won since the last one, then the counters start again.
/// </summary>
public class LotteryGameRecords : Component
{
    public LotterySetup? lotterySetup;
    public float recordTimeInSeconds = 60f;

    protected override void OnStart() => StartRoutine(SetInGameRecord());

    public IEnumerator SetInGameRecord()
    {
        while (true)
        {
            yield return Wait.Seconds(recordTimeInSeconds);
            if (lotterySetup == null) continue;
            var coins = APICommunicationManager.Existing?.GetCoinCount() ?? 0m;
            AuthenticationManager.Existing?.SetGameRecord(lotterySetup.balanceBefore, lotterySetup.totalPlayed, lotterySetup.totalWon, coins, GameRecordData.InGame);
            lotterySetup.ResetRecords();
        }
    }
}
