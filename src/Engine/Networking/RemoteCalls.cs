using System.Reflection;

namespace Engine.Networking;

/// <summary>Who may invoke a server call.</summary>
public enum CallAccess { OwnerOnly, AnyClient }

/// <summary>
/// Marks a method of a <see cref="NetworkedComponent"/> as a server call (client to server), invoked by name with
/// <see cref="NetworkedComponent.CallServer"/>. By default only the object's owner may call it; others are refused.
/// A last parameter of type <see cref="CallSender"/> receives the sender's client id and is not sent.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ServerCallAttribute(CallAccess access = CallAccess.OwnerOnly) : Attribute
{
    public CallAccess Access { get; } = access;
}

/// <summary>Marks a method as a client call (server to clients), invoked with CallClients or CallClient.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ClientCallAttribute : Attribute;

/// <summary>Who sent the server call being handled.</summary>
public readonly record struct CallSender(ulong ClientId);

sealed class RemoteCall
{
    public required string Name;
    public required uint Hash;
    public required MethodInfo Method;
    public required Type[] Args;
    public required bool WantsSender;
    public required bool IsServerCall;
    public required CallAccess Access;
}

/// <summary>The remote calls and shared variables of one component type, found once by reflection.</summary>
sealed class ComponentLayout
{
    static readonly Dictionary<Type, ComponentLayout> Cache = new();

    public readonly Dictionary<uint, RemoteCall> ByHash = new();
    public readonly Dictionary<string, RemoteCall> ByName = new(StringComparer.Ordinal);
    public readonly FieldInfo[] Variables;

    ComponentLayout(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(NetworkedComponent); t = t.BaseType) chain.Insert(0, t);
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var vars = new List<FieldInfo>();
        foreach (var t in chain)
        {
            vars.AddRange(t.GetFields(flags).Where(f => typeof(SharedVariableBase).IsAssignableFrom(f.FieldType)).OrderBy(DeclarationOrder));
            foreach (var m in t.GetMethods(flags).OrderBy(DeclarationOrder))
            {
                var server = m.GetCustomAttribute<ServerCallAttribute>();
                var client = m.GetCustomAttribute<ClientCallAttribute>();
                if (server == null && client == null) continue;
                var ps = m.GetParameters().Select(p => p.ParameterType).ToArray();
                var wantsSender = ps.Length > 0 && ps[^1] == typeof(CallSender);
                if (wantsSender) ps = ps[..^1];
                foreach (var p in ps)
                    if (!NetCodec.IsSupported(p)) throw new NotSupportedException($"{type.Name}.{m.Name}: a {p.Name} argument cannot be sent.");
                var call = new RemoteCall
                {
                    Name = m.Name, Hash = NameHash.Of(m.Name), Method = m, Args = ps, WantsSender = wantsSender,
                    IsServerCall = server != null, Access = server?.Access ?? CallAccess.AnyClient,
                };
                if (!ByHash.TryAdd(call.Hash, call)) throw new InvalidOperationException($"{type.Name}: remote call '{m.Name}' is declared twice (or its name clashes).");
                ByName[m.Name] = call;
            }
        }
        Variables = vars.ToArray();
    }

    // A program compiled ahead of time has no metadata tokens; its reflection lists members in declaration order already.
    static int DeclarationOrder(MemberInfo m)
    {
        try { return m.MetadataToken; }
        catch (InvalidOperationException) { return 0; }
    }

    public static ComponentLayout For(Type type)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(type, out var l)) Cache[type] = l = new ComponentLayout(type);
            return l;
        }
    }
}

/// <summary>A stable 32-bit hash of a name (FNV-1a over its UTF-16 code units): the same in every process.</summary>
public static class NameHash
{
    public static uint Of(string name)
    {
        var h = 2166136261u;
        foreach (var ch in name)
        {
            h = (h ^ (byte)ch) * 16777619u;
            h = (h ^ (byte)(ch >> 8)) * 16777619u;
        }
        return h;
    }
}
