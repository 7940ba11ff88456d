/*
 * Checks that MsgPack.Decode turns binary replies into slot records, and fails with a message
 * instead of throwing when it cannot. Most tests describe a payload with Map, encode it with Pack
 * and decode it as a record type; where the exact encoding matters, the bytes come from Single or
 * are written out by hand. Keys have to match exactly, absent keys keep a record's defaults, and
 * nil overwrites them where the member can be null. The last tests feed cut, deeply nested and
 * random input.
 */
using Engine.Net;
using MessagePack;
using Support.Slots;
using Xunit;
using static Support.Slots.SlotPayloads;

namespace Engine.Tests.Net;

public class MsgPackTests
{
    /// <summary>
    /// Builds one record's worth of keys and values. A key given twice throws in ToDictionary,
    /// before anything is encoded.
    /// </summary>
    static Dictionary<string, object?> Map(params (string Key, object? Value)[] entries) =>
        entries.ToDictionary(e => e.Key, e => e.Value);

    /// <summary>
    /// Encodes the map and decodes it as a SpinDetail. Failure is asserted here with the decoder's
    /// error, so callers can go straight to the members.
    /// </summary>
    static SpinDetail DecodeDetail(Dictionary<string, object?> detail)
    {
        var r = MsgPack.Decode<SpinDetail>(Pack(detail));
        Assert.True(r.Ok, r.Error);
        return r.Value!;
    }

    [Fact]
    public void A_typical_spin_reply_is_read_whole()
    {
        var r = MsgPack.Decode<SlotAPIResponse>(SpinReply(lines: 10, freeSpins: 10));
        Assert.True(r.Ok, r.Error);
        var d = r.Value!.data!;
        Assert.True(d.success);
        var s = d.spinDetails;
        Assert.Equal(42.5f, s.win.total);
        Assert.Equal(1.25f, s.totalBet);
        Assert.Equal("normal", s.spinMode);
        Assert.Equal(3, s.slotBoard.board.Count);
        Assert.All(s.slotBoard.board, row => Assert.Equal(5, row.Count));
        Assert.Equal("A", s.slotBoard.board[0][0]);
        Assert.Equal(2, s.slotBoard.wilds[0].multiples);
        Assert.Equal(10, s.winLines.Count);
        // Index 9 is the last of the ten lines asked for, so this also shows that the reader kept
        // its place to the end of the list.
        Assert.Equal(15f, s.winLines[9].amount);
        Assert.Equal(5, s.winLines[9].paths!.Count);
        Assert.Equal(4, s.winLines[4].paths![4].column);
        Assert.Equal(10, s.freeSpins.Count);
        Assert.True(s.freeSpins[3].reTriggerFreespin);
        Assert.False(s.freeSpins[2].reTriggerFreespin);
        Assert.Equal(2, s.freeSpins[9].multiplier);
        Assert.True(s.triggerFreeSpin);
        Assert.Null(s.sparkleReels);
        Assert.Null(s.potBlastDetail);
    }

    [Fact]
    public void A_set_up_reply_is_read_with_its_bet_tables()
    {
        // Mixes floats, an integer and a double in one list, all of which have to arrive as
        // floats, and adds the unknown key "extra", which must not disturb the rest.
        var init = Map(("userBalance", 1234.5), ("symbols", new List<object?> { "A", "K" }),
            ("betAmounts", Map(("amounts", new List<object?> { 0.5f, 1, 2.5 }), ("defaultIndex", 1),
                ("JackpotTier", Map(("GRAND", 1000), ("MINI", 5.5f))))),
            ("board", Board(3)), ("paylines", new List<object?> { new List<object?> { 1, 1, 1, 1, 1 }, new List<object?> { 0, 1, 2, 1, 0 } }),
            ("extra", "ignored"));
        var r = MsgPack.Decode<SlotAPIInit>(Pack(init));
        Assert.True(r.Ok, r.Error);
        var v = r.Value!;
        Assert.Equal(1234.5, v.userBalance);
        Assert.Equal(["A", "K"], v.symbols);
        Assert.Equal([0.5f, 1f, 2.5f], v.betAmounts.amounts!);
        Assert.Equal(1, v.betAmounts.defaultIndex);
        // The wire key "JackpotTier" is capitalised, while the member it fills is not.
        Assert.Equal(1000f, v.betAmounts.jackpotTier.GRAND);
        Assert.Equal(5.5f, v.betAmounts.jackpotTier.MINI);
        Assert.Null(v.betAmounts.lines);
        Assert.Null(v.betLevels.levels);       // absent record: its own defaults
        Assert.Equal([0, 1, 2, 1, 0], v.paylines[1]);
    }

