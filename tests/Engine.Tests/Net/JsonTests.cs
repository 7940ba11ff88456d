/*
 * Checks Json in both directions: which keys match a member, what missing, null or malformed input
 * does, and which members each write mode leaves out. The nested classes are sample payloads whose
 * initial values differ from zero, so a default that was wrongly overwritten shows up. Reading
 * gives a result with Ok, Value and Error instead of throwing. Some fields are filled only by the
 * reader, which is why the unassigned-field warning is off.
 */
#pragma warning disable CS0649
using Engine.Net;
using Xunit;

namespace Engine.Tests.Net;

public class JsonTests
{
    /// <summary>
    /// The marked amounts vanish from the output when they are zero, even in the plain write mode.
    /// selectedLines has no mark, so it is written as 0.
    /// </summary>
    public class SlotAPIRequest
    {
        [OmitWhenDefault] public float betAmount;
        public int selectedLines;
        [OmitWhenDefault] public float betLevel;
        [OmitWhenDefault] public float coinValues;
        [OmitWhenDefault] public float lineBetAmt;
    }

    public class Envelope<T> { public string? status; public string? message; public T? result; }

    public class LoginResult
    {
        public string? access_token;
        public int level = 3;
        public bool verified = true;
        public float coins = 1.5f;
        public List<string> tags = ["a"];
        public Nested nested = new();
        public string? Name { get; set; }
    }

    public class Nested { public double value = 9; }

    public class JackpotWon { public string? JackpotType; public string? Username; public float WinAmount; public float CurrentBalance; }

    /// <summary>
    /// The wire key starts with a space, which is part of the name and must be kept.
    /// </summary>
    public class Odd { [WireKey(" spaced")] public int spaced; public string? plain; }

    [Fact]
    public void Reads_keys_exactly_and_ignores_unknown_ones()
    {
        var r = Json.Deserialize<Envelope<LoginResult>>(
            """{"status":"ok","message":"hi","result":{"access_token":"t","Level":9,"level":4,"Name":"n","extra":{"deep":[1,2]}}}""");
        Assert.True(r.Ok, r.Error);
        Assert.Equal("ok", r.Value!.status);
        Assert.Equal("t", r.Value.result!.access_token);
        Assert.Equal(4, r.Value.result.level);
        Assert.Equal("n", r.Value.result.Name);

        // The wrongly cased "jackpotType" comes last, so a reader that ignored case would
        // overwrite "GRAND" with "x".
        var push = Json.Deserialize<JackpotWon>("""{"JackpotType":"GRAND","Username":"u","WinAmount":250.5,"CurrentBalance":1000,"jackpotType":"x"}""").Value!;
        Assert.Equal("GRAND", push.JackpotType);
        Assert.Equal(250.5f, push.WinAmount);

        // Again the near miss comes second: a reader that trimmed keys would end with 7.
        Assert.Equal(5, Json.Deserialize<Odd>("""{" spaced":5,"spaced":7}""").Value!.spaced);
    }

    /// <summary>
    /// No keys at all, null for the members, and null one level down: all three must end in the
    /// same defaults, so one test body serves them.
    /// </summary>
    public static TheoryData<string> NullsAndAbsences => new()
    {
        """{}""",
        """{"level":null,"verified":null,"coins":null,"tags":null,"nested":null,"access_token":null}""",
        """{"nested":{"value":null}}""",
    };

    [Theory, MemberData(nameof(NullsAndAbsences))]
    public void Absent_keys_and_nulls_leave_the_defaults(string json)
    {
        var r = Json.Deserialize<LoginResult>(json);
        Assert.True(r.Ok, r.Error);
        var v = r.Value!;
        Assert.Null(v.access_token);
        Assert.Equal(3, v.level);
        Assert.True(v.verified);
        Assert.Equal(1.5f, v.coins);
        Assert.Equal(["a"], v.tags);
        Assert.Equal(9, v.nested.value);
    }

    [Fact]
    public void Numbers_sent_as_text_are_read()
    {
        var v = Json.Deserialize<LoginResult>("""{"level":"12","coins":"2.5"}""").Value!;
        Assert.Equal(12, v.level);
        Assert.Equal(2.5f, v.coins);
    }

