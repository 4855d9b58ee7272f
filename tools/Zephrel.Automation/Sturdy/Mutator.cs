using System.Text;
using System.Text.Json.Nodes;

namespace Zephrel.Tools.Sturdy;

/// <summary>
/// Damages a text the ways files get damaged: cut short, bytes changed, spans lost or doubled, and, for JSON,
/// values of the wrong kind or size and entries missing. Seeded, so a finding can be repeated.
/// </summary>
public sealed class Mutator(Random random)
{
    private static readonly Func<JsonNode?>[] Values =
    [
        () => null, () => JsonValue.Create(""), () => JsonValue.Create("x"), () => JsonValue.Create(-1), () => JsonValue.Create(0),
        () => JsonValue.Create(1e30), () => JsonValue.Create(-1e30), () => JsonValue.Create(2147483648L), () => JsonValue.Create(true),
        () => new JsonArray(), () => new JsonObject(), () => JsonValue.Create(new string('9', 400)), () => JsonValue.Create(0.5),
        () => JsonValue.Create("2016/13/45 99:99:99"), () => new JsonArray(JsonValue.Create(-7), JsonValue.Create(1e9)),
    ];

    /// <summary>One damage, chosen at random; its name goes to <paramref name="kind"/>.</summary>
    public string Mutate(string text, out string kind)
    {
        var roll = random.Next(10);
        if (roll < 5 && TryMutateJson(text, out var json, out kind))
            return json;
        switch (roll % 5)
        {
            case 0:
                kind = "cut short";
                return text[..random.Next(text.Length)];
            case 1:
                kind = "bytes changed";
                return ChangeBytes(text);
            case 2:
                kind = "span lost";
                return Splice(text, keep: false);
            case 3:
                kind = "span doubled";
                return Splice(text, keep: true);
            default:
                kind = "emptied";
                return random.Next(2) == 0 ? "" : "\0\0\0";
        }
    }

    private string ChangeBytes(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        for (var i = 0; i < 1 + random.Next(4) && bytes.Length > 0; i++)
            bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
        return Encoding.UTF8.GetString(bytes);
    }

    private string Splice(string text, bool keep)
    {
        if (text.Length < 2)
            return text;
        var start = random.Next(text.Length);
        var length = random.Next(1, Math.Min(200, text.Length - start) + 1);
        var span = text.Substring(start, length);
        return keep ? text.Insert(start, span) : text.Remove(start, length);
    }

    private bool TryMutateJson(string text, out string result, out string kind)
    {
        result = text;
        kind = "";
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text);
        }
        catch (System.Text.Json.JsonException)
        {
            return false;
        }
        if (root == null)
            return false;
        var nodes = new List<JsonNode>();
        Collect(root, nodes);
        var target = nodes[random.Next(nodes.Count)];
        if (target == root)
            return false;
        var parent = target.Parent!;
        var drop = random.Next(4) == 0;
        if (parent is JsonObject o)
        {
            var name = target.GetPropertyName();
            if (drop)
                o.Remove(name);
            else
                o[name] = Values[random.Next(Values.Length)]();
            kind = drop ? $"\"{name}\" removed" : $"\"{name}\" replaced";
        }
        else if (parent is JsonArray a)
        {
            var i = target.GetElementIndex();
            if (drop)
                a.RemoveAt(i);
            else
                a[i] = Values[random.Next(Values.Length)]();
            kind = drop ? "array element removed" : "array element replaced";
        }
        result = root.ToJsonString();
        return true;
    }

    private static void Collect(JsonNode node, List<JsonNode> into)
    {
        into.Add(node);
        if (node is JsonObject o)
        {
            foreach (var (_, child) in o)
                if (child != null)
                    Collect(child, into);
        }
        else if (node is JsonArray a)
        {
            foreach (var child in a)
                if (child != null)
                    Collect(child, into);
        }
    }
}
