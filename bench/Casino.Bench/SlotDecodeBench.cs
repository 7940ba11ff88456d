/*
 * Decodes each recorded reply repeatedly on one thread and prints the average time and allocation
 * per decode, one line per fixture.
 */
using System.Diagnostics;
using Casino.Slots.SlotEngine;
using Casino.Tests.Slots;
using Engine.Net;

namespace Casino.Bench;

/// <summary>Time and memory per decode of a typical spin reply and of a reply carrying 20 free spins.</summary>
static class SlotDecodeBench
{
    public static void Run()
    {
        foreach (var (fixture, rounds) in new[] { ("spin", 20_000), ("spin-free-spins-20", 5_000) })
        {
            var bytes = Fixtures.Bytes(fixture);
            // Warms up the decoder before the clock starts and stops the run if the fixture fails
            // to decode, since the timed loop ignores results.
            for (var i = 0; i < 500; i++)
                if (!MsgPack.Decode<SlotAPIResponse>(bytes).Ok) throw new InvalidOperationException($"{fixture} does not decode");

            var before = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            for (var i = 0; i < rounds; i++) MsgPack.Decode<SlotAPIResponse>(bytes);
            clock.Stop();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            // Integer division drops the fraction of a byte.
            Console.WriteLine($"slot reply {fixture}: {bytes.Length} bytes, {clock.Elapsed.TotalMicroseconds / rounds:0.0} us and {allocated / rounds} bytes allocated per decode");
        }
    }
}