    [Fact]
    public void Absent_keys_keep_what_the_constructor_gave()
    {
        var s = DecodeDetail(Map(("slotBoard", Map(("board", Board(0))))));
        Assert.Empty(s.winLines);
        Assert.Empty(s.freeSpins);
        Assert.Empty(s.selectiveBonuses);
        Assert.Empty(s.cascadeSpins);
        Assert.Equal(0f, s.win.total);
        Assert.Null(s.sparkleReels);
        Assert.Null(s.potBlastDetail);
        Assert.Empty(s.slotBoard.scatters);
        Assert.Null(s.slotBoard.cascadedPosition);

        // An empty map for spinDetails and no "success" key: the decode still succeeds and success
        // stays false.
        var data = MsgPack.Decode<Data>(Pack(Map(("spinDetails", Map()))));
        Assert.True(data.Ok);
        Assert.False(data.Value!.success);
    }

    /// <summary>
    /// Each row sends one key with the value true and checks whether the member was set. The key
    /// with a leading space sets it; the spellings without the space or in another case leave it
    /// false.
    /// </summary>
    public static TheoryData<string, Func<SpinDetail, bool>> OddKeys => new()
    {
        { " targetedSparkleReel", s => s.targetedSparkleReel },
        { "targetedSparkleReel", s => !s.targetedSparkleReel },   // unknown in SpinDetail without the space
        { "TargetedSparkleReel", s => !s.targetedSparkleReel },
        { "triggerFreeSpin", s => s.triggerFreeSpin },
        { "triggerfreespin", s => !s.triggerFreeSpin },
    };

    [Theory, MemberData(nameof(OddKeys))]
    public void Keys_match_by_their_exact_bytes(string key, Func<SpinDetail, bool> check) =>
        Assert.True(check(DecodeDetail(Map((key, true)))));

    [Fact]
    public void Odd_keys_of_nested_records()
    {
        // The same name has no leading space in this record, so a key's spelling holds for one
        // record type and cannot be carried over to another.
        var fs = MsgPack.Decode<FreeSpins>(Pack(Map(("targetedSparkleReel", true), ("reTriggerFreeSpin", true)))).Value!;
        Assert.True(fs.targetedSparkleReel);
        Assert.True(fs.reTriggerFreespin);
        // This is the member's own spelling, but the wire key has a capital S in "Spin", so
        // nothing is set.
        Assert.False(MsgPack.Decode<FreeSpins>(Pack(Map(("reTriggerFreespin", true)))).Value!.reTriggerFreespin);

        Assert.Equal(7f, MsgPack.Decode<BetAmounts>(Pack(Map(("JackpotTier", Map(("MAJOR", 7)))))).Value!.jackpotTier.MAJOR);
        Assert.Equal(0f, MsgPack.Decode<BetAmounts>(Pack(Map(("jackpotTier", Map(("MAJOR", 7)))))).Value!.jackpotTier.MAJOR);

        var cell = new List<object?> { Map(("row", 2), ("column", 3)) };
        // Here the wire key is all lower case; the member's spelling on the next line is unknown
        // and leaves the list empty.
        Assert.Single(MsgPack.Decode<SlotBoard>(Pack(Map(("winscatters", cell)))).Value!.winScatters);
        Assert.Empty(MsgPack.Decode<SlotBoard>(Pack(Map(("winScatters", cell)))).Value!.winScatters);
    }

    [Fact]
    public void Unknown_keys_are_skipped_with_their_whole_value()
    {
        // Nests maps and lists with several value kinds. Skipping must consume the whole of it, or
        // the reader would take something inside for the next key.
        var deep = Map(("x", new List<object?> { Map(("y", new List<object?> { 1, "two", null, new byte[] { 3 } })), 4.5 }));
        // Known keys stand on both sides of the unknown ones, so spinMode is read correctly only
        // if both skips end at the right byte.
        var s = DecodeDetail(Map(("totalBet", 2f), ("mystery", deep), ("list", new List<object?> { deep, deep }), ("spinMode", "free")));
        Assert.Equal(2f, s.totalBet);
        Assert.Equal("free", s.spinMode);
    }

