/*
 * Damages JSON either as a tree, changed in place, or as text, returned as a new string. A single
 * random generator seeded in the constructor makes all choices, including those a caller draws
 * through Next. The same seed and the same order of calls therefore repeat the same damage, and
 * one extra draw changes everything after it.
 */
using System.Text.Json.Nodes;

namespace Quillmoor.Game.Tests.Configs;

/// <summary>Seeded random damage to a JSON tree or its text: the kinds of fault a hand-edited or truncated document has.</summary>
internal sealed class DocumentMutator(int seed)
{
    /// <summary>
    /// Factories and not ready nodes, because a JsonNode can have only one parent and a shared one
    /// would throw on its second use. Among the numbers, 1e308 fits a double but not a float,
    /// -1e400 fits neither, and 3000000000 exceeds an int.
    /// </summary>
    private static readonly Func<JsonNode?>[] Replacements =
    [
        () => null,
        () => "text",
        () => "12",
        () => true,
        () => new JsonObject(),
        () => new JsonArray(1, 2),
        () => JsonNode.Parse("1e308"),
        () => JsonNode.Parse("-1e400"),
        () => JsonNode.Parse("2.5"),
        () => JsonNode.Parse("3000000000"),
        () => JsonNode.Parse("-0"),
        () => JsonNode.Parse("0.0000001"),
    ];

    private readonly Random random = new(seed);

    public int Next(int max) => random.Next(max);

    /// <summary>Removes, nulls or replaces one node somewhere in the tree.</summary>
    public void MutateTree(JsonNode root)
    {
        // Holds containers only, since a scalar is changed through its parent. The root must be an
        // object or array, otherwise the list could stay empty and the pick below would throw.
        var nodes = new List<JsonNode>();
        Collect(root, nodes);
        var target = nodes[random.Next(nodes.Count)];
        // An empty object matches no case and stays as it is, so a call can leave the tree
        // undamaged; an empty array gains an element.
        switch (target)
        {
            case JsonObject obj when obj.Count > 0:
                var key = obj.ElementAt(random.Next(obj.Count)).Key;
                if (random.Next(3) == 0)
                {
                    obj.Remove(key);
                }
                else
                {
                    obj[key] = Replacements[random.Next(Replacements.Length)]();
                }

                break;
            case JsonArray array when array.Count > 0:
                var index = random.Next(array.Count);
                if (random.Next(3) == 0)
                {
                    array.RemoveAt(index);
                }
                else
                {
                    array[index] = Replacements[random.Next(Replacements.Length)]();
                }

                break;
            case JsonArray array:
                array.Add(Replacements[random.Next(Replacements.Length)]());
                break;
        }
    }

    /// <summary>Cuts, deletes, duplicates or overwrites a few characters of the text.</summary>
    public string MutateText(string text)
    {
        // The text must not be empty. The position always lies inside it, and the lengths below
        // are capped at the end: at position 8 of 10, at most 2 characters are removed.
        var at = random.Next(text.Length);
        return random.Next(4) switch
        {
            0 => text[..at],
            1 => text.Remove(at, Math.Min(1 + random.Next(4), text.Length - at)),
            2 => text.Insert(at, text.Substring(at, Math.Min(1 + random.Next(8), text.Length - at))),
            _ => string.Concat(text.AsSpan(0, at), "\"{}[],:0e-\\\u0000\uD800"[random.Next(12)].ToString(), text.AsSpan(at + 1)),
        };
    }

    private static void Collect(JsonNode node, List<JsonNode> into)
    {
        if (node is JsonObject or JsonArray)
        {
            into.Add(node);
        }

        IEnumerable<JsonNode?> children = node switch
        {
            JsonObject obj => obj.Select(p => p.Value),
            JsonArray array => array,
            _ => [],
        };
        foreach (var child in children)
        {
            // A JSON null is a null reference here and cannot be visited, though its parent can
            // still replace it.
            if (child is not null)
            {
                Collect(child, into);
            }
        }
    }
}
