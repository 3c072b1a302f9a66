namespace Varnhold.UI;

/// <summary>The skill bar: turns presses into commands for the local hero, and follows what the match allows.</summary>
internal sealed class SkillUI : Widget
{
    /// <summary>A cooldown shorter than this many seconds ends too often to be worth a sound.</summary>
    private const decimal NotableCooldown = 2;

    private readonly EventSubscriptions _events = new();
    private DesignSkillData[] _shown = [];
    private (SkillCasterComponent Skills, SkillAim Aim)? _hero;
    private SkillPress? _foldingOut;

    /// <summary>The hero's three skills, then the three items.</summary>
    public required SkillButton[] SkillButtons { get; init; }
    public required ItemIntroduction ItemIntroduction { get; init; }

    public void SetSkills(EcsEntity hero)
    {
        var skills = hero.Get<SkillCasterComponent>();
        if (skills.SkillCount < SkillButtons.Length)
            Log.Error($"Skill count error. skill count: {skills.SkillCount}");
        _hero = (skills, new SkillAim(hero));
        _shown =
        [
            .. Enumerable.Range(0, Math.Min(skills.SkillCount, SkillButtons.Length)).Select(skills.GetDesignData),
        ];
        for (var slot = 0; slot < _shown.Length; slot++)
            Connect(slot, hero);
    }

    protected override void OnCreated() =>
        _events
            .On(GameEvents.OnSkillCDStart, OnSkillCDStart)
            .On(GameEvents.OnSkillCDEnd, OnSkillCDEnd)
            .On(GameEvents.OnSkillEnable, slot => Allow(slot, true))
            .On(GameEvents.OnSkillDisable, slot => Allow(slot, false))
            .On(GameEvents.OnPlayerDead, _ => CancelAll())
            .On(MatchEvents.OnSkillPreparationStart, OnSkillPreparationStart)
            .On(MatchEvents.OnSkillPreparationCancel, OnSkillPreparationCancel);

    protected override void OnDestroyed() => _events.Clear();

    protected override void OnDisabled() => CancelAll();

    protected override void OnFrame()
    {
        var input = Input.Instance;
        if (input.WasPressed(PointerButton.Right))
            CancelAll();
        foreach (var button in SkillButtons)
            button.ReadKeys(input);
    }

    protected override void OnLateFrame()
    {
        if (_hero is not var (skills, aim))
            return;
        for (var slot = 0; slot < _shown.Length; slot++)
        {
            var (button, skill) = (SkillButtons[slot], skills.GetSkillCaster(slot));
            if (skill.Data != _shown[slot])
            {
                button.Face.SetIcon(_shown[slot] = skill.Data);
                aim.RebuildIndicator(slot, skill.Data);
            }
            button.Face.Show(button, skill);
            button.Targets?.SetButtonsActive(button.IsReady);
        }
        CheckLongPress(aim);
    }

    private void Connect(int slot, EcsEntity hero)
    {
        var button = SkillButtons[slot];
        button.Face.SetIcon(_shown[slot]);
        if (button.Targets is not { } targets)
        {
            button.Released += press => Cast(slot, HeroSlots.NoTarget, press);
            return;
        }
        targets.SetHeroes(hero);
        targets.Chosen += target => Cast(slot, target, press: null);
        targets.FoldOutButton.Clicked += () => OnSelectButtonClick(button);
        button.Pressed += () => OnItemPressed(button);
        button.Released += press => OnItemReleased(slot, press);
    }

    // A number key first folds the teammates out; the same key again uses the item on the player, as a tap does.
    private void OnItemPressed(SkillButton item)
    {
        if (item is not { Held: { Pointer: null } press, Targets.IsOpen: false })
            return;
        _foldingOut = press;
        OnSelectButtonClick(item);
    }

    // A long press only explains the item.
    private void OnItemReleased(int slot, SkillPress press)
    {
        if (press == _foldingOut)
            _foldingOut = null;
        else if (!press.IsLong)
            Cast(slot, HeroSlots.NoTarget, press);
    }

    private void CheckLongPress(SkillAim aim)
    {
        DesignSkillData? introduced = null;
        var isAiming = false;
        for (var slot = 0; slot < _shown.Length; slot++)
        {
            var button = SkillButtons[slot];
            if (button is { Targets: not null, Held.IsLong: true })
                introduced ??= _shown[slot];
            var direction =
                !isAiming && button is { Targets: null, IsReady: true } ? aim.DirectionOf(button.Held) : null;
            button.Face.AimMark.PointAlong(direction);
            if (direction is null)
                continue;
            aim.ShowIndicator(slot, direction.Value);
            isAiming = true;
        }
        if (!isAiming)
            aim.HideIndicator();
        ItemIntroduction.Show(introduced);
    }

    private void Cast(int slot, int target, SkillPress? press)
    {
        var button = SkillButtons[slot];
        if (!button.IsReady)
        {
            button.Face.Refusal.Restart();
            return;
        }
        if (target == HeroSlots.NoTarget)
        {
            _hero?.Aim.Turn(slot, press);
            button.Targets?.IsOpen = false;
        }
        MatchCommands.SendSkillCommand(slot, target);
        button.AwaitAnswer();
    }

    private void OnSelectButtonClick(SkillButton item)
    {
        if (item.IsCooldown)
            item.Face.Refusal.Restart();
        else
            foreach (var button in SkillButtons)
                button.Targets?.IsOpen = button == item && !button.Targets.IsOpen;
    }

    private void CancelAll()
    {
        foreach (var button in SkillButtons)
        {
            button.Cancel();
            button.Targets?.IsOpen = false;
        }
        _hero?.Aim.HideIndicator();
    }

    /// <summary>Allowing a slot also ends its wait for an answer; forbidding one leaves the wait as it is.</summary>
    private void Allow(int? slot, bool isAllowed)
    {
        foreach (var button in slot is { } only ? SkillButtons.AsSpan(only, 1) : SkillButtons)
        {
            button.IsActive = isAllowed;
            if (isAllowed)
                button.Answer();
        }
    }

    private void OnSkillCDStart(int slot, float seconds)
    {
        // The wait for an answer goes on: only the end of the cooldown, an enabling or a broken-off preparation ends it.
        var button = SkillButtons[slot];
        button.IsCooldown = true;
        button.Face.BeginCooldown(seconds);
    }

    private void OnSkillCDEnd(int slot)
    {
        SkillButtons[slot].IsCooldown = false;
        SkillButtons[slot].Answer();
        if (!IsRunning || _hero?.Skills.GetDesignData(slot) is not { } skill)
            return;
        SkillButtons[slot].Face.EndCooldown();
        if (skill.Cooldown >= NotableCooldown * GameSetting.FrameRate)
            UISound.Play("Match/Ready");
    }

    private void OnSkillPreparationStart(EcsEntity caster, int slot, int target)
    {
        if (!StageEntitiesHelper.CheckEntityIsPlayer(caster))
            return;
        var frames = caster.Get<SkillCasterComponent>().GetDesignData(slot).PreparationTime;
        SkillButtons[slot].Targets?.BeginPreparation(target, (float)frames / GameSetting.FrameRate);
    }

    // A preparation can also run out while its hero is stunned, so whether the slot may be cast is left to the enabling
    // and disabling events, which always say what the match allows.
    private void OnSkillPreparationCancel(EcsEntity caster, int slot)
    {
        if (!StageEntitiesHelper.CheckEntityIsPlayer(caster))
            return;
        SkillButtons[slot].Answer();
        SkillButtons[slot].Targets?.EndPreparation();
    }
}
