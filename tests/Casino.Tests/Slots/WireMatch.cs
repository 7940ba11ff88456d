/*
 * Compares a JSON element with a decoded object graph and throws an XunitException at the first
 * difference, naming its path, such as $.winLines[0].amount. Check starts Walk at the root $, and
 * Walk calls itself for object members and list entries, carrying along the path and the set of
 * keys that may lack a member. MemberFor finds the member for a wire key and ValueOf reads it. The
 * comparison runs from JSON to object, so a member without a JSON key is not reported.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;
using Engine.Net;
using Xunit.Sdk;

namespace Casino.Tests.Slots;

/// <summary>
/// Checks a decoded record against the JSON twin of the payload: every key must land in a member
/// (by wire key) with the same value, so a misspelt key or a wrong type shows up by its path.
/// </summary>
static class WireMatch
{
    public static void Check(JsonElement expected, object? actual, params string[] keysTheClientSkips) =>
        Walk(expected, actual, "$", new HashSet<string>(keysTheClientSkips, StringComparer.Ordinal));

    static void Walk(JsonElement e, object? a, string path, HashSet<string> skipped)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Null:
                if (a is not null) throw new XunitException($"{path}: expected null, got {a}");
                break;
            case JsonValueKind.Object:
                if (a is null) throw new XunitException($"{path}: expected a record, got null");
                foreach (var p in e.EnumerateObject())
                {
                    var member = MemberFor(a.GetType(), p.Name);
                    if (member is null)
                    {
                        // The skip list is consulted after the member lookup has failed, so a
                        // listed key that does have a member is still compared.
                        if (skipped.Contains(p.Name)) continue;
                        throw new XunitException($"{path}: {a.GetType().Name} has no member for key \"{p.Name}\"");
                    }
                    Walk(p.Value, ValueOf(member, a), $"{path}.{p.Name}", skipped);
                }
                break;
            case JsonValueKind.Array:
                if (a is not IList list) throw new XunitException($"{path}: expected a list, got {a?.GetType().Name ?? "null"}");
                if (list.Count != e.GetArrayLength()) throw new XunitException($"{path}: expected {e.GetArrayLength()} entries, got {list.Count}");
                var i = 0;
                foreach (var item in e.EnumerateArray()) { Walk(item, list[i], $"{path}[{i}]", skipped); i++; }
                break;
            case JsonValueKind.Number:
                // The runtime type of the value picks the comparison. A float narrows the JSON
                // number first, so 0.05 matches 0.05f although the two differ as doubles. Null or
                // another type, long for example, falls to false and fails.
                var ok = a switch
                {
                    float f => f == (float)e.GetDouble(),
                    double d => d == e.GetDouble(),
                    decimal m => e.TryGetDecimal(out var x) && x == m,
                    int n => e.TryGetInt32(out var v) && v == n,
                    _ => false,
                };
                if (!ok) throw new XunitException($"{path}: expected {e.GetRawText()}, got {a ?? "null"} ({a?.GetType().Name})");
                break;
            case JsonValueKind.String:
                if (a as string != e.GetString()) throw new XunitException($"{path}: expected \"{e.GetString()}\", got {a ?? "null"}");
                break;
            case JsonValueKind.True or JsonValueKind.False:
                if (a is not bool b || b != e.GetBoolean()) throw new XunitException($"{path}: expected {e.GetBoolean()}, got {a ?? "null"}");
                break;
        }
    }

    /// <summary>
    /// An explicit wire key replaces the member's name, and the match is case-sensitive. Ignored
    /// members are left out, so a key that names one counts as missing.
    /// </summary>
    static MemberInfo? MemberFor(Type t, string key) =>
        t.GetMembers(BindingFlags.Public | BindingFlags.Instance)
         .Where(m => m is FieldInfo or PropertyInfo && m.GetCustomAttribute<WireIgnoreAttribute>() is null)
         .FirstOrDefault(m => (m.GetCustomAttribute<WireKeyAttribute>()?.Key ?? m.Name) == key);

    static object? ValueOf(MemberInfo m, object owner) => m is FieldInfo f ? f.GetValue(owner) : ((PropertyInfo)m).GetValue(owner);
}
