using System.Numerics;

namespace Engine.Networking;

/// <summary>
/// A networked object's blueprint: code that builds the object, and the id by which server and clients agree on it.
/// The id defaults to a hash of the name; a registry may overwrite it before registering.
/// </summary>
public sealed class NetworkTemplate
{
    readonly Func<SceneObject> _build;

    public NetworkTemplate(string name, Func<SceneObject> build)
    {
        Name = name;
        _build = build;
        Id = NameHash.Of(name);
    }

    public string Name { get; }
    public uint Id { get; set; }

    /// <summary>Builds an instance at a world position and rotation (degrees); its root carries a <see cref="NetworkObject"/>.</summary>
    public SceneObject Instantiate(Vector3 position = default, float rotation = 0)
    {
        var o = _build();
        var no = o.GetComponent<NetworkObject>() ?? o.Add<NetworkObject>();
        no.TemplateId = Id;
        o.Transform.Position = position;
        o.Transform.Rotation = rotation;
        return o;
    }

    public override string ToString() => $"{Name} ({Id})";
}

/// <summary>
/// Supplies instances of one template whenever the layer spawns it on this side, and takes them back when it
/// despawns them with destruction (a pool). Registered per template with <see cref="NetworkManager.AddInstanceHandler"/>.
/// </summary>
public interface INetworkInstanceHandler
{
    NetworkObject Instantiate(ulong ownerClientId, Vector3 position, float rotation);
    void Destroy(NetworkObject instance);
}
