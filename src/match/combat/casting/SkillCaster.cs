using System.Collections.Immutable;
using static Varnhold.Utility.Design.DesignSkillActionData;

namespace Varnhold.Skill;

/// <summary>One skill of one entity: its actions, and the counters of its timeline in frames, which may be fractional.</summary>
public sealed class SkillCaster : IChecksummed
{
    internal const string CAST_EFFECT_PATH = "Effect/CastEffect/";
    private const int MIN_COOLDOWN_TIME = -1;
    private const int MIN_DELAY_TIME = 0;

    private readonly Fixed64 _availableLimit;
    private Fixed64 _totalCooldownTime = MIN_COOLDOWN_TIME;
    private Fixed64 _totalDelayTime;
    private EffectPlayer? _effectPlayer;

    public SkillCaster(int skillId)
    {
        var design = DesignManager.Instance;
        Data = design.Row<DesignSkillData>(skillId);
        SkillActions = [.. Data.EffectList.SelectMany(SkillActionFactory.Create)];
        Distance = Data.EffectList is [var main, ..] ? (Fixed64)ReachOf(design.Row<DesignSkillActionData>(main)) : 0;
        _availableLimit = (Fixed64)Data.AvailableTime;
    }

    public DesignSkillData Data { get; }

    /// <summary>The templates that every cast copies.</summary>
    public ImmutableArray<SkillAction> SkillActions { get; }

    /// <summary>How far the main action reaches, for aiming; zero for a skill that is not aimed.</summary>
    public Fixed64 Distance { get; }

    /// <summary>Marks a skill that has been swapped into its slot.</summary>
    public bool IsReset { get; set; }

    /// <summary>A request stays pending from its acceptance until the actions are launched.</summary>
    public bool DoesWantToCast { get; private set; }

    public Fixed64 PreparationTime { get; private set; }
    public bool DoesPreparationFinish => PreparationTime <= MIN_DELAY_TIME;

    /// <summary>What is left of the cast motion.</summary>
    public Fixed64 RemainedDelayTime { get; private set; }
    public Fixed64 ElapsedDelayTime => _totalDelayTime - RemainedDelayTime;
    public bool DoesDelayFinish => RemainedDelayTime <= MIN_DELAY_TIME;

    public Fixed64 RemainedCooldownTime { get; private set; } = MIN_COOLDOWN_TIME;
    public Fixed64 ElapsedCooldownTime => _totalCooldownTime - RemainedCooldownTime;
    public bool DoesCooldownFinish => RemainedCooldownTime <= MIN_COOLDOWN_TIME;

    /// <summary>How long the skill has stood ready, for one that may only stand ready so long.</summary>
    public Fixed64 AvailableTime { get; private set; }
    public bool HasAvailableTime => _availableLimit > 0;
    public bool DoesAvailableTimeFinish => AvailableTime >= _availableLimit;

    /// <summary>The effect of this cast or preparation has had its cue, whether or not anything was shown.</summary>
    public bool DoesPlayEffect { get; private set; }

    public bool WantToCast()
    {
        var isReady = DoesCooldownFinish && DoesDelayFinish;
        DoesWantToCast |= isReady;
        return isReady;
    }

    public void ResetWantToCast() => DoesWantToCast = false;

    public void BeginPrepare(EcsEntity entity)
    {
        PreparationTime = (Fixed64)Data.PreparationTime;
        PlayEffect(entity, Data.PreparationEffect);
    }

    public void DecreasePreparationTime()
    {
        WarnIf(DoesPreparationFinish, "preparation is already Finished");
        PreparationTime -= 1;
    }

    public void ResetPreparationTime() => PreparationTime = MIN_DELAY_TIME;

    public void BeginDelay(Fixed64 delay)
    {
        WarnIf(delay <= MIN_DELAY_TIME, "delay is already Finished");
        _totalDelayTime = RemainedDelayTime = delay;
    }

    public void DecreaseDelay(Fixed64 offset)
    {
        WarnIf(DoesDelayFinish, "delay is already Finished");
        RemainedDelayTime -= offset;
    }

    public void ResetDelay() => _totalDelayTime = RemainedDelayTime = MIN_DELAY_TIME;

    public void BeginCooldown(Fixed64 cooldown)
    {
        if (cooldown <= MIN_COOLDOWN_TIME)
            Log.Warning($"cooldown value can't be negative: {cooldown}");
        _totalCooldownTime = RemainedCooldownTime = cooldown;
    }

    public void Cooldown(Fixed64 offset)
    {
        WarnIf(DoesCooldownFinish, "cooldown is already Finished");
        RemainedCooldownTime -= offset;
    }

    public void ResetCooldown() => _totalCooldownTime = RemainedCooldownTime = MIN_COOLDOWN_TIME;

    public void BeginAvailableTime() => AvailableTime = 0;

    public void CountAvailableTime(Fixed64 offset)
    {
        WarnIf(DoesAvailableTimeFinish, "available time has finished");
        AvailableTime += offset;
    }

    public void PlayEffect(EcsEntity entity, string effectName)
    {
        if (!DoesPlayEffect)
            _effectPlayer = EffectFactory.Show(entity, CAST_EFFECT_PATH, effectName, lasting: Data.DoesSkillLoop);
        DoesPlayEffect = true;
    }

    /// <summary>Lets go of the effect. One that is not stopped plays itself out.</summary>
    public void ResetPlayEffect(bool doesStopEffect)
    {
        if (doesStopEffect)
            _effectPlayer?.Stop();
        _effectPlayer = null;
        DoesPlayEffect = false;
    }

    public void WriteState(StateWriter state)
    {
        state.Write(Data.Id);
        state.Write(IsReset, DoesWantToCast);
        state.Write(PreparationTime);
        state.Write(RemainedDelayTime);
        state.Write(RemainedCooldownTime);
        state.Write(AvailableTime);
    }

    private static decimal ReachOf(DesignSkillActionData action) =>
        action.Range switch
        {
            RangeType.ForwardRectangleCastFromSelf or RangeType.ForwardSectorCastFromSelf => action.Distance
                + action.RangeParameters[0],
            RangeType.CircleFromSelf
            or RangeType.CircleAlongWithSelf
            or RangeType.ForwardSectorFromSelf
            or RangeType.ForwardRectangleFromSelf
            or RangeType.ForwardRectangleAlongWithSelf => action.Distance,
            _ => 0,
        };

    private static void WarnIf(bool isMisused, string warning)
    {
        if (isMisused)
            Log.Warning(warning);
    }
}
