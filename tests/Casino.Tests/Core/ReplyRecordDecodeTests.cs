/*
 * Feeds hand-written JSON replies to Json.Deserialize and checks that a negative or non-finite
 * number fails the decode with an error that gives the path to the field. A table pairs a record
 * type with one bad reply and the message expected, and a single theory runs over its rows. The
 * opposite side has its own test: zeros and ordinary amounts must still decode, so that a stricter
 * check cannot pass unnoticed.
 */
using Casino.Core;
using Casino.Fishing;
using Casino.Fishing.Hosting;
using Casino.Lottery.Lotto;
using Casino.TableGames.BlackJack;
using Casino.TableGames.GemsAndMines;
using Casino.TableGames.Plinko;
using Engine.Net;
using Xunit;

namespace Casino.Tests.Core;

/// <summary>The replies of the games beside the slots refuse an impossible amount, count or index at decode, naming the field.</summary>
public class ReplyRecordDecodeTests
{
    /// <summary>
    /// A row is the record type, the reply and the text its error must contain. Paths join members
    /// with dots and give list items a zero-based index: with bets 5 and -1 the second hand fails,
    /// as playerHands[1]. The number 1e400 is valid JSON but lies above the double maximum of about
    /// 1.8e308, which is how a row gets a non-finite amount into plain JSON.
    /// </summary>
    public static TheoryData<Type, string, string> Refused => new()
    {
        { typeof(BlackJackDealResponse), """{"success":true,"data":{"playerHands":[{"bet":1e400}]}}""", "data.playerHands[0].bet: must be a finite number" },
        { typeof(BlackJackDealResponse), """{"success":true,"data":{"playerHands":[{"bet":5},{"bet":-1}]}}""", "data.playerHands[1].bet: must not be negative" },
        { typeof(BlackJackDealResponse), """{"success":true,"data":{"currentHandIndex":-1}}""", "data.currentHandIndex: must not be negative" },
        { typeof(BlackJackDealResponse), """{"success":true,"data":{"playerBalance":-0.5}}""", "data.playerBalance: must not be negative" },
        { typeof(InitialDataBlackJack), """{"success":true,"data":{"balance":1e400}}""", "data.balance: must be a finite number" },
        { typeof(InitialDataBlackJack), """{"success":true,"data":{"defaultBetIndex":-1}}""", "data.defaultBetIndex: must not be negative" },
        { typeof(InitialDataBlackJack), """{"success":true,"data":{"allowedBetAmounts":[1,-2]}}""", "data.allowedBetAmounts[1]: must not be negative" },
        { typeof(PlinkoPlaceBetResponseRoot), """{"success":true,"data":{"bet":1e400}}""", "data.bet: must be a finite number" },
        { typeof(PlinkoPlaceBetResponseRoot), """{"success":true,"data":{"row":-1}}""", "data.row: must not be negative" },
        { typeof(LottoTicketInfoReceived), """{"status":"ok","result":{"totalCost":-3}}""", "result.totalCost: must not be negative" },
        { typeof(LottoCheckTickets), """{"status":"ok","result":{"data":[{"winningTotal":1e400}]}}""", "result.data[0].winningTotal: must be a finite number" },
        { typeof(LottoDrawInfo), """{"status":"ok","result":{"jackpotAmount":-1}}""", "result.jackpotAmount: must not be negative" },
        { typeof(ReadPlayerBalance), """{"success":true,"updatedBalance":1e400}""", "updatedBalance: must be a finite number" },
        { typeof(TicketReply), """{"ok":true,"ticket":"t","balance":-1}""", "balance: must not be negative" },
        { typeof(TokenData), """{"status":"ok","result":{"playerInfo":{"balance":-5}}}""", "result.playerInfo.balance: must not be negative" },
        { typeof(JackpotAccumulated), """{"grand":1e400,"major":1,"minor":1,"mini":1}""", "grand: must be a finite number" },
        { typeof(JackpotInit), """{"Accumulated":{"mini":-1}}""", "Accumulated.mini: must not be negative" },
        { typeof(GemsCashOutRootData), """{"success":true,"data":{"balance":-1}}""", "data.balance: must not be negative" },
        { typeof(GemsAndMinesAutoPlaceBetRoot), """{"success":true,"data":{"winAmount":1e400}}""", "data.winAmount: must be a finite number" },
        { typeof(GemsPlaceBetRootData), """{"success":true,"data":{"mines":[3,-1]}}""", "data.mines[1]: must not be negative" },
        { typeof(LotteryBalance), """{"balanceAfterBuy":5,"balanceAfterClaim":-1}""", "balanceAfterClaim: must not be negative" },
        { typeof(Balance), """{"balance":-1}""", "balance: must not be negative" },
    };

    [Theory, MemberData(nameof(Refused))]
    public void An_impossible_value_refuses_the_reply_with_its_field_path(Type record, string json, string error)
    {
        // The record type is known only at run time, so the generic method is closed by
        // reflection. The two string parameters pick the overload; if that signature changes,
        // GetMethod returns null and the rows fail here with a null reference, not at compile
        // time.
        var decode = typeof(Json).GetMethod(nameof(Json.Deserialize), [typeof(string), typeof(string)])!.MakeGenericMethod(record);
        // The result's type depends on the record, so dynamic reads Ok and Error without naming
        // it. The null fills the optional second string, which reflection does not default.
        dynamic result = decode.Invoke(null, [json, null])!;
        // The reply is passed as the assertion message, so a failure shows which row was wrongly
        // accepted.
        Assert.False((bool)result.Ok, json);
        Assert.Contains(error, (string)result.Error);
    }

    [Fact]
    public void Zeros_and_ordinary_amounts_still_read()
    {
        // Zero is the lowest value allowed: the first bet and the balance sit on that edge, while
        // 2.5 shows that a fraction survives as an exact decimal.
        var deal = Json.Deserialize<BlackJackDealResponse>("""{"success":true,"data":{"playerHands":[{"bet":0},{"bet":2.5}],"currentHandIndex":1,"playerBalance":0}}""");
        Assert.True(deal.Ok, deal.Error);
        Assert.Equal(2.5m, deal.Value!.data!.playerHands[1].bet);
        Assert.True(Json.Deserialize<TokenData>("""{"result":{"playerInfo":{"balance":1000}}}""").Ok);
        Assert.True(Json.Deserialize<JackpotAccumulated>("""{"grand":0,"major":1,"minor":1,"mini":1}""").Ok);
    }
}
