/*
 * Plays a demonstration from the display data. Initialize loads the showcase map and creates the
 * heroes; Execute then restages them if a replay was asked for, counts down to the next cast and
 * fells the dying. There is one caster at a time, held with its slot, delay and remaining casts in
 * fields that Replay fills and CastSkill uses up. Place serves both the first staging and the
 * replays, so it resets health, buffs and skills as well as position.
 */
namespace Varnhold.EcsSystem;

/// <summary>Stages the skill showcase: a few heroes stand around while one of them casts a skill, a few times.</summary>
internal sealed class HeroSystem : IInitializeSystem, IExecuteSystem, ITearDownSystem
{
    private const int FramesAfterCooldown = 10;

    private readonly EcsContext _stage = Contexts.Stage;
    private readonly List<(EcsEntity Entity, DisplayHero Role)> _entityList = [];
    private EcsEntity? _castEntity;
    private int _slot;
    private int _delayCount;
    private int _repeatCount;

    public void Initialize()
    {
        MapManager.LoadMap(MapManager.ShowcaseStageId);
        MapManager.MapData.CreateClearanceMap();

        var display = _stage.GetUnique<DisplayDataComponent>();
        var (blues, reds) = (0, 0);
        foreach (var role in display.DisplayData?.HeroList ?? [])
        {
            var character = HeroDesign.Character(role.CharId);
            var hero = _stage.CreateEntity();
            var isBlue = role.Team == (int)TeamType.Blue;
            // Members are numbered from zero on each side, and any team other than blue counts as
            // red.
            hero.Add<TeamComponent>().Init(isBlue ? TeamType.Blue : TeamType.Red, isBlue ? blues++ : reds++);
            hero.Add(
                new HeroComponent
                {
                    CharId = character.Id,
                    SkinId = character.DefaultSkin,
                    Skills = [.. character.Skills],
                }
            );
            // Placed first, because Embody puts the new model at the hero's current position.
            Place(hero, role);
            HeroView.ShowInShowcase(hero, display.ModelTransform);
            _entityList.Add((hero, role));
        }
    }

    public void Execute()
    {
        var display = _stage.GetUnique<DisplayDataComponent>();
        if (display.Replay)
            Replay();
        display.Replay = false;

        // The count is tested before it drops, and drops only while there is a caster: a delay of
        // 0 casts in this very frame, a delay of 2 two frames later.
        if (_castEntity is not null && _delayCount-- <= 0)
            CastSkill(_castEntity);

        foreach (var (hero, _) in _entityList)
            if (HeroSetup.IsDying(hero))
                HeroSetup.Fell(hero);
    }

    public void TearDown()
    {
        foreach (var entity in _stage.Group<SceneObjectComponent>())
            entity.Get<SceneObjectComponent>().Release();
    }

    private void Replay()
    {
        foreach (var (hero, role) in _entityList)
        {
            Place(hero, role);
            // SkillIdx counts from one, and a hero whose role names no slot of its own is only
            // placed. If several roles name a skill, the last in the list becomes the caster.
            if (role.SkillIdx < 1 || role.SkillIdx > hero.Get<SkillCasterComponent>().SkillCount)
                continue;
            (_castEntity, _slot, _repeatCount) = (hero, role.SkillIdx - 1, role.Repeat);
            _delayCount = (int)(role.Delay * GameSetting.FrameRate);
        }
    }

    private static void Place(EcsEntity hero, DisplayHero role)
    {
        var record = hero.Get<HeroComponent>();
        var yaw = hero.Get<TeamComponent>().TeamType == TeamType.Blue ? -Fixed64.PiOver2 : Fixed64.PiOver2;
        record.State = HeroState.Alive;
        HeroSetup.Raise(hero, PhysicsTypeChanger.ToPhysics(role.Position), HeroSetup.Facing(yaw));

        // New slots are ready at once; the old ones must first take their looping effects with them.
        var skills = hero.Get<SkillCasterComponent>();
        for (var slot = 0; slot < skills.SkillCount; slot++)
            skills.GetSkillCaster(slot).ResetPlayEffect(true);
        skills.InitSkillIds(record.Skills);

        hero.Get<BuffComponent>().BuffManager.Clear();
        hero.Get<DotComponent>().Clear();
        hero.Get<HealthPointComponent>().SetHp(role.HpRatio / 100f);
    }

    private void CastSkill(EcsEntity caster)
    {
        var skills = caster.Get<SkillCasterComponent>();
        skills.CastToTarget(_slot, caster, caster.Position);
        // Cooldown is taken in frames, unlike the role's delay in seconds: a cooldown of 20 sets
        // 30, and the next cast comes 31 frames after this one.
        _delayCount = (int)skills.GetDesignData(_slot).Cooldown + FramesAfterCooldown;
        if (--_repeatCount <= 0)
            _castEntity = null;
    }
}
