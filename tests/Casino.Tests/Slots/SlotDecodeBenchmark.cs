using System.Diagnostics;
using Casino.Slots.SlotEngine;
using Engine.Net;
using Xunit;
using Xunit.Abstractions;

namespace Casino.Tests.Slots;

/// <summary>Time and memory per decode of a typical spin reply and of a reply carrying 20 free spins.</summary>
public class SlotDecodeBenchmark(ITestOutputHelper output)
{
    [Theory]
    [InlineData("spin", 2000)]
    [InlineData("spin-free-spins-20", 500)]
    public void Decode_cost_per_reply(string fixture, int rounds)
    {
        var bytes = Fixtures.Bytes(fixture);
        for (var i = 0; i < 50; i++) Assert.True(MsgPack.Decode<SlotAPIResponse>(bytes).Ok);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < rounds; i++) MsgPack.Decode<SlotAPIResponse>(bytes);
        clock.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var micros = clock.Elapsed.TotalMicroseconds / rounds;
        output.WriteLine($"{fixture}: {bytes.Length} bytes, {micros:0.0} us and {allocated / rounds} bytes allocated per decode");
        // Far above what it takes on these machines; catches a decoder gone quadratic, not noise.
        Assert.True(micros < 5000, $"{micros:0} us per decode");
    }
}