    [Fact]
    public void Nil_stores_null_in_records_lists_and_text()
    {
        // Unlike an absent key, an explicit nil replaces what the constructor gave, so code
        // reading these members has to expect null. The JSON reader differs: there null keeps the
        // default.
        var s = DecodeDetail(Map(("win", null), ("winLines", null), ("slotBoard", null), ("spinMode", null), ("potBlastDetail", null)));
        Assert.Null(s.win);
        Assert.Null(s.winLines);
        Assert.Null(s.slotBoard);
        Assert.Null(s.spinMode);
    }

    [Fact]
    public void Numbers_of_any_width_fit_where_the_type_allows()
    {
        // Written by hand so each encoding is the one under test.
        foreach (var (writeInt, expected) in new (WriteValue, int)[]
        {
            ((ref MessagePackWriter w) => w.WriteInt8(-5), -5), ((ref MessagePackWriter w) => w.WriteUInt8(200), 200), ((ref MessagePackWriter w) => w.WriteInt16(-300), -300),
            ((ref MessagePackWriter w) => w.WriteUInt16(60000), 60000), ((ref MessagePackWriter w) => w.WriteInt32(-70000), -70000), ((ref MessagePackWriter w) => w.WriteInt64(123), 123),
            ((ref MessagePackWriter w) => w.WriteUInt64(9), 9), ((ref MessagePackWriter w) => w.Write(7), 7),
        })
        {
            // Goes into an integer member, so the value has to survive whatever width or sign it
            // was encoded with.
            var line = MsgPack.Decode<WinLines>(Single("length", writeInt));
            Assert.True(line.Ok, line.Error);
            Assert.Equal(expected, line.Value!.length);
        }
        // Number members take a double and integers as well as a float.
        foreach (var (writeNumber, expected) in new (WriteValue, float)[]
        {
            ((ref MessagePackWriter w) => w.Write(2.5f), 2.5f), ((ref MessagePackWriter w) => w.Write(2.5), 2.5f), ((ref MessagePackWriter w) => w.WriteInt8(-3), -3f), ((ref MessagePackWriter w) => w.WriteUInt32(70000), 70000f),
        })
        {
            Assert.Equal(expected, MsgPack.Decode<WinLines>(Single("amount", writeNumber)).Value!.amount);
            Assert.Equal(expected, MsgPack.Decode<WinLines>(Single("beforeMultipliedAmt", writeNumber)).Value!.beforeMultipliedAmt, 5);
        }
    }

    /// <summary>
    /// Each row has a key, a value of the wrong kind and the text expected in the error.
    /// 5,000,000,000 is an integer but too large for an int, so there just the member's name is
    /// required. The last row shows the path form: list index, then the member inside it.
    /// </summary>
    public static TheoryData<string, object?, string> WrongTypes => new()
    {
        { "length", 1.5, "length: expected an integer, got a float" },
        { "length", "3", "length: expected an integer, got a string" },
        { "length", null, "length: expected an integer, got nil" },
        { "length", 5_000_000_000L, "length" },
        { "usedWild", 1, "usedWild: expected a bool, got an integer" },
        { "amount", true, "amount: expected a number, got a bool" },
        { "symbol", 12, "symbol: expected a string, got an integer" },
        { "paths", Map(("row", 1)), "paths: expected an array, got a map" },
        { "paths", new List<object?> { Map(("row", "x")) }, "paths[0].row: expected an integer, got a string" },
    };

    [Theory, MemberData(nameof(WrongTypes))]
    public void A_wrong_type_fails_the_whole_record_and_names_the_member(string key, object? value, string error)
    {
        using var log = Log.Capture();
        // One bad member fails the whole record; the caller gets no partly filled value to use by
        // mistake.
        var r = MsgPack.Decode<WinLines>(Pack(Map((key, value))));
        Assert.False(r.Ok);
        Assert.Contains(error, r.Error);
        Assert.True(log.Contains("could not be read as WinLines"));
    }

    [Fact]
    public void Bad_payloads_fail_cleanly()
    {
        // Written as raw bytes because a proper writer would not produce most of them. The two
        // giant lengths have no entries behind them, and the string claims 256 bytes (0, 0, 1, 0)
        // with one byte following, so a length has to be checked against what is left.
        var cases = new Dictionary<string, byte[]>
        {
            ["empty"] = [],
            ["not a map"] = Pack(new List<object?> { 1, 2 }),
            ["nil"] = [0xc0],
            ["reserved code"] = [0xc1],
            ["array claiming four billion entries"] = [0x81, 0xa1, (byte)'x', 0xdd, 0xff, 0xff, 0xff, 0xff],
            ["map claiming four billion entries"] = [0xdf, 0xff, 0xff, 0xff, 0xff],
            ["string longer than the payload"] = [0x81, 0xa6, (byte)'s', (byte)'y', (byte)'m', (byte)'b', (byte)'o', (byte)'l', 0xdb, 0, 0, 1, 0, (byte)'a'],
        };
        foreach (var (name, bytes) in cases)
            Assert.False(MsgPack.Decode<WinLines>(bytes).Ok, name);
        Assert.False(MsgPack.Decode<WinLines>((byte[]?)null).Ok);
    }

