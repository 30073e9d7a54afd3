using System.Collections.Concurrent;
using System.Globalization;

namespace Quillmoor.UI.Views;

/// <summary>
/// Whole numbers written in one format, each made once and kept: a score label shows the same
/// few hundred numbers game after game, so steady play formats nothing. Shared across hosts, so
/// it must be safe to read from several threads.
/// </summary>
internal sealed class NumberTexts(string format)
{
    // Scores stay far below this; anything larger is formatted each time rather than kept.
    private const int MaxKept = 100_000;

    private readonly ConcurrentDictionary<int, string> texts = new();

    public string Get(int value)
    {
        if (texts.TryGetValue(value, out var text))
        {
            return text;
        }

        text = string.Format(CultureInfo.InvariantCulture, format, value);
        if (value is >= 0 and < MaxKept)
        {
            texts.TryAdd(value, text);
        }

        return text;
    }
}
