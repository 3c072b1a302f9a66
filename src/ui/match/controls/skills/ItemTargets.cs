namespace Varnhold.UI;

/// <summary>The heroes' heads that fold out of an item: the player's own, then the teammates'.</summary>
internal sealed class ItemTargets : Widget
{
    private bool _isPreparing;

    /// <summary>The hero slot, or <see cref="HeroSlots.NoTarget"/> for the player's own hero.</summary>
    public event Action<int>? Chosen;

    public required SkillTargetButton[] Buttons { get; init; }
    public required TweenAnimation FoldOut { get; init; }

    public bool IsOpen
    {
        get;
        set
        {
            field = SceneObject.Group.BlocksPointer = value;
            if (value)
            {
                Visible = true;
                FoldOut.Play();
            }
            else
                FoldOut.PlayBackwards();
        }
    }

    public void SetHeroes(EcsEntity player)
    {
        var team = StageEntitiesHelper.GetHeroEntities(player.Get<TeamComponent>().TeamType);
        foreach (var (button, hero) in Buttons.Zip(team.OrderBy(hero => hero != player)))
        {
            button.SetHero(hero, hero == player ? HeroSlots.NoTarget : HeroSlots.Of(hero));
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
        Array.Find(Buttons, button => button.TargetIndex == targetIndex)?.SetPreparationMask(seconds);
    }

    public void EndPreparation()
    {
        _isPreparing = IsOpen = false;
        foreach (var button in Buttons)
            button.ClearPreparationMask();
    }

    protected override void OnFrame() => Visible = IsOpen || FoldOut.IsPlaying;
}
