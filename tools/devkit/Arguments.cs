/*
 * Holds the words still unread: each option removes what it takes, so Rest can treat whatever
 * remains as plain words or mistakes.
 */
using System.Globalization;

namespace Varnhold.Devkit;

/// <summary>The words after a command's name. Take the options first, then <see cref="Rest"/>.</summary>
internal sealed class Arguments(IEnumerable<string> words)
{
    private readonly List<string> _words = [.. words];

    /// <summary>
    /// Removes one occurrence only; a repeated flag stays behind for Rest to reject.
    /// </summary>
    public bool Flag(string name) => _words.Remove(name);

    public string? Text(string name)
    {
        var at = _words.IndexOf(name);
        if (at < 0)
            return null;
        var value = _words.ElementAtOrDefault(at + 1) ?? throw new UsageException($"{name} needs a value.");
        _words.RemoveRange(at, 2);
        // The pair is already gone here, so finding the name again means a second use.
        return _words.Contains(name) ? throw new UsageException($"{name} is given twice.") : value;
    }

    public int? Number(string name, int min = int.MinValue, int max = int.MaxValue)
    {
        if (Text(name) is not { } text)
            return null;
        // Text that is no number and a number out of range fail alike; both bounds are allowed.
        return int.TryParse(text, CultureInfo.InvariantCulture, out var number) && number >= min && number <= max
            ? number
            : throw new UsageException($"{name} needs a whole number from {min} to {max}, not \"{text}\".");
    }

    /// <summary>The words that are no options, of which there must be between the two counts.</summary>
    public IReadOnlyList<string> Rest(int atLeast = 0, int atMost = 0)
    {
        if (_words.Find(word => word.StartsWith("--", StringComparison.Ordinal)) is { } unknown)
            throw new UsageException($"There is no option {unknown}.");
        // The index atMost is the first word in excess: with atMost 1, the second word is named.
        // By default no word may remain.
        if (_words.Count > atMost)
            throw new UsageException($"\"{_words[atMost]}\" is one word too many.");
        return _words.Count >= atLeast ? _words : throw new UsageException("An argument is missing.");
    }
}
