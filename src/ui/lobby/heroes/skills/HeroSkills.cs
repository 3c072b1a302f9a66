/*
 * Ties the three skill cards of a hero to the tooltip, the demo request and the special-skill
 * picker. OnCreated wires the input once, and Show then fills the cards for whichever hero is on
 * display.
 */
namespace Varnhold.UI;

/// <summary>A hero's own two skills and the special skill chosen for it.</summary>
internal sealed class HeroSkills : Widget
{
    /// <summary>
    /// The hero a new special skill is saved for, so Show has to run before OnSpecialSkillChange.
    /// </summary>
    private int _curCharId;

    public event Action<DesignSkillData>? DemoAsked;

    public required IReadOnlyList<SkillRow> OwnSkills { get; init; }
    public required SkillRow SpecialSkill { get; init; }
    public required SkillTooltip Tooltip { get; init; }
    public required SpecialSkillUI SpecialSkillUI { get; init; }

    public void Show(DesignCharacterData hero, IReadOnlySet<int> unlocked)
    {
        _curCharId = hero.Id;
        // Pairs cards and skills by position and stops at the shorter list.
        foreach (var (row, skillId) in OwnSkills.Zip(hero.Skills))
            row.Show(skillId);
        SpecialSkill.Show(HeroPreferences.SpecialSkillOf(hero.Id));
        SpecialSkillUI.SetUnlockSkill(unlocked);
        // Starts the picker from this hero's saved choice, not from the last hero's.
        SpecialSkillUI.SetSelectSkill(SpecialSkill.SkillId);
    }

    public void OnSpecialSkillChange(int skillId)
    {
        SpecialSkill.Show(skillId);
        HeroPreferences.SetSpecialSkill(_curCharId, skillId);
    }

    protected override void OnCreated()
    {
        foreach (var row in OwnSkills)
        {
            // Reads row.Skill at the moment of the press, so one wiring serves each hero shown
            // later.
            row.Handler.OnPointerDownCb = () => Tooltip.Show(row.Skill);
            row.Handler.OnPointerUpCb = Tooltip.Hide;
            row.Button.Clicked += () => DemoAsked?.Invoke(row.Skill);
        }
        // A plain click on this card opens the picker, so its tooltip waits for a long press.
        SpecialSkill.Handler.OnLongPress = () => Tooltip.Show(SpecialSkill.Skill);
        SpecialSkill.Handler.OnPointerUpCb = Tooltip.Hide;
        SpecialSkill.Handler.OnPointerClickCb = OpenPicker;
        SpecialSkill.Button.Clicked += OpenPicker;
    }

    protected override void OnEnabled() => Tooltip.Hide();

    private void OpenPicker() => SpecialSkillUI.Visible = true;
}
