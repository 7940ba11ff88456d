/*
 * Checks that marked members refuse negative numbers, that MessagePack refuses non-finite ones,
 * and that a small input cannot make a decoder build a huge object graph. The value tests build
 * one map and pack or serialize it for the decoder under test, then look for the failing member's
 * path in the error. The memory tests take both sides of the bound: a flood of empty records must
 * fail early, while records that carry real content must still decode.
 */
#pragma warning disable CS0649
using Engine.Net;
using Support.Slots;
using Xunit;
using static Support.Slots.SlotPayloads;

namespace Engine.Tests.Net;

/// <summary>Value rules and the memory bound, the same in both decoders.</summary>
public class WireRulesTests
{
    public class Ledger
    {
        [NonNegative] public double balance;
        [NonNegative] public int index;
        [NonNegative] public List<float>? amounts;
        [NonNegative] public List<List<int>> rows = new();
        public List<Entry> entries = new();
        /// <summary>
        /// This and ratio carry no NonNegative mark, so the last row of Values can send them -5 and
        /// -0.5 and still expect success.
        /// </summary>
        public int offset;
        public float ratio;
    }

    public class Entry { [NonNegative] public float amount; }

    /// <summary>Costs far more than the one byte of an empty map, as a spin reply's records do.</summary>
    public class Heavy
    {
        /// <summary>
        /// The initializers run for an empty map too, so one byte of input costs eight lists and
        /// two entries besides the record itself.
        /// </summary>
        public List<int> a = new(), b = new(), c = new(), d = new(), e = new(), f = new(), g = new(), h = new();
        public Entry first = new(), second = new();
    }

    public class Batch { public List<Heavy> items = new(); }

    static Dictionary<string, object?> Map(params (string Key, object? Value)[] entries) => entries.ToDictionary(e => e.Key, e => e.Value);
    static List<object?> List(params object?[] items) => items.ToList();

    /// <summary>
    /// The third value is the path the error must name. Null means the map must decode, which
    /// covers zero in marked members and negatives in unmarked ones.
    /// </summary>
    public static TheoryData<string, Dictionary<string, object?>, string?> Values => new()
    {
        { "a negative balance", Map(("balance", -19.0)), "balance" },
        { "a negative index", Map(("index", -1)), "index" },
        { "a negative list element", Map(("amounts", List(1.0f, -0.5f))), "amounts[1]" },
        { "a negative element of a list of lists", Map(("rows", List(List(0, 1), List(2, -3)))), "rows[1][1]" },
        { "a negative amount in a nested record", Map(("entries", List(Map(("amount", 1.0f)), Map(("amount", -2.0f))))), "entries[1].amount" },
        { "zeros and unmarked negatives", Map(("balance", 0.0), ("index", 0), ("offset", -5), ("ratio", -0.5f), ("amounts", List(0.0f))), null },
    };

    [Theory, MemberData(nameof(Values))]
    public void Marked_members_refuse_negatives_with_their_path_in_json_and_messagepack(string what, Dictionary<string, object?> map, string? path)
    {
        foreach (var (decoder, result) in new[]
        {
            ("MessagePack", MsgPack.Decode<Ledger>(Pack(map))),
            ("JSON", Json.Deserialize<Ledger>(Json.Serialize(map))),
        })
        {
            if (path is null) { Assert.True(result.Ok, $"{what} ({decoder}): {result.Error}"); continue; }
            Assert.False(result.Ok, $"{what} ({decoder})");
            // The path counts from zero at every level: in rows [[0, 1], [2, -3]] the -3 is
            // reported as rows[1][1].
            Assert.Contains(path + ": must not be negative", result.Error);
        }
    }

    [Theory]
    [InlineData("ratio", float.NaN)]
    [InlineData("ratio", float.PositiveInfinity)]
    [InlineData("balance", double.NegativeInfinity)]
    [InlineData("amounts", float.NaN)]
    public void MessagePack_refuses_non_finite_numbers_anywhere(string key, object value)
    {
        // For amounts the bad value goes second, after a valid 1.0, so the error has to name
        // amounts[1] and not just the list.
        var map = Map((key, key == "amounts" ? List(1.0f, value) : value));
        var r = MsgPack.Decode<Ledger>(Pack(map));
        Assert.False(r.Ok);
        Assert.Contains(key == "amounts" ? "amounts[1]: must be a finite number" : $"{key}: must be a finite number", r.Error);
    }

    [Fact]
    public void A_megabyte_of_empty_records_is_refused_within_a_bounded_allocation()
    {
        const int count = 1_000_000;
        // 0x81 opens a map of one entry and 0xa5 a five-byte key. After the key, 0xdd takes a
        // big-endian length, 0x000f4240 = 1,000,000, and each 0x80 that follows is an empty map,
        // so the input is 1,000,012 bytes.
        var msgpack = new List<byte> { 0x81, 0xa5 };
        msgpack.AddRange("items"u8.ToArray());
        msgpack.AddRange([0xdd, 0, 0x0f, 0x42, 0x40]);   // an array of a million
        msgpack.AddRange(Enumerable.Repeat((byte)0x80, count));
        // An empty JSON record and its comma take three characters, so a third of the count gives
        // about the same input size, 1,000,010 characters.
        var json = "{\"items\":[" + string.Join(",", Enumerable.Repeat("{}", count / 3)) + "]}";

        foreach (var (decoder, inputBytes, decode) in new (string, int, Func<string?>)[]
        {
            ("MessagePack", msgpack.Count, () => MsgPack.Decode<Batch>(msgpack.ToArray()).Error),
            ("JSON", json.Length, () => Json.Deserialize<Batch>(json).Error),
        })
        {
            // The counter covers this thread alone, so tests running in parallel do not disturb
            // it. The delegate also makes the MessagePack array copy, which therefore counts
            // towards the total.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var error = decode();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.NotNull(error);
            Assert.Contains("would build more than", error);
            // The input's own copy and its parse aside, a few tens of bytes of objects per byte read.
            Assert.True(allocated < 64L * inputBytes, $"{decoder}: {allocated} bytes allocated for {inputBytes} bytes read");
        }
    }

    [Fact]
    public void Records_that_carry_their_content_are_not_held_back_by_the_bound()
    {
        // Record i holds three integers and an amount, so its input grows along with the objects
        // built from it. All 2000 must decode in both formats.
        var items = Enumerable.Range(0, 2000).Select(i => (object?)Map(("a", List(i, i + 1, i + 2)), ("first", Map(("amount", 1.5f))))).ToList();
        var map = Map(("items", items));
        Assert.Equal(2000, MsgPack.Decode<Batch>(Pack(map)).Value!.items.Count);
        Assert.Equal(2000, Json.Deserialize<Batch>(Json.Serialize(map)).Value!.items.Count);
        var reply = MsgPack.Decode<SlotAPIResponse>(SpinReply(lines: 20, freeSpins: 50));
        Assert.True(reply.Ok, reply.Error);
    }
}
