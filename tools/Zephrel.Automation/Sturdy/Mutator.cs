/*
 * Turns one text into a damaged one and names the damage. Mutate draws a number that decides
 * whether TryMutateJson gets the first try; when that declines, one of five plain text damages is
 * applied instead. The JSON path parses the text to a tree, picks one node below the root and
 * removes it, replaces it or hands it to Structural, which edits the written text to produce
 * tokens a JSON writer would refuse. The passed Random is the only state, so a repeat needs the
 * same seed and the same texts in the same order, and an added or moved draw changes every later
 * damage.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zephrel.Tools.Sturdy;

/// <summary>
/// Damages a text the ways files get damaged: cut short, bytes changed, spans lost or doubled, and, for JSON,
/// values of the wrong kind or size (null, huge, not finite, deeply nested), entries missing or given twice, or a
/// whole document of the wrong kind. Seeded, so a finding can be repeated.
/// </summary>
public sealed class Mutator(Random random)
{
    /// <summary>
    /// Factories, not ready nodes: a JsonNode can have only one parent, so each use needs a fresh
    /// one.
    /// </summary>
    private static readonly Func<JsonNode?>[] Values =
    [
        () => null, () => JsonValue.Create(""), () => JsonValue.Create("x"), () => JsonValue.Create(-1), () => JsonValue.Create(0),
        () => JsonValue.Create(1e30), () => JsonValue.Create(-1e30), () => JsonValue.Create(2147483648L), () => JsonValue.Create(true),
        () => new JsonArray(), () => new JsonObject(), () => JsonValue.Create(new string('9', 400)), () => JsonValue.Create(0.5),
        () => JsonValue.Create("2016/13/45 99:99:99"), () => new JsonArray(JsonValue.Create(-7), JsonValue.Create(1e9)),
    ];

    // Tokens no JSON writer would give but a hand or a broken program may: not finite, past every range, nested deep.
    private static readonly string[] RawValues =
    [
        "NaN", "Infinity", "-Infinity", "1e400", "-1e400", "1e308", "4.9e-324", "-0", "123456789012345678901234567890",
        new string('[', 300) + new string(']', 300), string.Concat(Enumerable.Repeat("{\"a\":", 300)) + "1" + new string('}', 300),
        "\"12\"", "\"\\u0000\"", "\"" + new string('x', 100_000) + "\"",
    ];

    /// <summary>
    /// Each of these parses as JSON, so a reader gets past the parser and meets a wrong type or,
    /// with {}, an object without entries.
    /// </summary>
    private static readonly string[] WrongDocuments = ["null", "[]", "\"x\"", "42", "true", "{}"];

    /// <summary>
    /// Must hold only characters the JSON writer leaves unescaped, or the text search in Structural
    /// would not find it. It must not be a string value in the input either, because every
    /// occurrence is replaced.
    /// </summary>
    private const string Marker = "@@raw@@";

    private static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>One damage, chosen at random; its name goes to <paramref name="kind"/>.</summary>
    public string Mutate(string text, out string kind)
    {
        // Rolls 0 to 4 try the JSON damage first. If it declines, roll % 5 still spreads evenly
        // over the five cases: rolls 3 and 8 both double a span.
        var roll = random.Next(10);
        if (roll < 5 && TryMutateJson(text, out var json, out kind))
            return json;
        switch (roll % 5)
        {
            case 0:
                kind = "cut short";
                // The upper bound is exclusive, so a text that is not empty loses at least its
                // last character; an empty one stays empty, as Next(0) gives 0.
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
        // The bound is drawn again before each pass: the first pass is certain, the second has a
        // chance of 3 in 4, the third 2 in 4, the fourth 1 in 4, and a fifth cannot happen.
        for (var i = 0; i < 1 + random.Next(4) && bytes.Length > 0; i++)
            bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
        // Bytes that no longer form valid UTF-8 decode to the replacement character instead of
        // throwing.
        return Encoding.UTF8.GetString(bytes);
    }

    private string Splice(string text, bool keep)
    {
        if (text.Length < 2)
            return text;
        var start = random.Next(text.Length);
        // At least 1 and at most 200 characters, never past the end. With "abcdef", start 2 and
        // length 3, the span is "cde": doubled gives "abcdecdef", lost gives "abf".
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
            // Text nested deeper than the parser's default limit of 64 also throws JsonException,
            // which keeps the recursion in Collect shallow.
            root = JsonNode.Parse(text, documentOptions: Lenient);
        }
        catch (System.Text.Json.JsonException)
        {
            return false;
        }
        // The document null parses to no node at all, so there is nothing to pick from.
        if (root == null)
            return false;
        if (random.Next(12) == 0)
        {
            result = WrongDocuments[random.Next(WrongDocuments.Length)];
            kind = $"whole document {result}";
            return true;
        }
        var nodes = new List<JsonNode>();
        Collect(root, nodes);
        var target = nodes[random.Next(nodes.Count)];
        // The root has no parent to change it through. Nothing has been altered yet, so the caller
        // can go on to a text damage.
        if (target == root)
            return false;
        var parent = target.Parent!;
        // Of eight values, 0 to 2 go to Structural, 3 removes the entry and 4 to 7 replace it.
        var how = random.Next(8);
        if (how < 3)
            return Structural(root, target, parent, how, out result, out kind);
        var drop = how == 3;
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
        // The tree is written out compactly, so comments, trailing commas and spacing of the input
        // are gone as well.
        result = root.ToJsonString();
        return true;
    }

    // A raw token in place of the value, or the entry written twice with another value the second time.
    private bool Structural(JsonNode root, JsonNode target, JsonNode parent, int how, out string result, out string kind)
    {
        // Name and original text are read before ReplaceWith detaches the target from its parent.
        var name = parent is JsonObject ? target.GetPropertyName() : null;
        var original = target.ToJsonString();
        var raw = RawValues[random.Next(RawValues.Length)];
        // A tree cannot hold tokens such as NaN or 1e400, so a marker string takes the place and
        // is swapped, quotes included, in the written text.
        ReplaceWith(parent, target, JsonValue.Create(Marker));
        var marked = root.ToJsonString();
        var quotedMarker = "\"" + Marker + "\"";
        if (how == 2 && name != null)
        {
            var second = random.Next(2) == 0 ? raw : "null";
            result = marked.Replace(quotedMarker, original + "," + JsonValue.Create(name)!.ToJsonString() + ":" + second, StringComparison.Ordinal);
            kind = $"\"{name}\" given twice";
        }
        else
        {
            result = marked.Replace(quotedMarker, raw, StringComparison.Ordinal);
            kind = $"{(name != null ? $"\"{name}\"" : "array element")} made {(raw.Length > 24 ? raw[..24] + "…" : raw)}";
        }
        return true;
    }

    private static void ReplaceWith(JsonNode parent, JsonNode target, JsonNode? value)
    {
        if (parent is JsonObject o)
            o[target.GetPropertyName()] = value;
        else if (parent is JsonArray a)
            a[target.GetElementIndex()] = value;
    }

    /// <summary>
    /// Lists the node itself before its descendants, so the list is never empty. Null values have
    /// no node and so are never chosen as targets.
    /// </summary>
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
