namespace Varnhold.UI;

/// <summary>What a label says: a string id, which follows the language, or a text as it stands.</summary>
public readonly record struct Wording(int? StringId, string? Text)
{
    public static implicit operator Wording(int stringId) => new(stringId, null);

    public static implicit operator Wording(string text) => new(null, text);
}