    [Fact]
    public void Writes_member_names_and_the_skip_modes()
    {
        // Holds a null, a zero and an empty list, the values on which the write modes differ.
        var v = new LoginResult { access_token = null, level = 0, tags = [], Name = "x" };
        Assert.Equal("""{"Name":"x","access_token":null,"level":0,"verified":true,"coins":1.5,"tags":[],"nested":{"value":9}}""", Json.Serialize(v));
        Assert.Equal("""{"Name":"x","level":0,"verified":true,"coins":1.5,"tags":[],"nested":{"value":9}}""", Json.Serialize(v, JsonWrite.SkipNulls));
        // Default here means the type's own zero, not the initial value: level 0 goes although it
        // starts at 3, while verified and coins stay although they equal their initial values. An
        // empty list is not a default either.
        Assert.Equal("""{"Name":"x","verified":true,"coins":1.5,"tags":[],"nested":{"value":9}}""", Json.Serialize(v, JsonWrite.SkipDefaults));
        Assert.Contains("\n  \"level\": 0", Json.Serialize(v, JsonWrite.Indented));
        // Accented letters and the characters <, & and > are written as they are, not as escapes.
        Assert.Equal("""{" spaced":1,"plain":"é<&>"}""", Json.Serialize(new Odd { spaced = 1, plain = "é<&>" }));
    }

    [Fact]
    public void Zero_amounts_of_a_spin_request_are_left_out_but_lines_are_always_written()
    {
        Assert.Equal("""{"selectedLines":0,"lineBetAmt":0.5}""", Json.Serialize(new SlotAPIRequest { lineBetAmt = 0.5f }));
        Assert.Equal("""{"betAmount":2,"selectedLines":0}""", Json.Serialize(new SlotAPIRequest { betAmount = 2 }));
        Assert.Equal("""{"betAmount":1,"selectedLines":20,"betLevel":3}""", Json.Serialize(new SlotAPIRequest { betAmount = 1, selectedLines = 20, betLevel = 3 }));
    }

    [Fact]
    public void Bad_payloads_give_a_failed_result_and_a_log_line()
    {
        // Besides broken syntax this has well-formed text that does not fit: 1.5 for an integer, 1
        // for a bool, an object for a list, and 99999999999, which is beyond the int range. The
        // last entry is 5000 open brackets, for depth.
        string?[] bad = [null, "", "   ", "null", "{", """{"level":}""", """{"level":"abc"}""", """{"level":1.5}""", """{"verified":1}""",
            """{"tags":{}}""", """[1,2]""", "<html>502</html>", """{"level":99999999999}""", new string('[', 5000)];
        foreach (var text in bad)
        {
            // A new capture for each payload, so the expected line must come from this one and not
            // from an earlier failure.
            using var log = Log.Capture();
            var r = Json.Deserialize<LoginResult>(text);
            Assert.False(r.Ok, text);
            Assert.True(log.Contains("could not be read as LoginResult"), text);
        }
    }

    public class Named { public string? name; public Dictionary<string, int> counts = new(); public List<string> tags = new(); }

    [Fact]
    public void Lone_surrogates_and_escapes_read_as_sent_in_members_and_lists()
    {
        var r = Json.Deserialize<Named>("""{"name":"a\ud800b\n\u00e9\"","counts":{"k\u00e9":1,"plain":2},"tags":["\udfff","\ud83d\ude00"]}""");
        Assert.True(r.Ok, r.Error);
        Assert.Equal("a\ud800b\n\u00e9\"", r.Value!.name);
        Assert.Equal(1, r.Value.counts["k\u00e9"]);
        Assert.Equal(2, r.Value.counts["plain"]);
        Assert.Equal(["\udfff", "\U0001F600"], r.Value.tags);
        // Leniency goes one way: text is accepted for a number, but a number is not accepted for
        // text.
        Assert.False(Json.Deserialize<Named>("""{"name":5}""").Ok);
    }

    [Fact]
    public void Fuzz_never_throws_out_of_the_reader()
    {
        // A fixed seed gives the same inputs on each run, so a failure can be repeated.
        var rng = new Random(7);
        var valid = """{"status":"ok","message":"m","result":{"access_token":"t","level":2,"tags":["x","y"],"nested":{"value":1.5}}}""";
        // Characters that JSON itself uses, so the damaged text often stays close to valid and
        // gets deep into the reader.
        const string alphabet = "{}[]\":,0123456789.eE-+ntrufals\\";
        // A world of its own: the reader's lines stay off the console.
        using var host = new HeadlessHost();
        for (var i = 0; i < 3000; i++)
        {
            var chars = valid.ToCharArray();
            for (var k = rng.Next(1, 5); k > 0; k--) chars[rng.Next(chars.Length)] = alphabet[rng.Next(alphabet.Length)];
            // Odd rounds also cut the text at a random length, possibly to nothing.
            var text = new string(chars, 0, i % 2 == 0 ? chars.Length : rng.Next(chars.Length));
            var r = Json.Deserialize<Envelope<LoginResult>>(text);
            Assert.True(r.Ok || r.Error is not null);
        }
    }
}
