using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text;
using Casino.Core;
using Casino.Lobby;
using Engine;
using Engine.Animation;
using Engine.Rendering;

namespace Casino.Tests.Lobby;

/// <summary>
/// Moods as the content would hold them: every field given, read through the mood reader, each picture a placeholder
/// named "mood.field" so a test can tell where every picture went.
/// </summary>
public static class TestMoods
{
    public static readonly FieldInfo[] Fields = typeof(Mood).GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>Puts these moods in place of the content for the current loop.</summary>
    public static void Use() => MoodManager.Source = name => Task.FromResult<Mood?>(Make(name.Replace("Mood_", "", StringComparison.Ordinal)));

    public static Mood Make(string name)
    {
        var read = MoodReader.Read(Encoding.UTF8.GetBytes(Json(name)), name);
        var pictures = read.Pictures.Values.Select(p => Sprite.Placeholder(p)).ToList();
        return MoodReader.Resolve(read, pictures);
    }

    /// <summary>The picture name a field of the mood carries.</summary>
    public static string Picture(string mood, string field) => $"{mood}.{field}";

    /// <summary>A mood asset with a value for each field: faces in the mood's palette, category sizes apart per category.</summary>
    public static string Json(string name)
    {
        var palette = UiTheme.For(name);
        var values = new List<string>();
        var n = 0;
        foreach (var f in Fields)
        {
            n++;
            var t = f.FieldType;
            string value;
            if (f.Name == nameof(Mood.moodName)) value = Q(name);
            else if (t == typeof(Sprite)) value = Q(Picture(name, f.Name));
            else if (t == typeof(AnimatorController)) value = Q(f.Name.StartsWith("favourite", StringComparison.Ordinal) ? "bounce" : "pulse");
            else if (t == typeof(Color)) value = Channels(f.Name switch
            {
                "defaultButton" or "themeDefaultButton" or "inactiveLotterySprite" => palette.Button,
                "selectedButton" or "themeSelectedButton" or "activeLotterySprite" => palette.Accent,
                _ => new Color(0.2f, 0.6f, 0.9f),
            });
            else if (Category(f.Name) is { } c) value = c;
            else if (t == typeof(float)) value = (100 + n).ToString(CultureInfo.InvariantCulture);
            else if (t == typeof(Vector2)) value = $"[{n}, {-n}]";
            else throw new InvalidOperationException($"no test value for {f.Name}");
            values.Add($"{Q(f.Name)}: {value}");
        }
        return "{" + string.Join(",\n", values) + "}";
    }

    static readonly string[] Categories = ["favourite", "slot", "lottery", "lotto", "fishing", "other"];

    // The bar's own layout (the slots of the scene, a little apart per category), so presses still land on the buttons.
    static string? Category(string field)
    {
        var i = Array.FindIndex(Categories, c => field.StartsWith(c, StringComparison.Ordinal) && char.IsUpper(field[c.Length]));
        if (i < 0) return null;
        var rest = field[Categories[i].Length..];
        return rest switch
        {
            "DefaultWidth" => $"{130 + i}",
            "DefaultHeight" => $"{118 + i}",
            "SelectedWidth" => $"{140 + i}",
            "SelectedHeight" => $"{140 + i}",
            "YPosition" => $"{20 + i}",
            "XPosition" => "0",
            "CategoryPosition" => i == 0 ? "[20, 0, 0]" : $"[{230 + (i - 1) * 210}, 0, 0]",
            _ => null,
        };
    }

    static string Q(string s) => "\"" + s + "\"";

    static string Channels(Color c) => "[" + string.Join(", ", new[] { c.R, c.G, c.B, c.A }.Select(v => v.ToString("R", CultureInfo.InvariantCulture))) + "]";
}
