using System.Text.Json;
using System.Text.Json.Serialization;
using SocketIOClient.Common.Messages;

namespace Engine.Net;

/// <summary>
/// The socket.io package's own packets with JSON metadata made at compile time, for a program compiled ahead of time:
/// the package reads them by reflection, which there cannot make the converters of their enums and lists.
/// </summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web)]
[JsonSerializable(typeof(OpenedMessage))]
[JsonSerializable(typeof(ConnectedMessage))]
sealed partial class PackageJson : JsonSerializerContext;
