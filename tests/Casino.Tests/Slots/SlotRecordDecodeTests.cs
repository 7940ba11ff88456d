/*
 * Checks how MessagePack replies and JSON pushes become the slot records, and how requests are
 * written as JSON. Payloads come from fixtures or from small maps built with Map and Pack, which
 * let a test get a single key, type or amount wrong. The local Decode asserts success and returns
 * the value, while tests of bad payloads call MsgPack.Decode themselves and look at Ok or Error.
 * The rules they hold to are that keys match by exact spelling, absent keys leave defaults,
 * unknown keys are skipped whole, and a wrong type or an impossible amount fails the entire
 * record.
 */
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.Feluvan;
using Casino.Slots.Titles.Tramolex;
using Casino.Slots.Titles.Vintorra;
using Casino.Slots.Titles.Virtanel;
using Casino.Slots.Titles.Ylvaneth;
using Engine.Net;
using MessagePack;
using MessagePack.Resolvers;
using Xunit;

namespace Casino.Tests.Slots;

public class SlotRecordDecodeTests
{
    /// <summary>
    /// Fails the test with the decoder's own error text, so callers can use the value without
    /// checking it.
    /// </summary>
    static T Decode<T>(byte[] bytes) where T : class
    {
        var r = MsgPack.Decode<T>(bytes);
        Assert.True(r.Ok, r.Error);
        return r.Value!;
    }

    /// <summary>
    /// The contractless resolver writes plain dictionaries, lists and arrays without attributes,
    /// and each boxed value by its runtime type. The type of a literal therefore decides the wire
    /// form: 1 goes out as an integer, 1.5 as a float.
    /// </summary>
    static byte[] Pack(object value) => MessagePackSerializer.Serialize(value, ContractlessStandardResolver.Options);

    /// <summary>
    /// A key given twice throws in ToDictionary, so a payload with duplicate keys cannot be built
    /// this way.
    /// </summary>
    static Dictionary<string, object?> Map(params (string key, object? value)[] entries) =>
        entries.ToDictionary(e => e.key, e => e.value);

    // Every reply form as the backend writes it, against the same value as JSON.
    [Theory]
    [InlineData("init", typeof(SlotAPIInit))]
    [InlineData("init-vintorra", typeof(SlotAPIInitVintorra))]
    [InlineData("init-virtanel", typeof(VirtanelSlotInit))]
    [InlineData("spin", typeof(SlotAPIResponse))]
    [InlineData("spin-free-spins-20", typeof(SlotAPIResponse))]
    [InlineData("spin-refused", typeof(SlotAPIResponse))]
    [InlineData("spin-features", typeof(SlotAPIResponse))]
    [InlineData("bonus", typeof(SlotAPIResponseBonus))]
    [InlineData("spin-vintorra", typeof(SlotAPIResponseVintorra))]
    [InlineData("spin-virtanel", typeof(SlotAPIResponseVirtanel))]
    public void Backend_payloads_decode_key_for_key(string fixture, Type record)
    {
        // The record type is known only at run time, so the generic method is picked by its
        // parameter types and closed over that type. The result is then read through dynamic, as
        // its static type differs per row.
        var decode = typeof(MsgPack).GetMethod(nameof(MsgPack.Decode), [typeof(byte[]), typeof(string)])!.MakeGenericMethod(record);
        dynamic result = decode.Invoke(null, [Fixtures.Bytes(fixture), fixture])!;
        Assert.True((bool)result.Ok, (string?)result.Error);
        // "message" says why a spin was refused; the client's records do not carry it.
        WireMatch.Check(Fixtures.Json(fixture), (object)result.Value, "message");
    }

