/*
 * Loads a named payload from the test output folder, as raw MessagePack bytes or as a parsed JSON
 * element.
 */
using System.Text.Json;

namespace Casino.Tests.Slots;

/// <summary>Payloads written by the local backend's encoder (tools/local-backend/scripts/write-slot-fixtures.js).</summary>
static class Fixtures
{
    static string PathOf(string name, string ext) => Path.Combine(AppContext.BaseDirectory, "Slots", "Fixtures", name + ext);

    public static byte[] Bytes(string name) => File.ReadAllBytes(PathOf(name, ".msgpack"));

    public static JsonElement Json(string name)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(PathOf(name, ".json")));
        // The clone stays readable after the document is disposed on return.
        return doc.RootElement.Clone();
    }
}
