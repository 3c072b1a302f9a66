/*
 * Stores hero progress as three parallel maps, for level, experience and skills, and joins them
 * into one record per hero on request. The maps are saved and loaded under the same three keys,
 * and loading builds a new object instead of changing an existing one.
 */
namespace Varnhold.Storage;

/// <summary>The level, experience and unlocked skills of every hero the player has played, by hero id.</summary>
public sealed class CharacterDatas
{
    private const string LevelKey = "Level";
    private const string ExpKey = "Exp";
    private const string UnlockSkillsKey = "UnlockSkills";

    /// <summary>One hero's progress.</summary>
    public sealed record SingleCharacterData(int Level, int Exp, HashSet<int> UnlockSkills);

    public Dictionary<int, int> AllLevels { get; init; } = [];
    public Dictionary<int, int> AllExps { get; init; } = [];
    public Dictionary<int, HashSet<int>> AllUnlockSkills { get; init; } = [];

    public SingleCharacterData GetCharData(int charId, bool handleKeyNotFound)
    {
        var level = GetValue(AllLevels);
        // Level 0, whether stored or from a missing entry, counts as 1: in a lenient read, a hero
        // in none of the maps gets level 1, 0 experience and a new empty set that isn't added to
        // the map.
        return new(level == 0 ? 1 : level, GetValue(AllExps), GetValue(AllUnlockSkills) ?? []);

        // Without handleKeyNotFound, a hero missing from even one map causes a
        // KeyNotFoundException.
        T? GetValue<T>(Dictionary<int, T> map) => handleKeyNotFound ? map.GetValueOrDefault(charId) : map[charId];
    }

    internal static CharacterDatas CreateFromLoadBase(LoadBase reader, bool handleKeyNotFound) =>
        new()
        {
            AllLevels = reader.GetObjectData<Dictionary<int, int>>(LevelKey, [], handleKeyNotFound),
            AllExps = reader.GetObjectData<Dictionary<int, int>>(ExpKey, [], handleKeyNotFound),
            AllUnlockSkills = reader.GetObjectData<Dictionary<int, HashSet<int>>>(
                UnlockSkillsKey,
                [],
                handleKeyNotFound
            ),
        };

    internal void SaveData(SaveBase writer)
    {
        writer.SetObject(LevelKey, AllLevels);
        writer.SetObject(ExpKey, AllExps);
        writer.SetObject(UnlockSkillsKey, AllUnlockSkills);
    }
}