    [Fact]
    public void Decoded_values_read_as_the_titles_expect()
    {
        var init = Decode<SlotAPIInit>(Fixtures.Bytes("init"));
        Assert.Equal(1000, init.userBalance);
        // The amount must equal the decimal 0.2 exactly, with no trace of a binary fraction.
        Assert.Equal(0.2m, init.betAmounts.amounts![0]);
        Assert.Equal(5000m, init.betAmounts.jackpotTier.GRAND);
        Assert.Equal(20, init.paylines.Count);
        Assert.Equal(3, init.board.Count);

        var features = Decode<SlotAPIResponse>(Fixtures.Bytes("spin-features")).data!;
        Assert.True(features.success);
        Assert.True(features.spinDetails.targetedSparkleReel);
        Assert.True(features.spinDetails.freeSpins[0].reTriggerFreespin);
        Assert.Single(features.spinDetails.slotBoard.winScatters);
        // A cascade spin can hold cascade spins of its own, so the record has to decode
        // recursively.
        Assert.Equal("nested", features.spinDetails.cascadeSpins[0].cascadeSpins![0].spinMode);

        var twenty = Decode<SlotAPIResponse>(Fixtures.Bytes("spin-free-spins-20")).data!.spinDetails;
        Assert.Equal(20, twenty.freeSpins.Count);
        // The running total on the last free spin must agree with the free-spin win of the whole
        // reply.
        Assert.Equal(twenty.win.freeSpins, twenty.freeSpins[^1].win.cummulativeTotal);

        var virtanel = Decode<SlotAPIResponseVirtanel>(Fixtures.Bytes("spin-virtanel")).data!.spinDetails;
        Assert.NotNull(virtanel.Win);
        Assert.Equal("nested", virtanel.reSpins[0].reSpins[0].spinMode);
    }

    [Fact]
    public void A_spin_detail_with_only_a_board_keeps_every_default()
    {
        string[][] board = [["A", "B"]];
        var bytes = Pack(Map(("data", Map(("spinDetails", Map(("slotBoard", Map(("board", board))))),
                                          ("success", true)))));
        var d = Decode<SlotAPIResponse>(bytes).data!.spinDetails;
        Assert.Equal("A", d.slotBoard.board[0][0]);
        // Absent lists come out empty and an absent win comes out as zeros, so a title can loop
        // and add without null checks. The optional parts below, such as sparkleReels and
        // potBlastDetail, stay null, which tells "not sent" from "sent empty".
        Assert.Empty(d.winLines);
        Assert.Empty(d.freeSpins);
        Assert.Empty(d.selectiveBonuses);
        Assert.Empty(d.cascadeSpins);
        Assert.Empty(d.bonusOrbs);
        Assert.Empty(d.bonusGame);
        Assert.Equal(0m, d.win.total);
        Assert.Null(d.sparkleReels);
        Assert.Null(d.potBlastDetail);
        Assert.Null(d.slotBoard.cascadedPosition);
        Assert.Empty(d.slotBoard.winScatters);
    }

    [Fact]
    public void Keys_that_differ_in_one_letter_are_skipped()
    {
        // The wire key is not always the field's name. The spin-features reply does set
        // targetedSparkleReel on this record, yet a key spelled just like the field leaves it
        // false.
        var detail = Decode<SpinDetail>(Pack(Map(("targetedSparkleReel", true), ("winScatters", new[] { Map(("row", 1), ("column", 2)) }),
                                                 ("slotBoard", Map(("winScatters", new[] { Map(("row", 1)) }))))));
        Assert.False(detail.targetedSparkleReel);
        Assert.Empty(detail.slotBoard.winScatters);

        // The same key that SpinDetail skips is the right one for FreeSpins, so a spelling cannot
        // be carried over from one record to another.
        var freeSpin = Decode<FreeSpins>(Pack(Map(("targetedSparkleReel", true), ("reTriggerFreespin", true))));
        Assert.True(freeSpin.targetedSparkleReel);
        Assert.False(freeSpin.reTriggerFreespin);
        // The field reTriggerFreespin is filled by the key with a capital S in "Spin"; the field's
        // own spelling is ignored.
        Assert.True(Decode<FreeSpins>(Pack(Map(("reTriggerFreeSpin", true)))).reTriggerFreespin);

        var bets = Decode<BetAmounts>(Pack(Map(("jackpotTier", Map(("GRAND", 9))))));
        Assert.Equal(0m, bets.jackpotTier.GRAND);
        // Only the key with a capital J reaches the field jackpotTier. The lower-case form above
        // leaves GRAND at 0 without any error, so a misspelt key shows up only as a missing
        // amount.
        Assert.Equal(9m, Decode<BetAmounts>(Pack(Map(("JackpotTier", Map(("GRAND", 9)))))).jackpotTier.GRAND);

        // Here the field names are capitalised but those keys are not accepted: Win stays null and
        // TotalBet stays 0.
        var virtanel = Decode<SpinDetailVirtanel>(Pack(Map(("Win", Map(("lines", 1))), ("TotalBet", 5))));
        Assert.Null(virtanel.Win);
        Assert.Equal(0m, virtanel.TotalBet);
    }

