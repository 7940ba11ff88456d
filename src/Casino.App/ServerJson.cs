using System.Text.Json.Serialization;
using Casino.Core;
using Casino.Fishing;
using Casino.Fishing.Hosting;
using Casino.Fishing.Hosting.MatchFramework;

namespace Casino.App;

/// <summary>
/// The dedicated server's messages with their JSON metadata made at compile time: the server compiled ahead of time
/// cannot make the converters of their lists and maps at run time. The rest (small requests) goes by reflection.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(TokenData))]
[JsonSerializable(typeof(TicketReply))]
[JsonSerializable(typeof(UserMap))]
[JsonSerializable(typeof(ServerData))]
[JsonSerializable(typeof(UserData))]
[JsonSerializable(typeof(ReadPlayerBalance))]
[JsonSerializable(typeof(PlayerUpdateBalance))]
[JsonSerializable(typeof(Dictionary<string, string>))]
sealed partial class ServerJson : JsonSerializerContext;
