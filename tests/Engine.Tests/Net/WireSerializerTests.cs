/*
 * Compares the packets WireSerializer writes with those of the package's SystemJsonSerializer for
 * the same data, options and namespace. Both outputs are flattened to lists of strings by Texts,
 * so a difference in text, attachment bytes, message count or order fails the test.
 */
using System.Text.Json;
using Engine.Net;
using SocketIOClient.Serializer.Decapsulation;
using SocketIOClient.Serializer.SystemTextJson;
using Xunit;

namespace Engine.Tests.Net;

/// <summary>The connection writes its own outgoing packets: byte for byte what the package itself would send.</summary>
public class WireSerializerTests
{
    /// <summary>
    /// Clone detaches the element from its JsonDocument, so the value does not depend on the
    /// document's lifetime.
    /// </summary>
    static JsonElement Value(string json) => JsonDocument.Parse(json).RootElement.Clone();

    public static TheoryData<string, object[]> Packets => new()
    {
        { "an event with no values", ["ping"] },
        { "a report", ["update-balance", Value("""{"username":"player1","amount":-0.01,"id":"r-17"}""")] },
        { "texts to escape", ["say", Value("\"quote \\\" back\\\\slash <tag> & 'apostrophe' \\u0001\""), Value("\"\u00e9t\u00e9 \u4e2d\u6587 \ud83d\udc1f\"")] },
        { "numbers as written", ["n", Value("[0.1, 1e-7, 12345678901234567890, -0, 3.0]")] },
        { "nested values", ["deep", Value("""{"a":[{"b":[1,[2,[3,{"c":null}]]]}],"t":true,"f":false}"""), Value("[]"), Value("{}")] },
        { "an event name to escape", ["odd \"name\" \u00fc", Value("1")] },
    };

    [Theory, MemberData(nameof(Packets))]
    public void Packets_are_written_as_the_package_writes_them(string what, object[] data)
    {
        var options = new JsonSerializerOptions();
        var ours = new WireSerializer(new Decapsulator(), options, "/room") { Namespace = "/room" };
        var package = new SystemJsonSerializer(new Decapsulator(), options) { Namespace = "/room" };
        Assert.Equal(Texts(package.Serialize(data)), Texts(ours.Serialize(data)));
        // The second comparison passes the packet id 42, which the first leaves out, so both forms
        // of Serialize are covered.
        Assert.Equal(Texts(package.Serialize(data, 42)), Texts(ours.Serialize(data, 42)));
        _ = what;
    }

    [Fact]
    public void A_packet_with_bytes_keeps_its_attachments()
    {
        var options = new JsonSerializerOptions();
        object[] data = ["picture", Value("""{"name":"fish"}"""), new byte[] { 1, 2, 3 }];
        var ours = new WireSerializer(new Decapsulator(), options, "/room") { Namespace = "/room" }.Serialize(data);
        var package = new SystemJsonSerializer(new Decapsulator(), options) { Namespace = "/room" }.Serialize(data);
        Assert.Equal(Texts(package), Texts(ours));
        // The byte array is taken from the last message, after the text that announces it.
        Assert.Equal(new byte[] { 1, 2, 3 }, ours[^1].Bytes);
    }

    /// <summary>
    /// A message without text is compared by its bytes in hex, so 1, 2, 3 becomes 010203. Arrays
    /// inside the messages would otherwise compare by reference.
    /// </summary>
    static List<string> Texts(List<SocketIOClient.Common.ProtocolMessage> messages) =>
        messages.Select(m => m.Text ?? Convert.ToHexString(m.Bytes ?? [])).ToList();
}