    [Fact]
    public void Unknown_nested_values_are_skipped_whole_and_later_keys_still_read()
    {
        int[] pair = [1, 2];
        // The unknown keys come first on purpose. If the decoder skipped only part of a nested
        // value, it would go on reading from the middle of it and miss totalBet and spinMode.
        var bytes = Pack(Map(("future", Map(("deep", new object[] { 1, Map(("x", pair)), "s" }))),
                             ("list", new object[] { new object[] { 1 }, Map(("y", 2)) }),
                             ("totalBet", 2.5), ("spinMode", "normal")));
        var d = Decode<SpinDetail>(bytes);
        Assert.Equal(2.5m, d.totalBet);
        Assert.Equal("normal", d.spinMode);
    }

    [Fact]
    public void Data_without_success_reads_as_a_failed_spin_and_nil_stores_null()
    {
        var reply = Decode<SlotAPIResponse>(Pack(Map(("data", Map(("spinDetails", Map(("win", null), ("winLines", null))))))));
        // A missing success flag must never count as a win, so it reads as false.
        Assert.False(reply.data!.success);
        // An explicit nil overwrites the default, unlike an absent key, which keeps it. A winLines
        // sent as nil is therefore null, not an empty list.
        Assert.Null(reply.data.spinDetails.win);
        Assert.Null(reply.data.spinDetails.winLines);
        // With no data key at all the reply still decodes, and its data is null.
        Assert.Null(Decode<SlotAPIResponse>(Pack(Map(("other", 1)))).data);
    }

    [Theory]
    [InlineData("an integer field given a float")]
    [InlineData("a bool field given an integer")]
    [InlineData("a list given a map")]
    [InlineData("truncated bytes")]
    public void A_payload_of_the_wrong_shape_fails_the_whole_record(string what)
    {
        // Each payload has one fault. Nothing is converted to fit: 1.5 is not cut to 1, and 1 is
        // not taken as true. The last arm keeps the first 200 bytes of a whole reply, so the
        // reader runs out of input partway through.
        var bytes = what switch
        {
            "an integer field given a float" => Pack(Map(("freeSpinCount", 1.5))),
            "a bool field given an integer" => Pack(Map(("triggerFreeSpin", 1))),
            "a list given a map" => Pack(Map(("winLines", Map(("amount", 1))))),
            _ => Fixtures.Bytes("spin")[..200],
        };
        Assert.False(MsgPack.Decode<SpinDetail>(bytes).Ok);
    }

    [Fact]
    public void Float_fields_take_any_number()
    {
        // Covers three wire forms: a small integer, a float, and 200, which is past the 0 to 127
        // that MessagePack fits in a single byte.
        var w = Decode<Win>(Pack(Map(("total", 3), ("lines", 1.25), ("scatterWin", (byte)200))));
        Assert.Equal(3m, w.total);
        Assert.Equal(1.25m, w.lines);
        Assert.Equal(200m, w.scatterWin);
    }

