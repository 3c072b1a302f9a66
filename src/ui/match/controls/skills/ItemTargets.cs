/*
 * Lets the player pick a teammate for an item and shows the wait before it takes effect. SetHeroes
 * ties the heads to the teammates, a click raises Chosen with the head's TargetIndex, and setting
 * IsOpen plays the one tween forwards or backwards. Between BeginPreparation and EndPreparation no
 * head can be made active.
 */
namespace Varnhold.UI;

/// <summary>The teammates' heads that fold out of an item, in the order of the scoreboard.</summary>
internal sealed class ItemTargets : Widget
{
    private bool _isPreparing;

    /// <summary>The hero slot of the teammate chosen.</summary>
    public event Action<int>? Chosen;

    public required SkillTargetButton[] Buttons { get; init; }
    public required TweenAnimation FoldOut { get; init; }

    /// <summary>The item's own control that folds the heads out and back, and its arrow.</summary>
    public required Button FoldOutButton { get; init; }
    public required Image FoldOutArrow { get; init; }

    public bool IsOpen
    {
        get;
        set
        {
            field = SceneObject.Group.BlocksPointer = value;
            FoldOutArrow.Load(value ? Icons.Down : Icons.Up);
            if (value)
            {
                Visible = true;
                FoldOut.Play();
            }
            else
                FoldOut.PlayBackwards();
        }
    }

    /// <summary>
    /// Meant to run once per match: each call adds another Clicked handler to the same buttons.
    /// </summary>
    public void SetHeroes(EcsEntity player)
    {
        var team = StageEntitiesHelper.GetHeroEntities(player.Get<TeamComponent>().TeamType);
        var teammates = team.Where(hero => hero != player).OrderBy(hero => hero.Get<TeamComponent>().MemberIndex);
        foreach (var (button, hero) in Buttons.Zip(teammates))
        {
            button.SetHero(hero);
            button.Button.Clicked += () => Chosen?.Invoke(button.TargetIndex);
        }
    }

    public void SetButtonsActive(bool active)
    {
        foreach (var button in Buttons)
            button.SetButtonActive(active && !_isPreparing);
    }

    public void BeginPreparation(int targetIndex, float seconds)
    {
        _isPreparing = true;
        // A target that is none of the heads, such as HeroSlots.NoTarget, simply gets no mask.
        Array.Find(Buttons, button => button.TargetIndex == targetIndex)?.SetPreparationMask(seconds);
    }

    public void EndPreparation()
    {
        _isPreparing = IsOpen = false;
        foreach (var button in Buttons)
            button.ClearPreparationMask();
    }

    /// <summary>
    /// Stays visible after IsOpen turns false until the tween has finished folding the heads back.
    /// </summary>
    protected override void OnFrame() => Visible = IsOpen || FoldOut.IsPlaying;
}
