using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Engine;
using Engine.Animation;
using Engine.Content;
using Engine.Rendering;

namespace Casino.Lobby;

/// <summary>
/// Reads a mood asset: a JSON object whose keys are <see cref="Mood"/>'s field names. Pictures are named by the
/// pictures of the mood's own bundle, animations by <see cref="LobbyAnimations"/>; colours are "#rrggbb",
/// "#rrggbbaa" or an array of three or four channels from 0 to 1, positions arrays of two or three numbers. A value of the wrong kind refuses the whole mood (its
/// field named); a picture or animation that is not there only leaves that part as the scene built it.
/// </summary>
public static class MoodReader
{
    static readonly Dictionary<string, FieldInfo> Fields =
        typeof(Mood).GetFields(BindingFlags.Public | BindingFlags.Instance).ToDictionary(f => f.Name, StringComparer.Ordinal);

    /// <summary>A mood read but not yet given its pictures: the picture names by field.</summary>
    public sealed record Unresolved(Mood Mood, IReadOnlyDictionary<string, string> Pictures);

    /// <summary>The converter of the content system: a data asset holding a mood, or null for another kind of asset.</summary>
    public static Unresolved? FromAsset(ContentAsset asset) =>
        asset.Kind == AssetKind.Data ? Read(asset.Bytes, asset.Name) : null;

    /// <summary>Reads the values; throws <see cref="InvalidDataException"/> naming what is wrong.</summary>
    public static Unresolved Read(ReadOnlySpan<byte> json, string what = "mood")
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json.ToArray()); }
        catch (JsonException e) { throw new InvalidDataException($"{what} is not JSON: {e.Message}"); }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"{what} is not an object");
            var mood = new Mood();
            var pictures = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (!Fields.TryGetValue(p.Name, out var field))
                {
                    Log.Warning($"Mood {what}: \"{p.Name}\" is not a mood field; ignored.");
                    continue;
                }
                var type = field.FieldType;
                if (type == typeof(Sprite)) pictures[p.Name] = Text(p);
                else if (type == typeof(AnimatorController)) field.SetValue(mood, Animation(p, what));
                else field.SetValue(mood, Value(p, type));
            }
            if (mood.moodName.Length == 0) throw new InvalidDataException($"{what} has no moodName");
            return new Unresolved(mood, pictures);
        }
    }

    /// <summary>Gives the mood its pictures from <paramref name="bundlePictures"/> by name; a missing one is logged and left out.</summary>
    public static Mood Resolve(Unresolved read, IReadOnlyList<Sprite> bundlePictures)
    {
        var byName = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var s in bundlePictures) byName.TryAdd(s.Name, s);
        foreach (var (field, name) in read.Pictures)
        {
            if (name.Length == 0) continue;
            if (byName.TryGetValue(name, out var sprite)) Fields[field].SetValue(read.Mood, sprite);
            else Log.Warning($"Mood {read.Mood.moodName}: picture \"{name}\" of {field} is not in its bundle.");
        }
        return read.Mood;
    }

    static AnimatorController? Animation(JsonProperty p, string what)
    {
        var name = Text(p);
        if (name.Length == 0) return null;
        var found = LobbyAnimations.Find(name);
        if (found == null) Log.Warning($"Mood {what}: {p.Name} names no lobby animation \"{name}\".");
        return found;
    }

    static object Value(JsonProperty p, Type type)
    {
        var v = p.Value;
        if (type == typeof(string)) return Text(p);
        if (type == typeof(float))
        {
            if (v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f)) return f;
            throw Wrong(p, "a number");
        }
        if (type == typeof(Color)) return Colour(p);
        if (type == typeof(Vector2)) { var n = Numbers(p, 2); return new Vector2(n[0], n[1]); }
        if (type == typeof(Vector3)) { var n = Numbers(p, 3); return new Vector3(n[0], n[1], n.Length > 2 ? n[2] : 0); }
        throw Wrong(p, "a value the mood can hold");
    }

    static string Text(JsonProperty p) => p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : throw Wrong(p, "text");

    static float[] Numbers(JsonProperty p, int most, int least = 2, string? wanted = null)
    {
        wanted ??= $"an array of {least} to {most} numbers";
        if (p.Value.ValueKind != JsonValueKind.Array) throw Wrong(p, wanted);
        var list = new List<float>();
        foreach (var e in p.Value.EnumerateArray())
        {
            if (e.ValueKind != JsonValueKind.Number || !e.TryGetSingle(out var f) || !float.IsFinite(f)) throw Wrong(p, wanted);
            list.Add(f);
        }
        if (list.Count < least || list.Count > most) throw Wrong(p, wanted);
        return [.. list];
    }

    const string ColourForms = "a colour \"#rrggbb\", \"#rrggbbaa\" or [r, g, b(, a)] from 0 to 1";

    static Color Colour(JsonProperty p)
    {
        if (p.Value.ValueKind == JsonValueKind.Array)
        {
            var c = Numbers(p, 4, 3, ColourForms);
            if (c.Any(v => v < 0 || v > 1)) throw Wrong(p, ColourForms);
            return new Color(c[0], c[1], c[2], c.Length > 3 ? c[3] : 1);
        }
        var s = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : "";
        if (s.Length is 7 or 9 && s[0] == '#' && uint.TryParse(s.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgba))
        {
            if (s.Length == 7) rgba = (rgba << 8) | 0xff;
            return new Color((rgba >> 24) / 255f, ((rgba >> 16) & 0xff) / 255f, ((rgba >> 8) & 0xff) / 255f, (rgba & 0xff) / 255f);
        }
        throw Wrong(p, ColourForms);
    }

    static InvalidDataException Wrong(JsonProperty p, string wanted) => new($"{p.Name} must be {wanted}");
}