    [Fact]
    public void Spin_requests_leave_out_zero_amounts_but_always_send_the_lines()
    {
        // The zero betAmount and betLevel are left out here, while the next case keeps
        // selectedLines at 0. Whole strings are compared, so the order of the fields is pinned as
        // well.
        Assert.Equal("""{"selectedLines":20,"lineBetAmt":0.5}""", Json.Serialize(new SlotAPIRequest { selectedLines = 20, lineBetAmt = 0.5m }));
        Assert.Equal("""{"betAmount":2,"selectedLines":0}""", Json.Serialize(new SlotAPIRequest { betAmount = 2 }));
        Assert.Equal("""{"betAmount":1,"selectedLines":10,"betLevel":3}""",
                     Json.Serialize(new SlotAPIRequest { betAmount = 1, selectedLines = 10, betLevel = 3 }));
        // Other requests write every field.
        Assert.Equal("""{"betAmount":0,"betLevel":2}""", Json.Serialize(new VirtanelSlotAPIRequest { betLevel = 2 }));
        Assert.Equal("""{"betLevel":1,"coinValue":0}""", Json.Serialize(new SlotAPIYlvanethRequest { betLevel = 1 }));
        Assert.Equal("""{"betAmount":1,"gameRound":"pick","win":2.5}""", Json.Serialize(new SlotBonusAPIRequest { betAmount = 1, gameRound = "pick", win = 2.5m }));
        // The request id is written only when it is set, as the case before shows by lacking it,
        // whereas a win of 0 is still written.
        Assert.Equal("""{"betAmount":1,"gameRound":"pick","win":0,"requestId":"r1"}""",
                     Json.Serialize(new SlotBonusAPIRequest { betAmount = 1, gameRound = "pick", requestId = "r1" }));
        Assert.Equal("""{"bonus":2}""", Json.Serialize(new TramolexFreeSpinRequest { bonus = 2 }));
        Assert.Equal("""{"bonus":2,"requestId":"r2"}""", Json.Serialize(new TramolexFreeSpinRequest { bonus = 2, requestId = "r2" }));
        Assert.Equal("""{"freeSpinsOptionSelected":1}""", Json.Serialize(new FeluvanFreeSpinRequest { freeSpinsOptionSelected = 1 }));
        // A new acknowledgement already carries ack as true; the caller sets nothing.
        Assert.Equal("""{"ack":true}""", Json.Serialize(new SlotResponseAcknowledgement()));
    }

    [Fact]
    public void Pushes_read_from_json()
    {
        // The jackpot's keys are capitalised while those of the balance and big-win pushes are
        // not. Whole and fractional amounts both read as decimals.
        var jackpot = Json.Deserialize<JackpotWon>("""{"JackpotType":"MAJOR","Username":"p","WinAmount":250.5,"Time":"t","Message":"m","CurrentBalance":1200}""").Value!;
        Assert.Equal(("MAJOR", 250.5m, 1200m), (jackpot.JackpotType, jackpot.WinAmount, jackpot.CurrentBalance));
        var balance = Json.Deserialize<BalanceDetail>("""{"oldBalance":980,"newBalance":1010.25}""").Value!;
        Assert.Equal((980m, 1010.25m), (balance.oldBalance, balance.newBalance));
        Assert.Equal("BIGWIN", Json.Deserialize<BigWin>("""{"winType":"BIGWIN","winAmount":200}""").Value!.winType);
    }