    [Fact]
    public void Every_truncation_of_a_valid_reply_fails_without_throwing()
    {
        var full = SpinReply(lines: 3, freeSpins: 2);
        // Tries each length from 0 to one byte short of the whole. The full length is left out
        // because it decodes, and the reply is kept small since each prefix is decoded from the
        // start.
        for (var n = 0; n < full.Length; n++)
            Assert.False(MsgPack.Decode<SlotAPIResponse>(full.AsMemory(0, n)).Ok, $"prefix of {n} bytes");
    }

    [Fact]
    public void Nesting_beyond_the_limit_is_refused_not_overflowed()
    {
        // A map with one entry, whose value is 100,000 arrays, each holding the next, with the
        // number 1 in the middle. Recursion without a limit could overflow the stack, which .NET
        // code cannot catch and which would end the test process.
        var bytes = new List<byte> { 0x81, 0xa1, (byte)'z' };
        for (var i = 0; i < 100_000; i++) bytes.Add(0x91);   // arrays of one array of ...
        bytes.Add(0x01);
        var r = MsgPack.Decode<WinLines>(bytes.ToArray());
        Assert.False(r.Ok);
        Assert.Contains("deeper", r.Error);

        // The limit must not get in the way of real nesting: cascades within cascades still decode
        // two levels down.
        var nested = Map(("cascadeSpins", new List<object?> { Map(("cascadeSpins", new List<object?> { Map(("triggerFreeSpin", true)) })) }));
        Assert.True(MsgPack.Decode<CascadeSpins>(Pack(nested)).Value!.cascadeSpins![0].cascadeSpins![0].triggerFreeSpin);
    }

    [Fact]
    public void Fuzz_never_throws_out_of_the_decoder()
    {
        var rng = new Random(20240611);
        var valid = SpinReply(lines: 4, freeSpins: 3);
        // A world of its own: the reader's lines stay off the console.
        using var host = new HeadlessHost();
        for (var i = 0; i < 4000; i++)
        {
            byte[] input;
            // One round in four is pure noise of 0 to 63 bytes, which tends to fail early. The
            // others damage 1 to 5 bytes of a valid reply to get further in, and of those the
            // rounds divisible by 3 are cut short too: round 3 is damaged and cut, round 5 only
            // damaged.
            if (i % 4 == 0)
            {
                input = new byte[rng.Next(0, 64)];
                rng.NextBytes(input);
            }
            else
            {
                // Works on a copy, so the damage does not pile up from round to round.
                input = (byte[])valid.Clone();
                for (var k = rng.Next(1, 6); k > 0; k--) input[rng.Next(input.Length)] = (byte)rng.Next(256);
                if (i % 3 == 0) input = input.AsSpan(0, rng.Next(input.Length)).ToArray();
            }
            var a = MsgPack.Decode<SlotAPIResponse>(input);
            var b = MsgPack.Decode<SlotAPIInit>(input);
            // Success is allowed, since a changed byte may still leave a readable reply. What is
            // required is that no exception escapes and that a failure carries an error.
            Assert.True(a.Ok || a.Error is not null);
            Assert.True(b.Ok || b.Error is not null);
        }
    }

    /// <summary>
    /// A delegate of its own because the writer is a ref struct: it cannot be a type argument of
    /// Action, and it must be passed by reference so that its position moves on for the caller.
    /// </summary>
    delegate void WriteValue(ref MessagePackWriter w);

    /// <summary>
    /// Encodes a map with one entry whose value is written by the callback. The header promises one
    /// entry, so the callback has to write exactly one value.
    /// </summary>
    static byte[] Single(string key, WriteValue writeValue)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        var w = new MessagePackWriter(buffer);
        w.WriteMapHeader(1);
        w.Write(key);
        writeValue(ref w);
        // The writer holds bytes back until it is flushed, so reading the buffer before this could
        // miss some or all of them.
        w.Flush();
        return buffer.WrittenSpan.ToArray();
    }
}
