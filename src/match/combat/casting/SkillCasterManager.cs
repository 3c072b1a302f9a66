namespace Varnhold.Skill;

/// <summary>An entity's skill slots. Only one of them is ever requested or in motion at a time.</summary>
public sealed class SkillCasterManager : IChecksummed
{
    private SkillCaster[] _skillCasters = [];

    // The other form of each slot's transforming skill, waiting with its counters as they were.
    private SkillCaster?[] _tempSkillCasters = [];

    /// <summary>Whether requests are accepted at all. A stun leaves this alone, so a request can wait one out.</summary>
    public bool CanCast { get; set; } = true;

    public int SkillCount => _skillCasters.Length;

    public bool DoesAnySkillWantToCast => Array.Exists(_skillCasters, static skill => skill.DoesWantToCast);

    public bool DoesAnySkillInDelay => Array.Exists(_skillCasters, static skill => !skill.DoesDelayFinish);

    public SkillCaster this[int index] => _skillCasters[index];

    public void InitSkillIds(IEnumerable<int> skillIds)
    {
        _skillCasters = [.. skillIds.Select(id => new SkillCaster(id))];
        _tempSkillCasters = new SkillCaster?[SkillCount];
    }

    public bool WantToCast(int index) =>
        CanCast && !DoesAnySkillWantToCast && !DoesAnySkillInDelay && this[index].WantToCast();

    /// <summary>Swaps the slot's skill for the one that its row names as its next form, if any.</summary>
    public void ChangeSkill(int index)
    {
        var nextId = this[index].Data.ChangeSkill;
        if (nextId == 0)
            return;

        var next =
            _tempSkillCasters[index] is { } parked && parked.Data.Id == nextId ? parked : new SkillCaster(nextId);
        _tempSkillCasters[index] = this[index];
        _skillCasters[index] = next;
        next.BeginAvailableTime();
        next.IsReset = true;
    }

    /// <summary>Marks every slot's skill as just swapped in.</summary>
    public void ResetAll() => Array.ForEach(_skillCasters, static skill => skill.IsReset = true);

    public void WriteState(StateWriter state)
    {
        state.Write(CanCast);
        foreach (var skill in _skillCasters)
            skill.WriteState(state);
        foreach (var skill in _tempSkillCasters)
            skill?.WriteState(state);
    }
}