    /// <summary>
    /// Each row holds a name, a payload builder, the record to decode, and text the error must
    /// contain. Errors give the path from the record's root with list positions in brackets: the
    /// second bet, -2, is reported as betAmounts.amounts[1]. The builder is a delegate, so the
    /// megabyte payload is made only when its own case runs.
    /// </summary>
    public static TheoryData<string, Func<byte[]?>, Type, string> RefusedValues => new()
    {
        { "a NaN win with success true", () => Pack(Map(("data", Map(("success", true), ("spinDetails", Map(("win", Map(("total", float.NaN))))))))), typeof(SlotAPIResponse), "data.spinDetails.win.total: must be a finite number" },
        { "an init balance of -19", () => Pack(Map(("userBalance", -19.0))), typeof(SlotAPIInit), "userBalance: must not be negative" },
        { "a line length of -1", () => Pack(Map(("winLines", new List<object?> { Map(("length", -1)) }))), typeof(SpinDetail), "winLines[0].length: must not be negative" },
        { "a default bet index of -1", () => Pack(Map(("betAmounts", Map(("defaultBetIndex", -1))))), typeof(SlotAPIInit), "betAmounts.defaultBetIndex: must not be negative" },
        { "a negative bet in the table", () => Pack(Map(("betAmounts", Map(("amounts", new List<object?> { 1f, -2f }))))), typeof(SlotAPIInit), "betAmounts.amounts[1]: must not be negative" },
        { "a negative pay-line row", () => Pack(Map(("paylines", new List<object?> { new List<object?> { 1, -1, 1 } }))), typeof(SlotAPIInit), "paylines[0][1]: must not be negative" },
        { "a cell at row -1", () => Pack(Map(("slotBoard", Map(("wilds", new List<object?> { Map(("row", -1)) }))))), typeof(SpinDetail), "slotBoard.wilds[0].row: must not be negative" },
        { "a negative Vintorra total", () => Pack(Map(("totalWin", -3.0))), typeof(SpinDetailVintorra), "totalWin: must not be negative" },
        { "an infinite Virtanel total", () => Pack(Map(("win", Map(("total", float.PositiveInfinity))))), typeof(SpinDetailVirtanel), "win.total: must be a finite number" },
        { "a million empty free spins in one megabyte", () => MillionEmptyFreeSpins(), typeof(SlotAPIResponse), "would build more than" },
    };

    [Theory, MemberData(nameof(RefusedValues))]
    public void Impossible_amounts_counts_and_indices_are_refused_with_the_field_path(string what, Func<byte[]?> payload, Type record, string error)
    {
        var bytes = payload()!;
        var decode = typeof(MsgPack).GetMethod(nameof(MsgPack.Decode), [typeof(byte[]), typeof(string)])!.MakeGenericMethod(record);
        // Read after the payload is built, so that only the decoder's memory counts. The counter
        // adds up what this thread allocates and does not drop on a collection, so short-lived
        // objects count too.
        var before = GC.GetAllocatedBytesForCurrentThread();
        dynamic result = decode.Invoke(null, [bytes, what])!;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.False((bool)result.Ok, what);
        Assert.Contains(error, (string)result.Error);
        // The limit is 67,108,864 bytes. A million decoded free spins would have only about 67
        // bytes each, so the decoder has to give up early rather than build them and then refuse.
        Assert.True(allocated < 64L * 1024 * 1024, $"{what}: {allocated} bytes allocated");
    }

    static byte[] MillionEmptyFreeSpins()
    {
        // freeSpins is the last entry and its list is empty, so the final byte is that empty array
        // and can be cut off and replaced.
        var header = Pack(Map(("data", Map(("success", true), ("spinDetails", Map(("freeSpins", new List<object?>()))))))).ToList();
        // The empty array at the end becomes an array of a million empty maps.
        header.RemoveAt(header.Count - 1);
        // 0xdd opens an array with a four-byte, big-endian length: 0x000f4240 is 15 × 65,536 +
        // 16,960 = 1,000,000. That count must match the number of 0x80 bytes added next, each of
        // them an empty map.
        header.AddRange([0xdd, 0, 0x0f, 0x42, 0x40]);
        header.AddRange(Enumerable.Repeat((byte)0x80, 1_000_000));
        return header.ToArray();
    }

    [Fact]
    public void Pushes_refuse_negative_balances_and_wins()
    {
        // The JSON pushes follow the same rule as the replies, with the same wording. The valid
        // oldBalance of 10 does not save the record, and the error names the key as it is spelled
        // on the wire.
        Assert.Contains("newBalance: must not be negative", Json.Deserialize<BalanceDetail>("""{"oldBalance":10,"newBalance":-5}""").Error);
        Assert.Contains("winAmount: must not be negative", Json.Deserialize<BigWin>("""{"winType":"BIGWIN","winAmount":-200}""").Error);
        Assert.Contains("CurrentBalance: must not be negative", Json.Deserialize<JackpotWon>("""{"WinAmount":1,"CurrentBalance":-1}""").Error);
    }
}
